using Lanewise.Engine.Core;
using Lanewise.Engine.Input;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// Puts the player's controls onto the player's car each frame (after the frame's game code, so pedals held
/// by code count): keyboard W / S or Up / Down for accelerator and brake, A / D or Left / Right to steer,
/// Space for the handbrake, R to toggle reverse; the gamepad's left stick steers, the right trigger
/// accelerates, the left trigger brakes, the right face button holds the handbrake, the left one toggles
/// reverse; and the on-screen controls of <see cref="VehicleSettings.Controls"/>. In tilt mode the pointer's
/// horizontal offset from the window centre steers. Nothing is read while the car cannot be controlled or a
/// self-driving driver has it.
/// </summary>
public sealed class DriverInput : Component
{
    private float _tilt;

    /// <summary>The car to drive; null means the runtime's player vehicle.</summary>
    public CarController? Car { get; set; }

    /// <summary>Whether R and the pad's left face button toggle reverse (turn off when the game maps them itself).</summary>
    public bool ReverseToggle { get; set; } = true;

    /// <summary>Share of the half window width the pointer must move from the centre for full lock in tilt mode.</summary>
    public float TiltRange { get; set; } = 0.6f;

    public float StickDeadZone { get; set; } = 0.15f;

    protected override void OnAfterFrame()
    {
        var settings = VehicleSettings.Of(Runtime);
        var car = Car ?? settings.ActivePlayerVehicle;
        if (car == null || car.Autopilot != null)
        {
            return;
        }

        if (!car.CanControl)
        {
            car.Throttle = car.Brake = car.Steer = 0f;
            car.Handbrake = false;
            return;
        }

        var input = Runtime.Input;
        var controls = settings.Controls is { IsActiveAndEnabled: true } c ? c : null;

        float throttle = input.IsDown(Key.W) || input.IsDown(Key.Up) ? 1f : 0f;
        throttle = MathF.Max(throttle, input.RightTrigger);
        if (controls?.Accelerator is { Pressing: true })
        {
            throttle = 1f;
        }

        float brake = input.IsDown(Key.S) || input.IsDown(Key.Down) ? 1f : 0f;
        brake = MathF.Max(brake, input.LeftTrigger);
        if (controls?.BrakePedal is { Pressing: true })
        {
            brake = 1f;
        }

        bool handbrake = input.IsDown(Key.Space) || input.IsDown(PadButton.FaceRight) || controls?.Handbrake is { Pressing: true };

        float keys = (input.IsDown(Key.D) || input.IsDown(Key.Right) ? 1f : 0f) - (input.IsDown(Key.A) || input.IsDown(Key.Left) ? 1f : 0f);
        float stick = MathF.Abs(input.LeftStick.X) > StickDeadZone ? input.LeftStick.X : 0f;
        float screen = controls?.SteerFor(settings.ControlMode) ?? 0f;
        if (settings.ControlMode == ControlMode.Tilt)
        {
            screen = TiltSteer(input);
        }

        car.Throttle = Math.Clamp(throttle, 0f, 1f);
        car.Brake = Math.Clamp(brake, 0f, 1f);
        car.Handbrake = handbrake;
        car.Steer = Strongest(Strongest(keys, stick), screen);

        if (ReverseToggle && (input.WasPressed(Key.R) || input.WasPressed(PadButton.FaceLeft)))
        {
            car.ToggleDirection();
        }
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
