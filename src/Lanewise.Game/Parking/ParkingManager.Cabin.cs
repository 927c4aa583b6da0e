using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Parking;

// The cabin buttons: engine, gear, seat belt, indicators, head-lights, camera and auto drive.
public sealed partial class ParkingManager
{
    /// <summary>Top speed while auto drive holds the accelerator, km/h.</summary>
    public const float AutoDriveTopSpeed = CabinButtons.AutoDriveTopSpeed;

    /// <summary>Coins for fastening the seat belt.</summary>
    public const int SeatBeltCoins = 35;

    /// <summary>The large engine button shown when the fly-in ends: the first start of the lesson.</summary>
    public void EngineStart_fun()
    {
        EngineStartButton.HandOver(engineCeneterButton, engineBtn2, Car);
        EngineONOFF();
        EngineStartButton.ShowDriving(SoundService, controllerButtons, drv_Canves, drv_Camera);
        CallLater(nameof(DelaySound), 1f);
    }

    private void DelaySound()
    {
        if (Car is { } car && !checkComplete)
        {
            car.EngineRunning = true;
        }
    }

    /// <summary>The engine on/off toggle (also gives the controls back after the slot took them).</summary>
    public void EngineONOFF()
    {
        isEngine = CabinButtons.FlipEngine(isEngine, Car, engineBtn2, gearBtn, isGear);
    }

    /// <summary>The gear lever: forward and reverse. Reverse shows the top-down and rear cameras.</summary>
    public void Gear()
    {
        isGear = GearShift.Flip(isGear, Car, gearUP, gearDown, gearBtn, SoundService, topCamera, Holder?.backCamera);
    }

    /// <summary>The seat-belt button: +35 coins, the dialogue and the car's fireworks.</summary>
    public void SeatBelt_fun()
    {
        seatBelt = true;
        Ledger.AddCoins(SeatBeltCoins);
        seatBeltDialoge?.SetActive(true);
        SoundService?.StopSeatBeltSound();
        CabinButtons.Replay(Holder?.fireworks);
    }

    public void LeftSide_Indecator() => Indicator(left: true);

    public void RightSide_Indecator() => Indicator(left: false);

    private void Indicator(bool left)
    {
        var parts = new IndicatorParts(Holder?.leftIndecator, Holder?.rightIndecator, leftIndecatorButton, rightIndecatorButton);
        (leftIndecator, rightIndecator) = IndicatorSwitch.Press(left, leftIndecator, rightIndecator, parts, frontLightColor, SoundService);
    }

    public void FrontLight_fun() => CabinButtons.PressHeadLights(playerCar, lightBtn);

    /// <summary>Cockpit and chase view; only the cockpit view moves the guidance arrow.</summary>
    public void CameraChange_fun()
    {
        isCamera = CameraSwitch.Flip(isCamera, Vehicles, Holder, arrowBackOnLeave: false, SoundService);
    }

    public void AutoDrive_fun()
    {
        autoDrive = CabinButtons.FlipAutoDrive(autoDrive, Car, autoDriveButton, gasButton, maxSpeed, autodriveColor);
    }
}
