using System.Numerics;

namespace Lanewise.Game.FreeRoam;

/// <summary>Turning things to face a direction (the cameras that look at a car or a finish).</summary>
public static class Facing
{
    /// <summary>The rotation that points +Z along <paramref name="forward"/>, level (no roll).</summary>
    public static Quaternion Along(Vector3 forward)
    {
        var f = Vector3.Normalize(forward);
        float yaw = MathF.Atan2(f.X, f.Z);
        float pitch = -MathF.Asin(Math.Clamp(f.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
