using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Timing;

namespace Lanewise.Packages.vehicle;

/// <summary>The wheel model: run once per physics step, before the world steps.</summary>
public sealed partial class CarController
{
    private const float Gravity = 9.81f;
    private const float RollingResistance = 0.015f;
    private const float AirDragArea = 0.75f; // ½·ρ·Cd·A in kg/m
    private const float EngineBraking = 0.04f; // share of the weight the closed throttle holds back
    private const float HoldSpeed = 0.6f; // m/s below which a car without throttle is held still
    private const float SteerRate = 110f; // degrees per second the front wheels turn

    private readonly Vector3[] _forces = new Vector3[4];
    private readonly Vector3[] _points = new Vector3[4];
    private readonly Vector3[] _tyreForces = new Vector3[4];
    private readonly Vector3[] _tyrePoints = new Vector3[4];
    private Func<Collider, bool>? _notOwn;
    private Vector3? _holdAnchor;
    private Vector3? _groundNormal;
    private Vector3 _groundTurn;
    private bool _wasRunning;

    protected override void OnPhysicsStep()
    {
        if (_body == null || !_body.IsActiveAndEnabled)
        {
            return;
        }

        ReadControls();
        const float dt = GameTime.PhysicsStep;
        var preset = VehicleSettings.Of(Runtime).Behaviour;
        UpdateSteering(preset, dt);
        if (_body.IsKinematic || _wheels.Length == 0)
        {
            return;
        }

        BurnFuel(dt);
        SimulateWheels(preset, dt);
        if (!IsManual)
        {
            _drivetrain.ShowAutomaticRevs(EngineRunning, EngineSound.RevsFor(SpeedKmh / MathF.Max(_topSpeed, 1f), ThrottleInput));
            _wasRunning = EngineRunning;
        }
    }

    private void ReadControls()
    {
        if (Autopilot is { } a)
        {
            ThrottleInput = Math.Clamp(a.Throttle, 0f, 1f);
            BrakeInput = Math.Clamp(a.Brake, 0f, 1f);
            SteerInput = Math.Clamp(a.Steer, -1f, 1f);
            HandbrakeInput = a.Handbrake;
        }
        else if (CanControl)
        {
            ThrottleInput = Math.Clamp(Throttle, 0f, 1f);
            BrakeInput = Math.Clamp(Brake, 0f, 1f);
            SteerInput = Math.Clamp(Steer, -1f, 1f);
            HandbrakeInput = Handbrake;
        }
        else
        {
            ThrottleInput = BrakeInput = SteerInput = 0f;
            HandbrakeInput = false;
        }
    }

    private void BurnFuel(float dt)
    {
        if (!EngineRunning)
        {
            return;
        }

        _fuel = MathF.Max(0f, _fuel - FuelUsePerSecond * ThrottleInput * dt);
        if (_fuel <= 0f)
        {
            EngineRunning = false;
        }
    }

    /// <summary>Front-wheel lock in degrees that full steering gives at the current speed; read by drivers that steer by angle.</summary>
    public float SteerLock => _body == null ? _build.MaxSteerAngle : MaxSteerAt(_body.Velocity.Length(), VehicleSettings.Of(Runtime).Behaviour);

    /// <summary>Speed-sensitive lock: no more than the preset's sideways acceleration at this speed.</summary>
    private float MaxSteerAt(float speed, BehaviourPreset preset)
    {
        float wheelbase = MathF.Max(1f, MathF.Abs(_wheels.Length == 4 ? _wheels[0].RestPosition.Z - _wheels[2].RestPosition.Z : 2.6f));
        float limit = preset.LateralLimit * _build.Grip;
        float v2 = MathF.Max(speed * speed, 1e-3f);
        float byGrip = MathF.Atan(wheelbase * limit / v2) * MathUtil.Rad2Deg;
        return MathF.Min(_build.MaxSteerAngle, byGrip);
    }

    private void UpdateSteering(BehaviourPreset preset, float dt)
    {
        float speed = _body!.Velocity.Length();
        float lockNow = MaxSteerAt(speed, preset);
        float target = SteerInput * lockNow;
        if (preset.SteerAssist > 0 && speed > 3f && !_body.IsKinematic)
        {
            // Counter-steer a slide of the tail: the travel direction lies on the other side of the nose than the steering.
            var v = _body.Velocity;
            float side = Vector3.Dot(v, Object.Right);
            float along = MathF.Abs(Vector3.Dot(v, Object.Forward));
            float slip = MathF.Atan2(side, MathF.Max(along, 1f)) * MathUtil.Rad2Deg;
            if (MathF.Abs(target) < 0.5f || MathF.Sign(slip) != MathF.Sign(target))
            {
                target = Math.Clamp(target + slip * preset.SteerAssist, -lockNow, lockNow);
            }
        }

        float rate = SteerRate * (1f + preset.SteerAssist);
        SteerAngle = MathUtil.MoveTowards(SteerAngle, target, rate * dt);
    }

