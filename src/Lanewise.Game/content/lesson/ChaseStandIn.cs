using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.content.lesson;

/// <summary>
/// A plain driving camera for the lesson scene until the vehicle package's following camera is in: a
/// chase view behind the player's car, or the driver's seat in cockpit mode. The rig's child 0's child 0
/// carries the camera, as the lesson expects.
/// </summary>
public sealed class ChaseStandIn : Component
{
    private float _yaw;
    private bool _placed;

    protected override void OnAfterFrame()
    {
        var settings = VehicleSettings.Of(Runtime);
        var car = settings.ActivePlayerVehicle;
        if (car == null)
        {
            return;
        }

        var carObj = car.Object;
        var forward = carObj.Forward;
        float target = MathF.Atan2(forward.X, forward.Z);
        if (!_placed)
        {
            _yaw = target;
            _placed = true;
        }

        float diff = MathF.IEEERemainder(target - _yaw, MathF.Tau);
        _yaw += diff * MathF.Min(1f, 4f * Time.FrameDelta);
        if (Object.Child(0)?.Child(0)?.GetComponent<CameraView>() is { } view)
        {
            view.FieldOfView = settings.CameraMode == CameraMode.Cockpit ? 68f : settings.MinThirdPersonFieldOfView;
        }

        if (settings.CameraMode == CameraMode.Cockpit)
        {
            Object.Position = Vector3.Transform(new Vector3(0.36f, 1.25f, -0.1f), carObj.WorldMatrix);
            Object.Rotation = carObj.Rotation;
            return;
        }

        var behind = new Vector3(MathF.Sin(_yaw), 0, MathF.Cos(_yaw));
        var eye = carObj.Position - behind * 6.2f + new Vector3(0, 2.4f, 0);
        var look = carObj.Position + new Vector3(0, 1.1f, 0) + behind * 2f;
        Object.Position = eye;
        Object.Rotation = Engine.Core.MathUtil.LookRotation(Vector3.Normalize(look - eye));
    }
}
