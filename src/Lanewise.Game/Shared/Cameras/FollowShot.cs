using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Cameras;

/// <summary>
/// Moves its shot along with <see cref="Target"/>: it keeps to <see cref="Offset"/> in the target's own
/// frame (x right, y up, z forward), eased by <see cref="Smoothing"/> per second, and looks at a point
/// <see cref="LookHeight"/> above the target.
/// </summary>
public sealed class FollowShot : Component
{
    public SceneObject? Target { get; set; }

    public Vector3 Offset { get; set; } = new(0, 3.2f, -8f);

    public float LookHeight { get; set; } = 1.2f;

    public float Smoothing { get; set; } = 4f;

    private bool _placed;

    protected override void OnEnabled() => _placed = false;

    protected override void OnFrame()
    {
        if (Target == null)
        {
            return;
        }

        var wanted = Target.Position + Vector3.Transform(Offset, Target.Rotation);
        float t = _placed ? Math.Clamp(Smoothing * Time.FrameDelta, 0f, 1f) : 1f;
        Object.Position = Vector3.Lerp(Object.Position, wanted, t);
        Object.Rotation = LookAt(Target.Position + new Vector3(0, LookHeight, 0) - Object.Position);
        _placed = true;
    }

    /// <summary>The rotation that faces along <paramref name="dir"/> with no roll.</summary>
    public static Quaternion LookAt(Vector3 dir)
    {
        if (dir.LengthSquared() < 1e-8f)
        {
            return Quaternion.Identity;
        }

        dir = Vector3.Normalize(dir);
        float yaw = MathF.Atan2(dir.X, dir.Z);
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
