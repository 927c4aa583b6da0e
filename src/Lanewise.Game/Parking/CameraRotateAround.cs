using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Parking;

/// <summary>
/// After a completed lesson, circles the parked car: looks at it and turns round it about the vertical,
/// <see cref="rotationSpeed"/> degrees a second, after every frame's updates. Disabled until the slot
/// completes.
/// </summary>
public sealed class CameraRotateAround : Component
{
    public SceneObject? target;
    public float rotationSpeed = 5f;

    protected override void OnStarted() => target = ParkingManager.LiveIn(Runtime)?.playerCar;

    protected override void OnAfterFrame()
    {
        if (target == null)
        {
            return;
        }

        var centre = target.Position;
        var to = centre - Object.Position;
        if (to.LengthSquared() > 1e-8f)
        {
            Object.Rotation = MathUtil.LookRotation(to);
        }

        float angle = rotationSpeed * Time.Delta * MathF.PI / 180f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
        Object.Position = centre + Vector3.Transform(Object.Position - centre, turn);
        Object.Rotation = Quaternion.Normalize(turn * Object.Rotation);
    }
}
