using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;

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
    /// after <paramref name="closeAfter"/> s (none when 0: the caller closes it).
    /// </summary>
    public void ShowStatus(string text, Color color, string? emoji, int delta, float closeAfter) =>
        Judge.ShowStatus(text, color, emoji, delta, closeAfter);

    /// <summary>Adds <paramref name="delta"/> to the stored coin total (it may go below 0).</summary>
    public void AddCoins(int delta) => Score.AddCoins(delta);

    // The design's notice calls, judged with nothing measured; the referee calls the judge with its measurements.
    public void StopSign_fun() => Judge.StopSign(Evidence.None);

    public void NonStopSign_fun() => Judge.NonStopSign(Evidence.None);

    public void GiveWay_fun() => Judge.GiveWay(Evidence.None);

    public void GiveWayNot_fun() => Judge.GiveWayNot(Evidence.None);

    public void CrossLine_fun() => Judge.CrossLine(Evidence.None);

    public void OverSpeed_fun() => Judge.OverSpeed(Evidence.None);

    /// <summary>A traffic car was hit; the referee plays the crash sound itself.</summary>
    public void CarHit_fun() => Judge.CarHit(Evidence.None);

    public void LeftIndecation_Notifaction() => Judge.Indicated(left: true, Evidence.None);

    public void RightIndication_Notifaction() => Judge.Indicated(left: false, Evidence.None);

    /// <summary>The stop reminder: a line added to the list under the status notice (no coins, no sound).</summary>
    public void Stop_fun() => Notices.StopReminder();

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

    public void CloseNotifaction_fun() => Notices.CloseInstruction();

    private void AfterNotifaction_Call() => Notices.AfterInstruction();

    public void BrakeBtn() => Notices.Brake();
}