    private void SimulateWheels(BehaviourPreset preset, float dt)
    {
        var body = _body!;
        var rot = Object.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var carForward = Vector3.Transform(Vector3.UnitZ, rot);
        var com = body.WorldCenterOfMass;
        float mass = body.Mass;
        float wheelMass = mass / _wheels.Length;
        float travel = MathF.Max(0.05f, _build.SuspensionTravel);
        float radius = MathF.Max(0.05f, _build.WheelRadius);
        float rayLength = travel + radius;

        // Spring rate puts the wheel at its rest position (half travel) under the car's weight.
        float stiffness = wheelMass * Gravity / (travel / 2);
        float damping = 2f * 0.55f * MathF.Sqrt(stiffness * wheelMass);
        float antiRoll = stiffness * (0.5f + preset.Stability);

        float speed = body.Velocity.Length();
        float forwardSpeed = Vector3.Dot(body.Velocity, carForward);
        bool throttleOn = ThrottleInput > 0.05f && EngineRunning;
        bool manual = IsManual;
        float manualDrive = manual ? ManualDrive(forwardSpeed, radius, dt) : 0f;
        Holding = manual
            ? speed < HoldSpeed && ManualHold(manualDrive, Runtime.Physics.Gravity, carForward)
            : speed < HoldSpeed && (!throttleOn || BrakeInput > 0.05f || HandbrakeInput);
        if (!Holding)
        {
            _holdAnchor = null;
        }
        else
        {
            _holdAnchor ??= Object.Position;
        }

        // While held, a small pull back to where the hold began stops any slow creep the step leaves behind.
        var holdOffset = _holdAnchor is { } anchor ? Object.Position - anchor : Vector3.Zero;

        float drive = manual ? manualDrive : DriveForce(forwardSpeed, mass);
        int driven = CountDriven();
        float brakeTotal = BrakeInput * mass * _build.BrakeDeceleration;
        float grip = _build.Grip * preset.GripFactor;
        var gravity = Runtime.Physics.Gravity;

        _notOwn ??= c => !IsOwn(c);
        for (int i = 0; i < _wheels.Length && i < 4; i++)
        {
            var w = _wheels[i];
            var mount = w.RestPosition + Vector3.UnitY * (travel / 2);
            var origin = Vector3.Transform(mount, Object.WorldMatrix);
            _forces[i] = _tyreForces[i] = Vector3.Zero;
            _points[i] = _tyrePoints[i] = origin;
            if (!Runtime.Physics.Raycast(origin, -up, rayLength, out var hit, _notOwn))
            {
                w.Grounded = false;
                w.LastCompression = w.Compression = 0;
                w.Load = 0;
                continue;
            }

            float compression = Math.Clamp(rayLength - hit.Distance, 0f, rayLength);
            float compressionSpeed = (compression - w.LastCompression) / dt;
            w.LastCompression = compression;
            float spring = stiffness * compression + damping * compressionSpeed;
            if (compression > travel)
            {
                // Bump stop: stiff enough to hold the car off the road under the load of a loop or a hard landing.
                spring += stiffness * 30f * (compression - travel);
            }

            spring = MathF.Max(0f, spring);
            w.Grounded = true;
            w.Compression = compression;
            w.Load = spring;
            w.ContactPoint = hit.Point;

            var n = hit.Normal;
            float yaw = w.IsFront ? -SteerAngle * MathUtil.Deg2Rad : 0f; // right steer is a negative yaw
            var heading = Vector3.Transform(carForward, Quaternion.CreateFromAxisAngle(up, yaw));
            heading = SafeNormalize(heading - n * Vector3.Dot(heading, n), carForward);
            var side = Vector3.Cross(n, heading);

            var pointVelocity = body.GetPointVelocity(hit.Point);
            float vLong = Vector3.Dot(pointVelocity, heading);
            float vLat = Vector3.Dot(pointVelocity, side);
            w.RollingSpeed = vLong;
            w.SideSlip = vLat;
            float stopLong = vLong * wheelMass / dt; // force that would stop the tyre rolling this step

            float fLat = -vLat * wheelMass / dt * preset.SlipCorrection;
            float fLong;
            bool locked = Holding || (HandbrakeInput && !w.IsFront);
            if (Holding)
            {
                // Stop what is left of the motion and also take up the pull of gravity along the slope this step adds.
                var slope = gravity - n * Vector3.Dot(gravity, n);
                var pull = holdOffset * (0.1f / (dt * dt));
                fLong = -stopLong - (Vector3.Dot(slope, heading) + Vector3.Dot(pull, heading)) * wheelMass;
                fLat = -vLat * wheelMass / dt - (Vector3.Dot(slope, side) + Vector3.Dot(pull, side)) * wheelMass;
            }
            else if (locked)
            {
                fLong = -stopLong;
            }
            else
            {
                fLong = IsDriven(w) && driven > 0 ? drive / driven : 0f;
                float brake = brakeTotal * (w.IsFront ? 0.3f : 0.2f);
                // A manual car's engine braking comes through its drivetrain, in the drive force.
                float resist = spring * RollingResistance + (throttleOn || manual ? 0f : EngineRunning && IsDriven(w) ? spring * EngineBraking : 0f);
                fLong -= MathF.Sign(vLong) * MathF.Min(brake + resist, MathF.Abs(stopLong));
            }

            // Friction circle: the tyre cannot push harder than its load allows.
            float limit = grip * spring;
            float total = MathF.Sqrt(fLat * fLat + fLong * fLong);
            if (total > limit && total > 0)
            {
                float k = limit / total;
                fLat *= k;
                fLong *= k;
            }

            // Tyre forces act a little below the centre of mass rather than at the ground, which keeps body roll moderate.
            var tyrePoint = hit.Point + up * (Vector3.Dot(com - hit.Point, up) * 0.6f);
            _forces[i] = n * spring;
            _points[i] = hit.Point;
            _tyreForces[i] = heading * fLong + side * fLat;
            _tyrePoints[i] = tyrePoint;
        }

        TrackGroundTurn(dt);
        AddAntiRoll(antiRoll, up);
        // All four wheels were worked out from the same state; only now are their forces applied.
        for (int i = 0; i < 4 && i < _wheels.Length; i++)
        {
            if (_forces[i] != Vector3.Zero)
            {
                body.AddForceAtPosition(_forces[i], _points[i]);
            }

            if (_tyreForces[i] != Vector3.Zero)
            {
                body.AddForceAtPosition(_tyreForces[i], _tyrePoints[i]);
            }
        }

        var v = body.Velocity;
        body.AddForce(-v * v.Length() * AirDragArea);
        Stabilise(preset, up, carForward, dt);
    }

