using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Driver;

/// <summary>
/// On the seated driver: after the pose of each frame, points each leg at its pedal and sets the foot to the
/// pedal's facing, while the animator on <see cref="player"/> runs. The legs are the objects named "LeftLeg" and
/// "RightLeg" below <see cref="animator"/>'s object (pivot at the hip, hanging along −Y); each leg's child 0 is
/// its foot.
/// </summary>
public sealed class DriverHolder : Component
{
    public SceneObject? player;
    public SceneObject? leftFoot;
    public SceneObject? rightFoot;
    public Animator? animator;

    private SceneObject? _leftLeg;
    private SceneObject? _rightLeg;

    protected override void OnAfterFrame()
    {
        var running = player?.GetComponent<Animator>();
        if (running == null || !running.Enabled || animator == null)
        {
            return;
        }

        // The legs are found once; the figure is built with them and never rebuilt.
        _leftLeg ??= animator.Object.FindDescendant("LeftLeg");
        _rightLeg ??= animator.Object.FindDescendant("RightLeg");
        Pin(_leftLeg, leftFoot);
        Pin(_rightLeg, rightFoot);
    }

    private static void Pin(SceneObject? leg, SceneObject? pedal)
    {
        if (leg == null || pedal == null)
        {
            return;
        }

        var reach = pedal.Position - leg.Position;
        if (reach.LengthSquared() < 1e-8f)
        {
            return;
        }

        // Shortest turn taking the leg's hanging direction onto the line to the pedal, in world space.
        var hanging = Vector3.Transform(-Vector3.UnitY, leg.Rotation);
        leg.Rotation = Quaternion.Normalize(FromTo(hanging, Vector3.Normalize(reach)) * leg.Rotation);
        var foot = leg.Child(0);
        if (foot != null)
        {
            foot.Rotation = pedal.Rotation;
        }
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            axis = Vector3.UnitX; // opposite directions: any perpendicular axis
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
