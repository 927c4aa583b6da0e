using Lanewise.Engine.Core;
using Lanewise.Engine.Input;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// Puts the player's controls onto the player's car each frame (after the frame's game code, so pedals held
/// by code count): keyboard W / S or Up / Down for accelerator and brake, A / D or Left / Right to steer,
/// Space for the handbrake, R to toggle reverse, Left Shift for a manual car's clutch; the gamepad's left
/// stick steers, the right trigger accelerates, the left trigger brakes, and its buttons work the keys the
/// player's pad assignments map them onto (the input's pad map; the left shoulder button is the clutch); and
/// the on-screen controls of <see cref="VehicleSettings.Controls"/>. In tilt mode the pointer's
/// horizontal offset from the window centre steers. Nothing is read while the car cannot be controlled or a
/// self-driving driver has it.
/// <para>Keys are all-or-nothing, so their steering is shaped as a driver's hands would work a wheel: it
/// builds up over <see cref="KeySteerRiseSeconds"/>, returns to the middle faster on release, and reaches
/// less of the lock the faster the car goes, so a tap changes lane and a held key turns a corner. The
/// stick and the on-screen controls keep their direct mapping.</para>
/// </summary>
public sealed class DriverInput : Component
{
    private float _tilt;
    private float _keySteer;

    /// <summary>The car to drive; null means the runtime's player vehicle.</summary>
    public CarController? Car { get; set; }

    /// <summary>Whether R toggles reverse (turn off when the game maps it itself).</summary>
    public bool ReverseToggle { get; set; } = true;

    /// <summary>Share of the half window width the pointer must move from the centre for full lock in tilt mode.</summary>
    public float TiltRange { get; set; } = 0.6f;

    public float StickDeadZone { get; set; } = 0.15f;

    /// <summary>Seconds a held steer key takes to go from the middle to full.</summary>
    public float KeySteerRiseSeconds { get; set; } = 0.7f;

    /// <summary>Seconds the key steering takes to come back from full to the middle when let go (or turned the other way).</summary>
    public float KeySteerReturnSeconds { get; set; } = 0.4f;

    /// <summary>Share of the lock a held key reaches at <see cref="KeySteerFadeEndKmh"/> and above; full lock up to <see cref="KeySteerFadeStartKmh"/>.</summary>
    public float KeySteerShareAtSpeed { get; set; } = 0.5f;

    public float KeySteerFadeStartKmh { get; set; } = 10f;

    public float KeySteerFadeEndKmh { get; set; } = 60f;

    protected override void OnAfterFrame()
    {
        var settings = VehicleSettings.Of(Runtime);
        var car = Car ?? settings.ActivePlayerVehicle;
        var wheel = settings.Controls?.SteeringWheel;
        wheel?.Show(0f);
        if (car == null || car.Autopilot != null)
        {
            _keySteer = 0f;
            return;
        }

        if (!car.CanControl)
        {
            _keySteer = 0f;
            car.Drivetrain.ClutchFoot = 0f;
            car.Throttle = car.Brake = car.Steer = 0f;
            car.Handbrake = false;
            return;
        }

        var input = Runtime.Input;
        var controls = settings.Controls is { IsActiveAndEnabled: true } c ? c : null;
        if (settings.DrivingKeysOff)
        {
            DriveByScreenOnly(car, controls, settings);
            return;
        }

        float throttle = input.IsDown(Key.W) || input.IsDown(Key.Up) ? 1f : 0f;
        throttle = MathF.Max(throttle, MathF.Max(input.RightTrigger, input.WheelThrottle));
        if (controls?.Accelerator is { Pressing: true })
        {
            throttle = 1f;
        }

        float brake = input.IsDown(Key.S) || input.IsDown(Key.Down) ? 1f : 0f;
        brake = MathF.Max(brake, MathF.Max(input.LeftTrigger, input.WheelBrake));
        if (controls?.BrakePedal is { Pressing: true })
        {
            brake = 1f;
        }

        bool handbrake = input.IsDown(Key.Space) || controls?.Handbrake is { Pressing: true };

        float keys = ShapeKeySteer(input, car.SpeedKmh);
        float stick = MathF.Abs(input.LeftStick.X) > StickDeadZone ? input.LeftStick.X : 0f;
        stick = Strongest(stick, input.WheelSteer); // a calibrated wheel, its dead zone already applied
        float screen = controls?.SteerFor(settings.ControlMode) ?? 0f;
        if (settings.ControlMode == ControlMode.Tilt)
        {
            screen = TiltSteer(input);
        }

        if (car.IsManual)
        {
            car.Drivetrain.ClutchFoot = input.IsDown(Key.LeftShift) || input.IsDown(PadButton.LeftShoulder) ? 1f : 0f;
        }

        car.Throttle = Math.Clamp(throttle, 0f, 1f);
        car.Brake = Math.Clamp(brake, 0f, 1f);
        car.Handbrake = handbrake;
        car.Steer = Strongest(Strongest(keys, stick), screen);
        wheel?.Show(Strongest(keys, stick)); // the on-screen wheel turns with the keys and the stick too

        if (ReverseToggle && input.WasPressed(Key.R))
        {
            car.ToggleDirection();
        }
    }

    // The keys and the pad are off: only the on-screen pedals, handbrake and wheel drive the car.
    private void DriveByScreenOnly(CarController car, DrivingControlSet? controls, VehicleSettings settings)
    {
        _keySteer = 0f;
        car.Throttle = controls?.Accelerator is { Pressing: true } ? 1f : 0f;
        car.Brake = controls?.BrakePedal is { Pressing: true } ? 1f : 0f;
        car.Handbrake = controls?.Handbrake is { Pressing: true };
        car.Steer = controls?.SteerFor(settings.ControlMode) ?? 0f;
    }

    /// <summary>
    /// Moves the key steering towards what the keys ask: up at the rise rate, back towards the middle (and
    /// through it, when the other key is pressed) at the quicker return rate; scaled down with speed.
    /// </summary>
    private float ShapeKeySteer(InputState input, float speedKmh)
    {
        float wanted = (input.IsDown(Key.D) || input.IsDown(Key.Right) ? 1f : 0f) - (input.IsDown(Key.A) || input.IsDown(Key.Left) ? 1f : 0f);
        float dt = Time.Delta;
        bool building = wanted != 0f && (_keySteer == 0f || MathF.Sign(wanted) == MathF.Sign(_keySteer));
        if (building)
        {
            _keySteer = MathUtil.MoveTowards(_keySteer, wanted, dt / MathF.Max(KeySteerRiseSeconds, 0.01f));
        }
        else
        {
            _keySteer = MathUtil.MoveTowards(_keySteer, 0f, dt / MathF.Max(KeySteerReturnSeconds, 0.01f));
        }

        float span = MathF.Max(KeySteerFadeEndKmh - KeySteerFadeStartKmh, 1f);
        float fade = Math.Clamp((MathF.Abs(speedKmh) - KeySteerFadeStartKmh) / span, 0f, 1f);
        return _keySteer * (1f - fade * (1f - KeySteerShareAtSpeed));
    }

    /// <summary>The pointer's offset from the centre; held while the pointer works a widget, so pressing a pedal does not steer.</summary>
    private float TiltSteer(InputState input)
    {
        if (!Runtime.Ui.PointerOverUi && input.ScreenSize.X > 0)
        {
            float half = input.ScreenSize.X / 2f;
            _tilt = Math.Clamp((input.PointerPosition.X - half) / (half * MathF.Max(TiltRange, 0.05f)), -1f, 1f);
        }

        return _tilt;
    }

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