    /// <summary>An anti-roll bar per axle: the more compressed side pushes the other side down.</summary>
    private void AddAntiRoll(float rate, Vector3 up)
    {
        if (_wheels.Length != 4)
        {
            return;
        }

        for (int axle = 0; axle < 4; axle += 2)
        {
            var left = _wheels[axle];
            var right = _wheels[axle + 1];
            if (!left.Grounded || !right.Grounded)
            {
                continue;
            }

            float f = (left.Compression - right.Compression) * rate;
            _forces[axle] += up * f;
            _forces[axle + 1] -= up * f;
        }
    }

    /// <summary>
    /// How fast the ground under the wheels is turning (its mean normal's change, smoothed), so that the
    /// stabiliser lets the car follow a dip, a crest or a loop instead of holding it level against them.
    /// </summary>
    private void TrackGroundTurn(float dt)
    {
        var sum = Vector3.Zero;
        int n = 0;
        for (int i = 0; i < _wheels.Length && i < 4; i++)
        {
            if (_wheels[i].Grounded && _forces[i] != Vector3.Zero)
            {
                sum += Vector3.Normalize(_forces[i]);
                n++;
            }
        }

        if (n < 3 || sum.LengthSquared() < 1e-6f)
        {
            _groundNormal = null;
            _groundTurn = Vector3.Zero;
            return;
        }

        var normal = Vector3.Normalize(sum);
        if (_groundNormal is { } before)
        {
            var raw = Vector3.Cross(before, normal) / dt;
            const float maxTurn = 8f; // rad/s; more is a step onto another surface, not a curve
            if (raw.Length() > maxTurn)
            {
                raw = Vector3.Normalize(raw) * maxTurn;
            }

            _groundTurn += (raw - _groundTurn) * MathF.Min(1f, dt / 0.08f);
        }

        _groundNormal = normal;
    }

    /// <summary>
    /// Damps spin that does not follow the steering (roll, pitch, and yaw beyond what the wheels ask for);
    /// tilt is measured against the ground's own turning.
    /// </summary>
    private void Stabilise(BehaviourPreset preset, Vector3 up, Vector3 forward, float dt)
    {
        var body = _body!;
        if (GroundedWheels < 3 || preset.Stability <= 0)
        {
            return;
        }

        var w = body.AngularVelocity;
        float yawRate = Vector3.Dot(w, up);
        var groundTilt = _groundTurn - up * Vector3.Dot(_groundTurn, up);
        var tilt = w - up * yawRate - groundTilt;
        float wheelbase = MathF.Max(1f, _wheels[0].RestPosition.Z - _wheels[2].RestPosition.Z);
        float forwardSpeed = Vector3.Dot(body.Velocity, forward);
        float wanted = -forwardSpeed * MathF.Tan(SteerAngle * MathUtil.Deg2Rad) / wheelbase;
        float k = MathF.Min(1f, preset.Stability * 4f * dt);
        yawRate += (wanted - yawRate) * k * 0.5f;
        tilt *= 1f - k;
        body.AngularVelocity = groundTilt + tilt + up * yawRate;
    }

