using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.School.Lesson;

// Status notices with their coin deltas, the stars, the violation meter and the instruction notice.
public sealed partial class DrivingManager
{
    /// <summary>Text colour of a reward notice.</summary>
    public static readonly Color NoticeGreen = Color.Hex("#39d353");

    /// <summary>Text colour of a penalty notice.</summary>
    public static readonly Color NoticeRed = Color.Hex("#ff4d4f");

    /// <summary>
    /// Shows the status notice: text, colour, the emoji when one is given, the coin change, and the close
    /// after <paramref name="closeAfter"/> s (none when 0: the caller closes it). A later notice replaces the
    /// text; the earlier close still runs.
    /// </summary>
    public void ShowStatus(string text, Color color, string? emoji, int delta, float closeAfter)
    {
        statusNotifaction?.SetActive(true);
        if (statusText != null)
        {
            statusText.Text = text;
            statusText.Color = color;
        }

        if (emoji != null && StatusView?.Face is { } face)
        {
            face.Picture = emoji;
        }

        AddCoins(delta);
        if (closeAfter > 0)
        {
            CallLater(nameof(CloseStatus_Notifaction), closeAfter);
        }
    }

    /// <summary>Adds <paramref name="delta"/> to the stored coin total (it may go below 0).</summary>
    public void AddCoins(int delta)
    {
        Score.AddCoins(delta);
    }

    private void Penalty(string text, int delta, SoundType? cue, float closeAfter)
    {
        ShowStatus(text, NoticeRed, sadEmoji, delta, closeAfter);
        if (cue is { } c)
        {
            Sound?.PlaySingleSFX(c);
        }

        StarOF_fun();
        ViolationCheck_fun();
    }

    private void Reward(string text, int delta, float closeAfter, bool happy = true)
    {
        ShowStatus(text, NoticeGreen, happy ? happyEmoji : null, delta, closeAfter);
    }

    public void StopSign_fun()
    {
        if (checkStop)
        {
            return;
        }

        Reward("Stop for stop sign :  + 25", 25, 3f);
        Sound?.PlaySingleSFX(SoundType.followRule);
    }

    public void NonStopSign_fun()
    {
        if (cheknonStop)
        {
            return;
        }

        Penalty("Stop for stop sign :  - 25 ", -25, SoundType.brakerule, 3f);
    }

    public void GiveWay_fun()
    {
        if (cheknonStop)
        {
            return;
        }

        cheknonStop = true;
        Reward("GiveWay the Signal :  + 35 ", 35, 2f);
        Sound?.PlaySingleSFX(SoundType.followRule);
    }

    public void GiveWayNot_fun()
    {
        if (cheknonStop)
        {
            return;
        }

        cheknonStop = true;
        Penalty("GiveWay the Signal :  - 35 ", -35, SoundType.brakerule, 2f);
    }

    public void CrossLine_fun() => Penalty("Double Line Cross :  - 40", -40, SoundType.brakerule, 3f);

    public void OverSpeed_fun() => Penalty("Over Speed Limit :  - 45", -45, SoundType.brakerule, 3f);

    /// <summary>A traffic car was hit; the referee plays the crash sound itself.</summary>
    public void CarHit_fun() => Penalty("Traffic Vehicle Hit :  - 25", -25, null, 3f);

    public void LeftIndecation_Notifaction() => Reward("Left Indecator :  + 30", 30, 3f, happy: false);

    public void RightIndication_Notifaction() => Reward("Right Indecator :  + 30", 30, 3f, happy: false);

    /// <summary>The stop reminder: a line added to the list under the status notice (no coins, no sound).</summary>
    public void Stop_fun()
    {
        statusNotifaction?.SetActive(true);
        if (statusText != null)
        {
            statusText.Text = "Stop the Vehicle when there is a stop sign";
        }

        if (overSpeed != null && scrollRect?.Content is { } content)
        {
            // The template is kept hidden in the scene; its copies are the visible lines.
            content.Add(LessonObjects.Copy(overSpeed)).SetActive(true);
            if (content.GetComponent<UiRect>() is { } rect)
            {
                rect.Size += new System.Numerics.Vector2(0, 75);
            }
        }

        CallLater(nameof(CloseStatus_Notifaction), 3f);
    }

    // ---- stars and the meter ---------------------------------------------------------------

    public void StarON_fun() => Score.EarnStar();

    public void StarOF_fun() => Score.LoseStar();

    /// <summary>Lowers the violation meter by 0.01; below half it turns red, below 0.1 the lesson fails.</summary>
    public void ViolationCheck_fun()
    {
        if (Score.LowerMeter() is not { } failed)
        {
            return;
        }

        warningPanel?.SetActive(true);
        if (failed)
        {
            controllButtons?.SetActive(false);
            drvCanves?.SetActive(false);
            CallLater(nameof(failCall_fun), 1.5f);
        }
    }

    public void CloseStatus_Notifaction() => statusNotifaction?.SetActive(false);

    // ---- the instruction notice ------------------------------------------------------------

    public void CallClose_Notifaction() => CallLater(nameof(CloseNotifaction_fun), 2f);

    public void CloseNotifaction_fun()
    {
        notifactionImage?.SetActive(false);
        if (playerCar?.GetComponent<RigidBody>() is { } body)
        {
            body.Drag = 0.01f;
        }

        Pausing.RunTime();
        AfterNotifaction_Call();
        SetPulse(lightBtn, false);
        SetPulse(wiperBtn, false);
        Sound?.PlayRaceSFX(SoundType.tapOk);
    }

    private void AfterNotifaction_Call()
    {
        if (!isAfterNotifaction)
        {
            return;
        }

        if (Car is { } car)
        {
            car.TopSpeed = 30f;
        }

        SetPulse(leftIndecatorButton, false);
        isAfterNotifaction = false;
    }

    public void BrakeBtn()
    {
        if (playerCar?.GetComponent<RigidBody>() is { } body)
        {
            body.Drag = 0.09f;
        }

        Pausing.RunTime();
        AfterNotifaction_Call();
    }

}
