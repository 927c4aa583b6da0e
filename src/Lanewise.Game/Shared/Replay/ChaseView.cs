using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Replay;

/// <summary>The replay's chase camera: behind and above the car, looking a little ahead of it; further back for SHOW ME, so the ghost beside it shows too.</summary>
public static class ChaseView
{
    public const float Behind = 8.5f;
    public const float Above = 3.6f;
    public const float GhostBehind = 12f;
    public const float GhostAbove = 5.5f;

    public static void Place(SceneObject camera, in CarSample car, bool wide)
    {
        // The heading on the ground: a car nosing over a bump does not tip the camera.
        var forward = Vector3.Transform(Vector3.UnitZ, car.Rotation) with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var eye = car.Position - (forward * (wide ? GhostBehind : Behind)) + (Vector3.UnitY * (wide ? GhostAbove : Above));
        var target = car.Position + (forward * 4f) + (Vector3.UnitY * 0.8f);
        camera.Position = eye;
        camera.Rotation = LookRotation(target - eye);
    }

    // The rotation that turns the forward axis (+Z) to <paramref name="direction"/> with up kept upwards.
    private static Quaternion LookRotation(Vector3 direction)
    {
        var f = Vector3.Normalize(direction);
        float yaw = MathF.Atan2(f.X, f.Z);
        float pitch = -MathF.Asin(Math.Clamp(f.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
