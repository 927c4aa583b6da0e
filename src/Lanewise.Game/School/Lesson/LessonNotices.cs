using Lanewise.Engine.Physics;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Lesson;

/// <summary>The lesson's instruction card, the stop reminder under the status notice and the stall notice.</summary>
public sealed class LessonNotices(DrivingManager dm)
{
    /// <summary>What the notice says when a manual car's engine stalls; it costs nothing.</summary>
    public const string StalledText = "Engine stalled: press the clutch and start again";

    /// <summary>Colour of the stall notice: a warning, neither a reward nor a penalty.</summary>
    public static readonly Lanewise.Engine.Rendering.Color Amber = Lanewise.Engine.Rendering.Color.Hex("#ffb627");

    /// <summary>A manual car's engine stalled: what to do, for no coins.</summary>
    public void EngineStalled() => dm.ShowStatus(StalledText, Amber, dm.sadEmoji, 0, 3f);

    /// <summary>The stop reminder: a line added to the list under the status notice (no coins, no sound).</summary>
    public void StopReminder()
    {
        NoticeColumn.Of(dm)?.MakeRoom(3f);
        dm.statusNotifaction?.SetActive(true);
        if (dm.statusText != null)
        {
            dm.statusText.Text = "Stop the Vehicle when there is a stop sign";
        }

        if (dm.overSpeed != null && dm.scrollRect?.Content is { } content)
        {
            // The template is kept hidden in the scene; its copies are the visible lines.
            content.Add(LessonObjects.Copy(dm.overSpeed)).SetActive(true);
            if (content.GetComponent<UiRect>() is { } rect)
            {
                rect.Size += new System.Numerics.Vector2(0, 75);
            }
        }

        NoticeLife.Start(dm.statusNotifaction, 3f);
    }

    /// <summary>Closes the instruction card: the car rolls freely again, time runs, the hint pulses stop.</summary>
    public void CloseInstruction()
    {
        dm.notifactionImage?.SetActive(false);
        if (dm.playerCar?.GetComponent<RigidBody>() is { } body)
        {
            body.Drag = 0.01f;
        }

        dm.Pausing.RunTime();
        AfterInstruction();
        CabinButtons.SetPulse(dm.lightBtn, false);
        CabinButtons.SetPulse(dm.wiperBtn, false);
        dm.Sound?.PlayRaceSFX(SoundType.tapOk);
    }

    /// <summary>After the first instruction of a lesson that asks for it: the car is held to 30 km/h and the indicator hint stops.</summary>
    public void AfterInstruction()
    {
        if (!dm.isAfterNotifaction)
        {
            return;
        }

        if (dm.Car is { } car)
        {
            car.TopSpeed = 30f;
        }

        CabinButtons.SetPulse(dm.leftIndecatorButton, false);
        dm.isAfterNotifaction = false;
    }

    /// <summary>The brake on the instruction card: the car is slowed and time runs again.</summary>
    public void Brake()
    {
        if (dm.playerCar?.GetComponent<RigidBody>() is { } body)
        {
            body.Drag = 0.09f;
        }

        dm.Pausing.RunTime();
        AfterInstruction();
    }
}
