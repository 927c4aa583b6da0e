using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// Turns the car's guidance arrow, level, towards a point on the ground: <see cref="Back"/> unless a
/// subclass picks another goal. The lessons' follower and the free city's route guide both steer it.
/// </summary>
public class ArrowPointer : Component
{
    /// <summary>A point to lead the car to (back to the route, or along it).</summary>
    public Vector3? Back { get; set; }

    /// <summary>Where the arrow points this frame; null leaves it as it is.</summary>
    protected virtual Vector3? Goal() => Back;

    protected override void OnFrame()
    {
        if (Goal() is not { } goal)
        {
            return;
        }

        var to = goal - Object.Position;
        to.Y = 0;
        if (to.LengthSquared() < 1e-6f)
        {
            return;
        }

        // Facing +Z looks along the heading; keep only the turn about the vertical axis.
        float yaw = MathF.Atan2(to.X, to.Z);
        Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
