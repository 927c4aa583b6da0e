namespace Lanewise.Packages.vehicle;

/// <summary>
/// The engine, clutch and gearbox between the accelerator and the driven wheels. In
/// <see cref="GearboxMode.Automatic"/> the car controller pulls as it always has and this only keeps a
/// reading of the revs; in <see cref="GearboxMode.Manual"/> it works out, each physics step, the engine's
/// torque from its revs and the accelerator (an idle control that holds the idle speed, a rev limiter that
/// cuts the fuel, the engine's own friction, which is the engine braking), how much of it the clutch passes
/// (nothing above the biting point, all of it with the pedal up, slipping between), and the revs the engine
/// turns at: locked to the wheels through the gear when the clutch holds, free when it slips. Revs that
/// fall below <see cref="GearSet.StallRpm"/> with the clutch taking stall the engine.
/// </summary>
public sealed class Drivetrain
{
    private const float TwoPi = 2f * MathF.PI;

    /// <summary>Engine and flywheel inertia, kg·m².</summary>
    public const float EngineInertia = 0.15f;

    /// <summary>The clutch holds this many times the engine's peak torque before it slips.</summary>
    public const float ClutchCapacity = 1.6f;

    /// <summary>Pedal travel (0 up … 1 floored) where the clutch starts to take.</summary>
    public const float BitingPoint = 0.65f;

    /// <summary>Pedal travel at and below which the clutch takes fully.</summary>
    public const float FullTake = 0.25f;

    /// <summary>Engagement above which low revs stall the engine (below it the clutch slips enough to let it run).</summary>
    public const float StallEngagement = 0.35f;

    /// <summary>Seconds the pedal takes from up to floored when pressed, and back up when let go.</summary>
    public const float PressSeconds = 0.12f;

    public const float ReleaseSeconds = 1.2f;

    private readonly GearSet _gears;
    private readonly float _peakTorque;

    public Drivetrain(GearSet gears, float powerKw)
    {
        _gears = gears;
        _peakTorque = PeakTorqueFor(gears, powerKw);
    }

    public GearboxMode Mode { get; set; }

    public GearSet Gears => _gears;

    /// <summary>The engine's highest torque, N·m (from its power at <see cref="GearSet.PeakPowerRpm"/>).</summary>
    public float PeakTorque => _peakTorque;

    /// <summary>The selected gear in manual: −1 reverse, 0 neutral, 1 … 5.</summary>
    public int Gear { get; private set; }

    /// <summary>Where the driver's foot wants the clutch pedal, 0 (off it) … 1 (floored); the pedal follows at its own pace.</summary>
    public float ClutchFoot { get; set; }

    /// <summary>A clutch held by code (a driver in the passenger seat), counted with the driver's foot; 0 … 1.</summary>
    public float HeldClutch { get; set; }

    /// <summary>The pedal's travel now, 0 (up) … 1 (floored).</summary>
    public float ClutchPedal { get; private set; }

    /// <summary>How much the clutch takes at its pedal's travel now: 0 free … 1 fully engaged; 0 in neutral.</summary>
    public float Engagement => Gear == 0 ? 0f : EngagementAt(ClutchPedal);

    /// <summary>Engine revs per minute (0 with the engine off).</summary>
    public float Rpm { get; private set; }

    /// <summary>True from a stall until the engine is started again.</summary>
    public bool Stalled { get; private set; }

    /// <summary>True while the clutch slips (engine and wheels at different speeds with the clutch partly taking).</summary>
    public bool Slipping { get; private set; }

    /// <summary>Share of the clutch a pedal travel gives: none above the biting point, all at <see cref="FullTake"/> and below.</summary>
    public static float EngagementAt(float pedal)
    {
        // Gentle where it begins to take, so that a foot lifting at an even pace feels the bite before the pull.
        float t = Math.Clamp((BitingPoint - pedal) / (BitingPoint - FullTake), 0f, 1f);
        return t * t;
    }

    /// <summary>The engine's full-throttle torque at <paramref name="rpm"/>, N·m: broad in the middle, falling off at both ends.</summary>
    public float FullTorque(float rpm)
    {
        float x = rpm / _gears.PeakPowerRpm - 0.65f;
        return _peakTorque * Math.Clamp(1f - 0.6f * x * x, 0.3f, 1f);
    }

    /// <summary>The closed-throttle engine's drag at <paramref name="rpm"/>, N·m: what engine braking comes from.</summary>
    public float FrictionTorque(float rpm) => _peakTorque * (0.12f + 0.35f * MathF.Max(rpm, 0f) / _gears.PeakPowerRpm);

