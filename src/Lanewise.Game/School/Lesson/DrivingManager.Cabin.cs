using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Lesson;

// The cabin buttons: engine, gear, seat belt, indicators, head-lights, wipers, camera and auto drive.
public sealed partial class DrivingManager
{
    /// <summary>Gear knob positions on the lever: forward, reverse, engine off.</summary>
    public static readonly Vector2 KnobForward = CabinButtons.KnobForward;
    public static readonly Vector2 KnobReverse = CabinButtons.KnobReverse;
    public static readonly Vector2 KnobOff = CabinButtons.KnobOff;

    /// <summary>Top speed while auto drive holds the accelerator, km/h.</summary>
    public const float AutoDriveTopSpeed = CabinButtons.AutoDriveTopSpeed;

    /// <summary>The first engine start, from the engine prompt.</summary>
    public void EngineStart_fun() => FirstStart.Start();

    internal void DelaySound()
    {
        if (Car is { } car)
        {
            car.EngineRunning = true;
        }
    }

    /// <summary>The engine on/off toggle.</summary>
    public void EngineONOFF() => Cabin.EngineONOFF();

    /// <summary>Shifts between forward and reverse through the dashboard gear buttons.</summary>
    public void Gear_fun() => Cabin.Gear_fun();

    // ---- seat belt -------------------------------------------------------------------------

    /// <summary>The seat-belt button: fastened, +35 and a star.</summary>
    public void SeatBelt_fun() => Belt.Fasten();

    /// <summary>The reminder's pulse has run out; an open belt then costs the penalty.</summary>
    internal void SeatBeltReminderEnded() => Belt.ReminderEnded();

    // ---- indicators ------------------------------------------------------------------------

    public void LeftSide_Indecator() => Cabin.LeftSide_Indecator();

    public void RightSide_Indecator() => Cabin.RightSide_Indecator();

    // What an indicator press teaches beyond the lamp: the hint hand and the notice it closes. Whether a
    // turn pays is judged as the car enters the turn's check zone, by the side then switched on.
    private void IndicatorPressed(bool left)
    {
        handIndication = left ? leftIndecator : rightIndecator;
        ispress = leftIndecator || rightIndecator;
        if (Layout is { IndicatorClosesNotice: true })
        {
            CloseNotifaction_fun();
            LevelHolder.Instance?.leftIndicatorCheckPoint?.SetActive(true);
        }
    }

    /// <summary>Stops the indicator sound (the lesson is over).</summary>
    internal void StopIndicators() => Cabin.StopIndicators();

    // ---- lights, wipers, camera, auto drive ------------------------------------------------

    public void FrontLight_fun() => Cabin.FrontLight_fun();

    private void HeadLightsPressed()
    {
        handIndication = true;
        CloseNotifaction_fun();
    }

    public void Wiper_fun()
    {
        if (isWiper)
        {
            Paint(wiperBtn, Color.White);
            isWiper = false;
        }
        else
        {
            Paint(wiperBtn, Color.Green);
            // Only switching on closes the notice; switching off leaves it, and the paused or
            // running time, as it was.
            CloseNotifaction_fun();
            isWiper = true;
        }

        wiperBtn?.Child(1)?.SetActive(false);
    }

    public void CameraChange_fun() => Cabin.CameraChange_fun();

    public void AutoDrive_fun() => Cabin.AutoDrive_fun();

    private void Delay() => autoDrive = false;
}
