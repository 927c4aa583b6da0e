using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// Drives one car: a rigid body on four ray-cast wheels (springs, tyre grip, rolling resistance, a
/// friction circle), front-wheel steering that gives less lock at speed, an engine pulling up to
/// <see cref="TopSpeed"/>, brakes, a handbrake, forward and reverse, and a rest hold that keeps a
/// stopped car still. Forces are worked out in the physics step for all four wheels and then applied
/// together. The body's <see cref="RigidBody.Drag"/> keeps acting on top, as the game's slow-downs expect.
/// <para>Player controls (<see cref="Throttle"/>, <see cref="Brake"/>, <see cref="Steer"/>,
/// <see cref="Handbrake"/>) count only while <see cref="CanControl"/> is set; a self-driving driver
/// overrides them through <see cref="Autopilot"/>.</para>
/// </summary>
public sealed partial class CarController : Component
{
    private VehicleBuild _build = new();
    private Wheel[] _wheels = [];
    private RigidBody? _body;
    private float _topSpeed = 110f;
    private float _fuel = 1f;
    private bool _isPlayer;
    private Drivetrain _drivetrain = new(new GearSet(), new VehicleBuild().PowerKw);

    /// <summary>The car's description; setting it rebuilds the wheels (visuals are kept by index).</summary>
    public VehicleBuild Build
    {
        get => _build;
        set
        {
            _build = value;
            var mode = _drivetrain.Mode;
            _drivetrain = new Drivetrain(value.Gears, value.PowerKw) { Mode = mode };
            BuildWheels();
            _topSpeed = value.TopSpeed;
            DriveType = value.DriveType;
        }
    }

    /// <summary>Engine, clutch and gears; its <see cref="Drivetrain.Mode"/> says whether the driver changes gear.</summary>
    public Drivetrain Drivetrain => _drivetrain;

    /// <summary>Raised in the physics step in which a manual car's engine stalls (the engine is then off).</summary>
    public event Action? Stalled;

    /// <summary>The four wheels, front left, front right, rear left, rear right.</summary>
    public IReadOnlyList<Wheel> Wheels => _wheels;

    /// <summary>The rigid body on the same object (found when the controller is enabled).</summary>
    public RigidBody? Body => _body;

    /// <summary>When set on enable, this car becomes the runtime's <see cref="VehicleSettings.PlayerVehicle"/>.</summary>
    public bool IsPlayer
    {
        get => _isPlayer;
        set
        {
            _isPlayer = value;
            if (value && Object?.Runtime != null)
            {
                VehicleSettings.Of(Runtime).PlayerVehicle = this;
            }
        }
    }

    // ---- state the game reads and writes -------------------------------------------------------

    /// <summary>The engine drives the wheels only while this is set. <see cref="StartEngine"/> sets it.</summary>
    public bool EngineRunning { get; set; } = true;

    /// <summary>Player controls are ignored while this is false (the car coasts, then holds still).</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>Forward top speed in km/h (the engine stops pulling there). Never below 1.</summary>
    public float TopSpeed
    {
        get => _topSpeed;
        set => _topSpeed = MathF.Max(1f, float.IsNaN(value) ? 1f : value);
    }

    public DriveType DriveType { get; set; } = DriveType.RearWheel;

    /// <summary>1 in the forward gear, −1 in reverse.</summary>
    public int Direction { get; private set; } = 1;

    public bool IsReversing => Direction < 0;

    /// <summary>Fuel in the tank, 0 (empty: the engine stops) … 1 (full).</summary>
    public float FuelLevel
    {
        get => _fuel;
        set => _fuel = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }

    /// <summary>Tank share burnt per second at full throttle (0 switches consumption off).</summary>
    public float FuelUsePerSecond { get; set; } = 0.0004f;

    public IndicatorState Indicator { get; set; }

    /// <summary>Volume (0 … 1) the game's engine sound should use when idling; the action camera mutes it.</summary>
    public float IdleEngineVolume { get; set; } = 1f;

    // ---- controls ------------------------------------------------------------------------------

    /// <summary>Player's accelerator, 0 … 1.</summary>
    public float Throttle { get; set; }

    /// <summary>Player's brake pedal, 0 … 1.</summary>
    public float Brake { get; set; }

    /// <summary>Player's steering, −1 full left … 1 full right.</summary>
    public float Steer { get; set; }

    public bool Handbrake { get; set; }

    /// <summary>Controls of a self-driving driver; while set they replace the player's and ignore <see cref="CanControl"/>.</summary>
    public CarCommand? Autopilot { get; set; }

    /// <summary>The accelerator as it acts now (after <see cref="CanControl"/> and the autopilot).</summary>
    public float ThrottleInput { get; private set; }

    public float BrakeInput { get; private set; }

    public float SteerInput { get; private set; }

    public bool HandbrakeInput { get; private set; }

    // ---- readings ------------------------------------------------------------------------------

    /// <summary>Speed over the ground in km/h (never negative).</summary>
    public float SpeedKmh => Speed * 3.6f;

    /// <summary>Speed in m/s along the car's floor (never negative); bouncing on the springs does not count.</summary>
    public float Speed
    {
        get
        {
            if (_body == null)
            {
                return 0f;
            }

            var v = _body.Velocity;
            var up = Object.Up;
            return (v - up * Vector3.Dot(v, up)).Length();
        }
    }

    /// <summary>Velocity along the car's heading, m/s: negative when rolling backwards.</summary>
    public float ForwardSpeed => _body == null ? 0f : Vector3.Dot(_body.Velocity, Object.Forward);

