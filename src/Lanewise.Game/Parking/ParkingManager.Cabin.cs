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
    public void EngineONOFF() => Cabin.EngineONOFF();

    /// <summary>The gear lever: forward and reverse. Reverse shows the top-down and rear cameras.</summary>
    public void Gear() => Cabin.Gear_fun();

    /// <summary>The seat-belt button: +35 coins, the dialogue and the car's fireworks.</summary>
    public void SeatBelt_fun()
    {
        seatBelt = true;
        Ledger.AddCoins(SeatBeltCoins);
        seatBeltDialoge?.SetActive(true);
        SoundService?.StopSeatBeltSound();
        CabinButtons.Replay(Holder?.fireworks);
    }

    public void LeftSide_Indecator() => Cabin.LeftSide_Indecator();

    public void RightSide_Indecator() => Cabin.RightSide_Indecator();

    public void FrontLight_fun() => Cabin.FrontLight_fun();

    /// <summary>Cockpit and chase view; only the cockpit view moves the guidance arrow.</summary>
    public void CameraChange_fun() => Cabin.CameraChange_fun();

    public void AutoDrive_fun() => Cabin.AutoDrive_fun();
}
