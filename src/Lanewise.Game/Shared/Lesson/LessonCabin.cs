using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The lesson car's cabin, one for both schools: the engine toggle, the gear lever, the indicators, the
/// head-lights, the camera button and auto drive, with the widgets they light and the state they keep. The
/// dashboard's buttons bind to these methods by their names. A school adds what is its own through
/// <see cref="IndicatorPressed"/> and <see cref="HeadLightsPressed"/> (the driving school's instructions), and
/// <see cref="ReverseViews"/> and <see cref="ArrowBackOnLeave"/> (how the two schools' views differ).
/// The school's controller attaches it to its own object when it is created.
/// </summary>
public sealed class LessonCabin : Component
{
    public SceneObject? playerCar;
    public SceneObject? engineBtn2;
    public SceneObject? gearBtn;
    public SceneObject? gearUP;
    public SceneObject? gearDown;
    public SceneObject? gasButton;
    public SceneObject? autoDriveButton;
    public SceneObject? lightBtn;
    public SceneObject? leftIndecatorButton;
    public SceneObject? rightIndecatorButton;
    public Color frontLightColor = Color.Hex("#ffb627");
    public Color autodriveColor = Color.Hex("#3d8bfd");

    /// <summary>The car's own top speed, given back when auto drive ends.</summary>
    public float maxSpeed;

    public bool isEngine;
    public bool isGear;
    public bool leftIndecator;
    public bool rightIndecator;
    public bool autoDrive;
    public bool isCamera;

    /// <summary>Whether leaving the cockpit view puts the guidance arrow back at its chase-view place.</summary>
    public bool ArrowBackOnLeave = true;

    /// <summary>The views shown while in reverse and hidden in forward (none unless the school sets them).</summary>
    public Func<SceneObject?[]> ReverseViews = () => [];

    /// <summary>After an indicator press: true for the left side.</summary>
    public event Action<bool>? IndicatorPressed;

    /// <summary>After a press of the head-light button.</summary>
    public event Action? HeadLightsPressed;

    public CarController? Car => playerCar?.GetComponent<CarController>();

    public PlayerHolder? Holder => playerCar?.GetComponent<PlayerHolder>();

    private SoundManager? Sound => LessonSound.In(Runtime);

    /// <summary>The cabin of <paramref name="runtime"/>'s loaded lesson, while it is there.</summary>
    public static LessonCabin? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<LessonCabin>() is { } found && !found.Object.IsDestroyed ? found : null;

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    /// <summary>The engine on/off toggle (also gives the controls back after the parking slot took them).</summary>
    public void EngineONOFF()
    {
        isEngine = CabinButtons.FlipEngine(isEngine, Car, engineBtn2, gearBtn, isGear);
        if (Car is { IsManual: true } car)
        {
            CabinButtons.SetKnob(gearBtn, ManualGearLever.KnobAt(car.Drivetrain.Gear));
        }
    }

    /// <summary>Shifts between forward and reverse through the dashboard gear buttons (a manual car: into reverse, or out of it into first).</summary>
    public void Gear_fun()
    {
        if (Car is { IsManual: true } car)
        {
            SelectGear(car.Drivetrain.Gear < 0 ? 1 : -1);
            return;
        }

        isGear = GearShift.Flip(isGear, Car, gearUP, gearDown, gearBtn, Sound, ReverseViews());
    }

    /// <summary>After a stall of a manual car: the engine has stopped and its button asks to be pressed again.</summary>
    public event Action? EngineStalled;

    /// <summary>
    /// Fits the car with <paramref name="mode"/>: a manual car starts in neutral, its lever shows the H gate, and
    /// a stall puts the engine button back to "off" (the controls stay with the driver, so the brake still works).
    /// </summary>
    public void UseGearbox(GearboxMode mode)
    {
        if (Car is not { } car)
        {
            return;
        }

        car.Drivetrain.Mode = mode;
        bool manual = mode == GearboxMode.Manual;
        ManualGearLever.Show(gearBtn, manual);
        car.Stalled -= OnStalled;
        if (manual)
        {
            car.Stalled += OnStalled;
            CabinButtons.SetKnob(gearBtn, isEngine ? ManualGearLever.KnobAt(car.Drivetrain.Gear) : CabinButtons.KnobOff);
        }
    }

    /// <summary>A manual car's gear (−1 reverse, 0 neutral, 1 … 5): it goes in with the clutch down; returns whether it did.</summary>
    public bool SelectGear(int gear)
    {
        if (Car is not { IsManual: true } car || !car.SelectGear(gear))
        {
            return false;
        }

        bool reverse = gear < 0;
        if (reverse != isGear)
        {
            foreach (var view in ReverseViews())
            {
                view?.SetActive(reverse);
            }
        }

        isGear = reverse;
        CabinButtons.SetKnob(gearBtn, ManualGearLever.KnobAt(gear));
        Sound?.PlaySingleSFX(SoundType.gearSound);
        return true;
    }

    /// <summary>One gear up or down a manual car's box (reverse, neutral, first … fifth).</summary>
    public bool ShiftManual(int step) =>
        Car is { IsManual: true } car && SelectGear(Math.Clamp(car.Drivetrain.Gear + step, -1, car.Drivetrain.Gears.ForwardGears));

    private void OnStalled()
    {
        isEngine = false;
        CabinButtons.Paint(engineBtn2, Color.White);
        CabinButtons.SetPulse(engineBtn2, true);
        EngineStalled?.Invoke();
    }

    public void LeftSide_Indecator() => Indicator(left: true);

    public void RightSide_Indecator() => Indicator(left: false);

    private void Indicator(bool left)
    {
        Flip(left);
        IndicatorPressed?.Invoke(left);
    }

    /// <summary>
    /// Switches the <paramref name="left"/> or right indicator off when it is on, as the stalk cancels itself
    /// after a turn: the lamp, the icon, the tick and the car go off together, and it is no press of the driver's.
    /// </summary>
    public void CancelIndicator(bool left)
    {
        if (left ? leftIndecator : rightIndecator)
        {
            Flip(left);
        }
    }

    // One indicator state: the cabin's flags, the car's lamps and icon and tick (through the switch), and the car's own state.
    private void Flip(bool left)
    {
        var holder = Holder;
        var parts = new IndicatorParts(holder?.leftIndecator, holder?.rightIndecator, leftIndecatorButton, rightIndecatorButton);
        (leftIndecator, rightIndecator) = IndicatorSwitch.Press(left, leftIndecator, rightIndecator, parts, frontLightColor, Sound);
        if (Car is { } car)
        {
            car.Indicator = leftIndecator ? IndicatorState.Left : rightIndecator ? IndicatorState.Right : IndicatorState.Off;
        }
    }

    public void FrontLight_fun()
    {
        CabinButtons.PressHeadLights(playerCar, lightBtn);
        HeadLightsPressed?.Invoke();
    }

    /// <summary>Cockpit and chase view.</summary>
    public void CameraChange_fun()
    {
        isCamera = CameraSwitch.Flip(isCamera, VehicleSettings.Of(Runtime), Holder, ArrowBackOnLeave, Sound);
    }

    public void AutoDrive_fun()
    {
        autoDrive = CabinButtons.FlipAutoDrive(autoDrive, Car, autoDriveButton, gasButton, maxSpeed, autodriveColor);
    }

    /// <summary>Stops the indicator sound (the lesson is over).</summary>
    public void StopIndicators() => Sound?.StopIndicatorSound();
}