    /// <summary>
    /// Picks <paramref name="gear"/> (−1 reverse, 0 neutral, 1 … 5). A gear other than neutral goes in only
    /// with the clutch pedal past the biting point; returns whether it went in.
    /// </summary>
    public bool Select(int gear)
    {
        if (gear < -1 || gear > _gears.ForwardGears)
        {
            return false;
        }

        if (gear != 0 && Mode == GearboxMode.Manual && EngagementAt(ClutchPedal) > 0f)
        {
            return false;
        }

        Gear = gear;
        return true;
    }

    /// <summary>The engine was started: it turns at idle.</summary>
    public void Started()
    {
        Stalled = false;
        Rpm = _gears.IdleRpm;
    }

    /// <summary>The engine was switched off.</summary>
    public void Stopped() => Rpm = 0f;

    /// <summary>Revs the automatic shows, from the same climb-and-drop the engine note has used (<paramref name="revs"/> 0 … 1).</summary>
    public void ShowAutomaticRevs(bool running, float revs) =>
        Rpm = running ? _gears.IdleRpm + (_gears.RedlineRpm * 0.85f - _gears.IdleRpm) * Math.Clamp(revs, 0f, 1f) : 0f;

    /// <summary>
    /// One physics step of the manual drivetrain: moves the clutch pedal, turns the engine and returns the
    /// force the driven wheels push the car with, N (negative backwards). <paramref name="forwardSpeed"/> is
    /// the car's speed along its heading, m/s. Sets <see cref="Stalled"/> and returns it through
    /// <paramref name="stalled"/> when the engine stops in this step.
    /// </summary>
    public float Step(float dt, float throttle, float forwardSpeed, float wheelRadius, bool running, out bool stalled)
    {
        stalled = false;
        float foot = Math.Clamp(MathF.Max(ClutchFoot, HeldClutch), 0f, 1f);
        float rate = dt / (foot > ClutchPedal ? PressSeconds : ReleaseSeconds);
        ClutchPedal = MoveTowards(ClutchPedal, foot, rate);

        float overall = _gears.Overall(Gear);
        float radius = MathF.Max(wheelRadius, 0.05f);
        float shaft = forwardSpeed / radius * overall; // rad/s the clutch's wheel side turns at
        float take = Engagement;
        float capacity = take * ClutchCapacity * _peakTorque;
        Slipping = false;

        if (!running)
        {
            Rpm = 0f;
            return 0f;
        }

        float omega = Rpm * TwoPi / 60f;
        float engine = EngineTorque(Rpm, throttle);

        // The torque through the clutch that would bring the engine to the wheels' speed in this step.
        float lockTorque = engine + (omega - shaft) * EngineInertia / dt;
        float clutch;
        if (take > 0f && MathF.Abs(lockTorque) <= capacity)
        {
            clutch = lockTorque;
            omega = shaft;
        }
        else
        {
            clutch = MathF.Sign(lockTorque) * capacity;
            omega += (engine - clutch) / EngineInertia * dt;
            Slipping = take > 0f;
        }

        Rpm = omega * 60f / TwoPi;
        // Tied to the wheels, or dragged down to a crawl by a slipping clutch: either way the engine stops.
        if (Rpm < _gears.StallRpm && (take >= StallEngagement || Rpm < _gears.StallRpm * 0.5f))
        {
            Rpm = 0f;
            Stalled = stalled = true;
            return 0f;
        }

        Rpm = MathF.Max(Rpm, 0f);
        return clutch * overall / radius;
    }

    /// <summary>
    /// The engine's net torque at <paramref name="rpm"/>: the accelerator (or the idle control, whichever asks
    /// more) opens it, the rest of the way it drags; above the limiter the fuel is cut and only the drag is left.
    /// </summary>
    public float EngineTorque(float rpm, float throttle)
    {
        if (rpm >= _gears.RedlineRpm)
        {
            return -FrictionTorque(rpm);
        }

        float idleControl = Math.Clamp((_gears.IdleRpm + 50f - rpm) / 100f, 0f, 1f) * 0.6f;
        float open = MathF.Max(Math.Clamp(throttle, 0f, 1f), idleControl);
        return open * FullTorque(rpm) - (1f - open) * FrictionTorque(rpm);
    }

    private static float PeakTorqueFor(GearSet gears, float powerKw)
    {
        float omega = gears.PeakPowerRpm * TwoPi / 60f;
        float x = 1f - 0.65f;
        return MathF.Max(powerKw, 1f) * 1000f / omega / (1f - 0.6f * x * x);
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
