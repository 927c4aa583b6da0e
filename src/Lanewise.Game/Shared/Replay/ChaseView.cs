using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// The replay's chase camera: behind and above the car, looking a little ahead of it. For SHOW ME it frames both
/// cars: behind whichever of the two trails, rising and pulling back as they part, looking between them.
/// </summary>
public static class ChaseView
{
    public const float Behind = 8.5f;
    public const float Above = 3.6f;
    public const float GhostBehind = 12f;
    public const float GhostAbove = 5.5f;

    /// <summary>Gap between the cars, metres, beyond which the camera pulls back no further.</summary>
    public const float MostGap = 40f;

    public static void Place(SceneObject camera, in CarSample car)
    {
        var forward = Heading(car.Rotation);
        var eye = car.Position - (forward * Behind) + (Vector3.UnitY * Above);
        var target = car.Position + (forward * 4f) + (Vector3.UnitY * 0.8f);
        camera.Position = eye;
        camera.Rotation = LookRotation(target - eye);
    }

    public static void Place(SceneObject camera, in CarSample car, in CarSample ghost)
    {
        var forward = Heading(car.Rotation);
        bool ghostTrails = Vector3.Dot(ghost.Position - car.Position, forward) < 0f;
        var trail = ghostTrails ? ghost : car;
        var back = Heading(trail.Rotation);
        float gap = MathF.Min(Vector3.Distance(car.Position, ghost.Position), MostGap);
        var eye = trail.Position - (back * (GhostBehind + (gap * 0.35f))) + (Vector3.UnitY * (GhostAbove + (gap * 0.25f)));
        var target = ((car.Position + ghost.Position) / 2f) + (back * 2f) + (Vector3.UnitY * 0.8f);
        camera.Position = eye;
        camera.Rotation = LookRotation(target - eye);
    }

    // The heading on the ground: a car nosing over a bump does not tip the camera.
    private static Vector3 Heading(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation) with { Y = 0f };
        return forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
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