    /// <summary>Current front-wheel steering angle in degrees (positive to the right).</summary>
    public float SteerAngle { get; private set; }

    /// <summary>Engine load 0 … 1 for engine sounds: rises with throttle and speed.</summary>
    public float EngineLoad => EngineRunning ? MathF.Min(1f, 0.2f + 0.5f * ThrottleInput + 0.5f * Speed * 3.6f / MathF.Max(_topSpeed, 1f)) : 0f;

    /// <summary>Number of wheels on the ground.</summary>
    public int GroundedWheels
    {
        get
        {
            int n = 0;
            foreach (var w in _wheels)
            {
                n += w.Grounded ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>True while the car stands still and the rest hold keeps it there.</summary>
    public bool Holding { get; private set; }

    // ---- operations ----------------------------------------------------------------------------

    /// <summary>Starts the engine (nothing happens with an empty tank).</summary>
    public void StartEngine()
    {
        if (_fuel > 0)
        {
            EngineRunning = true;
        }
    }

    public void KillEngine() => EngineRunning = false;

    /// <summary>Shifts towards the forward gear: from reverse into forward (a manual car: one gear up).</summary>
    public void ShiftUp()
    {
        if (IsManual)
        {
            SelectGear(_drivetrain.Gear + 1);
            return;
        }

        Direction = 1;
    }

    /// <summary>Shifts towards reverse: from forward into reverse (a manual car: one gear down).</summary>
    public void ShiftDown()
    {
        if (IsManual)
        {
            SelectGear(_drivetrain.Gear - 1);
            return;
        }

        Direction = -1;
    }

    /// <summary>Forward to reverse and back (a manual car: reverse, or first out of reverse).</summary>
    public void ToggleDirection()
    {
        if (IsManual)
        {
            SelectGear(_drivetrain.Gear < 0 ? 1 : -1);
            return;
        }

        Direction = -Direction;
    }

    /// <summary>A manual car's gear (−1 reverse, 0 neutral, 1 … 5); it goes in only with the clutch down. Returns whether it did.</summary>
    public bool SelectGear(int gear)
    {
        if (!_drivetrain.Select(gear))
        {
            return false;
        }

        Direction = gear < 0 ? -1 : 1;
        return true;
    }

    /// <summary>True when the driver changes gear with a clutch.</summary>
    public bool IsManual => _drivetrain.Mode == GearboxMode.Manual;

    /// <summary>Sets the pose of the visual object of wheel <paramref name="index"/> (0 … 3).</summary>
    public void SetWheelVisual(int index, SceneObject? visual)
    {
        if (index >= 0 && index < _wheels.Length)
        {
            _wheels[index].Visual = visual;
        }
    }

    /// <summary>
    /// Makes <paramref name="car"/> a drivable car: adds its rigid body (drag 0.01), a box collider for the
    /// body and the controller, set up from <paramref name="plan"/>. Call while building the scene.
    /// </summary>
    public static CarController Create(SceneObject car, VehicleBuild plan)
    {
        var body = car.GetComponent<RigidBody>() ?? car.AddComponent(new RigidBody());
        body.Mass = plan.Mass;
        body.Drag = 0.01f;
        body.AngularDrag = 0.5f;
        body.CenterOfMass = plan.CenterOfMass ?? DefaultCenterOfMass(plan);

        var collider = car.AddComponent(new BoxCollider());
        var (centre, size) = BodyBox(plan);
        collider.Center = centre;
        collider.Size = size;

        var controller = new CarController { Build = plan };
        return car.AddComponent(controller);
    }

    private static Vector3 DefaultCenterOfMass(VehicleBuild plan)
    {
        float y = 0, z = 0;
        foreach (var p in plan.WheelPositions)
        {
            y += p.Y;
            z += p.Z;
        }

        int n = Math.Max(1, plan.WheelPositions.Count);
        return new Vector3(0, y / n + 0.15f, z / n);
    }

    /// <summary>The body box, its bottom kept clear of the ground even with the springs fully compressed.</summary>
    internal static (Vector3 centre, Vector3 size) BodyBox(VehicleBuild plan)
    {
        float lowestWheel = plan.WheelPositions.Count == 0 ? 0 : plan.WheelPositions.Min(p => p.Y);
        float minBottom = lowestWheel - plan.WheelRadius + plan.SuspensionTravel / 2 + 0.05f;
        float bottom = plan.BodyCenter.Y - plan.BodySize.Y / 2;
        float top = plan.BodyCenter.Y + plan.BodySize.Y / 2;
        if (bottom < minBottom)
        {
            bottom = MathF.Min(minBottom, top - 0.2f);
        }

        var size = plan.BodySize with { Y = top - bottom };
        var centre = plan.BodyCenter with { Y = (top + bottom) / 2 };
        return (centre, size);
    }

    private void BuildWheels()
    {
        var old = _wheels;
        _wheels = new Wheel[_build.WheelPositions.Count];
        for (int i = 0; i < _wheels.Length; i++)
        {
            _wheels[i] = new Wheel(i, _build.WheelPositions[i]) { Visual = i < old.Length ? old[i].Visual : null };
        }
    }

    protected override void OnEnabled()
    {
        _body = Object.GetComponent<RigidBody>();
        if (_wheels.Length == 0)
        {
            BuildWheels();
        }

        if (_isPlayer)
        {
            VehicleSettings.Of(Runtime).PlayerVehicle = this;
        }
    }

    protected override void OnFrame() => PoseWheelVisuals(Time.Delta);
}
