using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// The driving camera rig. The rig's root follows the car; its child 0 ("Pivot") is free for effects such as a
/// camera shake, and child 0 of that carries the <see cref="CameraView"/>. Third person: a chase view behind and
/// above the car that swings round smoothly and widens its field of view with speed, from
/// <see cref="VehicleSettings.MinThirdPersonFieldOfView"/>. Cockpit: the view from the driver's seat, fixed to the
/// car (with <see cref="VehicleSettings.CockpitOrbit"/> the player may look around by dragging). The mode is the
/// runtime's <see cref="VehicleSettings.CameraMode"/>. Runs after the frame's physics and game code, and follows
/// the car's draw pose (between physics steps) so the car and the world both move smoothly on screen.
/// </summary>
public sealed class FollowCamera : Component
{
    private float _yaw;
    private float _fov;
    private float _lookYaw;
    private float _lookPitch;
    private bool _snapped;
    private Vector3 _lastCarPosition;
    private Vector2 _lastPointer;

    /// <summary>The car to follow; null means the runtime's player vehicle.</summary>
    public CarController? Target { get; set; }

    public float Distance { get; set; } = 6.8f;

    public float Height { get; set; } = 3.0f;

    /// <summary>Height above the car's origin the chase camera looks at.</summary>
    public float LookHeight { get; set; } = 1.1f;

    /// <summary>How far ahead of the car the chase camera looks at 100 km/h (less when slower).</summary>
    public float LookAhead { get; set; } = 4f;

    /// <summary>How quickly (1/s) the chase camera swings round behind the car.</summary>
    public float TurnSmoothing { get; set; } = 4f;

    /// <summary>Degrees the field of view widens at full top speed.</summary>
    public float SpeedFieldOfView { get; set; } = 14f;

    /// <summary>The driver's eye point in the car's local frame (left-hand drive: the driver sits on the car's left, +X).</summary>
    public Vector3 CockpitPoint { get; set; } = new(0.36f, 1.2f, -0.15f);

    public float CockpitFieldOfView { get; set; } = 68f;

    /// <summary>Near clip distance inside the car, where the wheel and pillars are close to the eye.</summary>
    public float CockpitNear { get; set; } = 0.05f;

    /// <summary>Near clip distance of the chase view.</summary>
    public float ChaseNear { get; set; } = 0.1f;

    public CameraMode Mode
    {
        get => VehicleSettings.Of(Runtime).CameraMode;
        set => VehicleSettings.Of(Runtime).CameraMode = value;
    }

    /// <summary>The camera two levels below the root (child 0's child 0), or null.</summary>
    public CameraView? View => Object.Child(0)?.Child(0)?.GetComponent<CameraView>();

    /// <summary>Gives <paramref name="rig"/> its pivot and camera children and the follow behaviour.</summary>
    public static FollowCamera Create(SceneObject rig)
    {
        var pivot = rig.Add(new SceneObject("Pivot"), 0);
        pivot.AddChild("Camera").AddComponent(new CameraView { FieldOfView = 55f, Near = 0.1f, Far = 1200f });
        return rig.AddComponent(new FollowCamera());
    }

    /// <summary>Jumps to the target at once (after the car was placed).</summary>
    public void Snap() => _snapped = false;

    protected override void OnAfterFrame()
    {
        var settings = VehicleSettings.Of(Runtime);
        var car = Target ?? settings.ActivePlayerVehicle;
        if (car == null)
        {
            return;
        }

        var (carPos, carRot) = DrawPose(car);
        if (!_snapped || Vector3.DistanceSquared(carPos, _lastCarPosition) > 100f)
        {
            _yaw = HeadingYaw(Vector3.Transform(Vector3.UnitZ, carRot));
            _fov = settings.MinThirdPersonFieldOfView;
            _snapped = true;
        }

        _lastCarPosition = carPos;
        float dt = Time.FrameDelta;
        if (settings.CameraMode == CameraMode.Cockpit)
        {
            FollowCockpit(car, carRot, settings, dt);
        }
        else
        {
            FollowChase(car, carPos, carRot, settings, dt);
        }
    }

    /// <summary>Where the car is drawn this frame (its object's pose when it has no body).</summary>
    private static (Vector3 Position, Quaternion Rotation) DrawPose(CarController car) =>
        car.Body is { } body ? (body.DrawPosition, body.DrawRotation) : (car.Object.Position, car.Object.Rotation);

    private void FollowChase(CarController car, Vector3 carPos, Quaternion carRot, VehicleSettings settings, float dt)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, carRot);
        float speed = car.Speed;
        float targetYaw = HeadingYaw(forward);
        float k = 1f - MathF.Exp(-TurnSmoothing * dt);
        _yaw += WrapPi(targetYaw - _yaw) * k;

        var ahead = new Vector3(MathF.Sin(_yaw), 0, MathF.Cos(_yaw));
        float extra = MathF.Min(speed / 30f, 1f) * 0.8f;
        // The position is fixed to the car (no lag), so the car stays steady on screen; only the swing is smoothed.
        var position = carPos - ahead * (Distance + extra) + Vector3.UnitY * Height;
        var look = carPos + Vector3.UnitY * LookHeight + ahead * (LookAhead * MathF.Min(speed / 28f, 1f));
        Object.Position = position;
        Object.Rotation = MathUtil.LookRotation(look - position);

        float topSpeed = MathF.Max(car.TopSpeed / 3.6f, 1f);
        float targetFov = settings.MinThirdPersonFieldOfView + SpeedFieldOfView * Math.Clamp(speed / topSpeed, 0f, 1f);
        _fov += (targetFov - _fov) * (1f - MathF.Exp(-3f * dt));
        if (View is { } view)
        {
            view.FieldOfView = _fov;
            view.Near = ChaseNear;
        }
    }

    private void FollowCockpit(CarController car, Quaternion carRot, VehicleSettings settings, float dt)
    {
        var carObj = car.Object;
        var input = Runtime.Input;
        if (settings.CockpitOrbit && input.PointerDown && !Runtime.Ui.PointerOverUi && !input.PointerPressed)
        {
            var d = input.PointerPosition - _lastPointer;
            _lookYaw = Math.Clamp(_lookYaw - d.X * 0.25f, -120f, 120f);
            _lookPitch = Math.Clamp(_lookPitch + d.Y * 0.2f, -30f, 30f);
        }
        else
        {
            float back = 1f - MathF.Exp(-4f * dt);
            _lookYaw -= _lookYaw * back;
            _lookPitch -= _lookPitch * back;
        }

        _lastPointer = input.PointerPosition;
        _yaw = HeadingYaw(Vector3.Transform(Vector3.UnitZ, carRot));
        var look = Quaternion.CreateFromYawPitchRoll(_lookYaw * MathUtil.Deg2Rad, _lookPitch * MathUtil.Deg2Rad, 0f);
        Object.Position = Vector3.Transform(CockpitPoint, RenderPose.WorldMatrixOf(carObj));
        Object.Rotation = look * carRot;
        _fov = CockpitFieldOfView;
        if (View is { } view)
        {
            view.FieldOfView = CockpitFieldOfView;
            view.Near = CockpitNear;
        }
    }

    private static float HeadingYaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z);

    private static float WrapPi(float a)
    {
        a %= MathF.Tau;
        return a > MathF.PI ? a - MathF.Tau : a < -MathF.PI ? a + MathF.Tau : a;
    }
}
