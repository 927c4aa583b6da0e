using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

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
        if (engineCeneterButton != null)
        {
            if (engineCeneterButton.GetComponent<UiButton>() is { } big)
            {
                big.Interactable = false;
            }

            if (engineCeneterButton.GetComponent<ColorChange>() is { } ring)
            {
                ring.Enabled = true;
            }
        }

        if (engineBtn2?.GetComponent<UiButton>() is { } toggle)
        {
            toggle.Interactable = true;
        }

        if (Car is { } car)
        {
            car.CanControl = true;
        }

        EngineONOFF();
        SoundService?.PlaySingleSFX(SoundType.startEngine);
        controllerButtons?.SetActive(true);
        drv_Canves?.SetActive(true);
        if (drv_Camera?.Child(0)?.Child(0)?.GetComponent<CameraShake>() is { } shake)
        {
            shake.Enabled = true;
        }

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
        if (Holder?.fireworks is { } fireworks)
        {
            fireworks.SetActive(false);
            fireworks.SetActive(true);
        }
    }

    public void LeftSide_Indecator() => Indicator(left: true);

    public void RightSide_Indecator() => Indicator(left: false);

    private void Indicator(bool left)
    {
        var parts = new IndicatorParts(Holder?.leftIndecator, Holder?.rightIndecator, leftIndecatorButton, rightIndecatorButton);
        (leftIndecator, rightIndecator) = IndicatorSwitch.Press(left, leftIndecator, rightIndecator, parts, frontLightColor, SoundService);
    }

    public void FrontLight_fun()
    {
        playerCar?.GetComponent<ICarLights>()?.FrontLightON_fun();
        SetPulse(lightBtn, false);
        lightBtn?.Child(1)?.SetActive(false);
    }

    /// <summary>Cockpit and chase view; only the cockpit view moves the guidance arrow.</summary>
    public void CameraChange_fun()
    {
        if (isCamera)
        {
            Vehicles.CameraMode = CameraMode.ThirdPerson;
            isCamera = false;
        }
        else
        {
            Vehicles.CameraMode = CameraMode.Cockpit;
            Vehicles.CockpitOrbit = false;
            if (Holder is { arrow: { } arrow } holder)
            {
                arrow.LocalPosition = holder.frontViewpos;
            }

            isCamera = true;
        }

        SoundService?.PlaySingleSFX(SoundType.click);
    }

    public void AutoDrive_fun()
    {
        autoDrive = CabinButtons.FlipAutoDrive(autoDrive, Car, autoDriveButton, gasButton, maxSpeed, autodriveColor);
    }

    private static void Paint(SceneObject? button, Color color) => CabinButtons.Paint(button, color);

    private static void SetPulse(SceneObject? obj, bool on) => CabinButtons.SetPulse(obj, on);
}
