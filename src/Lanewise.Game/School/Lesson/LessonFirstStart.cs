using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The lesson's first start from the engine prompt, and what the display watches while the car runs: the
/// auto-drive button once the car moves, the speed sign pulsing above the limit, the seat-belt reminder.
/// </summary>
internal sealed class LessonFirstStart(DrivingManager dm)
{
    /// <summary>The first engine start, from the engine prompt.</summary>
    public void Start()
    {
        Log.Info("Lesson: the engine is started.");
        dm.dialogueCount++;
        dm.checkseatBelt = true;
        EngineStartButton.HandOver(dm.engineCeneterButton, dm.engineBtn2, dm.Car);

        // "ENGINE STARTED" follows the button's fade instead of showing over it.
        if (dm.engineCeneterButton?.GetComponent<ColorChange>() is { } fade && dm.engineCeneterButton.ActiveInHierarchy)
        {
            fade.Finished = () => dm.engineStartDialog?.SetActive(true);
        }
        else
        {
            dm.engineStartDialog?.SetActive(true);
        }

        dm.Judge.Notice(SchoolRules.EngineStart, 2f, Evidence.None);
        dm.EngineONOFF();
        dm.StarON_fun();
        EngineStartButton.ShowDriving(dm.Sound, dm.controllButtons, dm.drvCanves, dm.drv_Camera);
        dm.Vehicles.MinThirdPersonFieldOfView = 65f;
        dm.CallLater(nameof(DrivingManager.DelaySound), 1f);
    }

    /// <summary>Every frame while the lesson's car is the player's.</summary>
    public void Watch()
    {
        var car = dm.Vehicles.ActivePlayerVehicle;
        if (car == null)
        {
            return;
        }

        float speed = car.SpeedKmh;
        if (speed > 5f)
        {
            dm.autoDriveButton?.SetActive(true);
        }
        else
        {
            dm.autoDriveButton?.SetActive(false);
            CabinButtons.Paint(dm.autoDriveButton, Color.White);
        }

        float limit = LevelHolder.LiveIn(dm.Runtime)?.speedLimit ?? 0f;
        if (speed > limit)
        {
            CabinButtons.SetPulse(dm.speedImg, true);
        }
        else if (speed < limit)
        {
            CabinButtons.SetPulse(dm.speedImg, false);
        }

        dm.Belt.Remind(speed);
    }
}