    private float DriveForce(float forwardSpeed, float mass)
    {
        if (!EngineRunning || ThrottleInput <= 0f)
        {
            return 0f;
        }

        float top = (Direction > 0 ? _topSpeed : MathF.Min(_topSpeed, _build.ReverseTopSpeed)) / 3.6f;
        float along = forwardSpeed * Direction;
        float taper = Math.Clamp((top - along) / 1.5f, 0f, 1f);
        float pull = MathF.Min(mass * _build.Acceleration, _build.PowerKw * 1000f / MathF.Max(MathF.Abs(forwardSpeed), 1f));
        return ThrottleInput * pull * taper * Direction;
    }

    /// <summary>
    /// The manual drivetrain's push on the car this step, with the top-speed limit the game sets (auto drive,
    /// a slowed car) acting as a governor; a stall switches the engine off and is reported.
    /// </summary>
    private float ManualDrive(float forwardSpeed, float radius, float dt)
    {
        if (EngineRunning && !_wasRunning)
        {
            _drivetrain.Started();
        }

        float force = _drivetrain.Step(dt, EngineRunning ? ThrottleInput : 0f, forwardSpeed, radius, EngineRunning, out bool stalled);
        if (stalled)
        {
            EngineRunning = false;
            Stalled?.Invoke();
        }

        _wasRunning = EngineRunning;
        if (force * Direction > 0f)
        {
            float top = (Direction > 0 ? _topSpeed : MathF.Min(_topSpeed, _build.ReverseTopSpeed)) / 3.6f;
            force *= Math.Clamp((top - forwardSpeed * Direction) / 1.5f, 0f, 1f);
        }

        return force;
    }

    /// <summary>
    /// Whether a slow manual car is held still: by the brakes, or, with nothing pushing it, where the slope is
    /// too gentle to roll it anyway, or by a dead engine left in gear with the clutch up. On a steeper slope
    /// with the clutch down or in neutral and no brake, it rolls.
    /// </summary>
    private bool ManualHold(float drive, Vector3 gravity, Vector3 forward)
    {
        if (BrakeInput > 0.05f || HandbrakeInput)
        {
            return true;
        }

        if (MathF.Abs(drive) > 1f)
        {
            return false;
        }

        bool deadInGear = !EngineRunning && _drivetrain.Engagement >= Drivetrain.StallEngagement;
        float downhill = MathF.Abs(Vector3.Dot(gravity, forward));
        return deadInGear || downhill < RollingResistance * gravity.Length() * 0.9f;
    }

    private int CountDriven() => DriveType == DriveType.AllWheel ? 4 : 2;

    private bool IsDriven(Wheel w) => DriveType switch
    {
        DriveType.FrontWheel => w.IsFront,
        DriveType.RearWheel => !w.IsFront,
        _ => true,
    };

    private bool IsOwn(Collider c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
        {
            if (o == Object)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float len = v.Length();
        return len > 1e-6f ? v / len : fallback;
    }

    /// <summary>Moves each wheel visual along its spring, turns the front ones with the steering and spins all with speed.</summary>
    private void PoseWheelVisuals(float dt)
    {
        float travel = MathF.Max(0.05f, _build.SuspensionTravel);
        float radius = MathF.Max(0.05f, _build.WheelRadius);
        foreach (var w in _wheels)
        {
            if (w.Visual == null)
            {
                continue;
            }

            // At rest the compression is half the travel, which puts the wheel at its rest position.
            float offset = w.Grounded ? MathF.Min(w.Compression, travel) - travel / 2 : -travel / 2;
            float roll = w.Grounded ? w.RollingSpeed : (IsDriven(w) && EngineRunning ? ThrottleInput * Direction * 5f : 0f);
            bool lockedRear = HandbrakeInput && !w.IsFront;
            if (!lockedRear && !Holding)
            {
                w.SpinAngle = MathUtil.Wrap360(w.SpinAngle + roll / radius * MathUtil.Rad2Deg * dt);
            }

            float yaw = w.IsFront ? -SteerAngle : 0f;
            w.Visual.LocalPosition = w.RestPosition + Vector3.UnitY * offset;
            w.Visual.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw * MathUtil.Deg2Rad, w.SpinAngle * MathUtil.Deg2Rad, 0f);
        }
    }
}
