using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Rules;

/// <summary>The ground rectangle a car or a walker covers, seen from above: centre, heading and half sizes.</summary>
public readonly record struct Footprint(Vector2 Centre, Vector2 Forward, float HalfLength, float HalfWidth)
{
    /// <summary>The footprint of <paramref name="o"/> as it stands now.</summary>
    public static Footprint Of(SceneObject o, float halfLength, float halfWidth)
    {
        var p = o.Position;
        var f = o.Forward;
        var forward = new Vector2(f.X, f.Z);
        forward = forward.LengthSquared() > 1e-6f ? Vector2.Normalize(forward) : Vector2.UnitY;
        return new Footprint(new Vector2(p.X, p.Z), forward, halfLength, halfWidth);
    }

    private Vector2 Side => new(-Forward.Y, Forward.X);

    /// <summary>How far <paramref name="point"/> lies ahead of the centre along the heading (behind for negative).</summary>
    public float Ahead(Vector2 point) => Vector2.Dot(point - Centre, Forward);

    /// <summary>Whether the two rectangles overlap (separating axes: the two headings and their sides).</summary>
    public bool Overlaps(Footprint other)
    {
        var d = other.Centre - Centre;
        foreach (var axis in (ReadOnlySpan<Vector2>)[Forward, Side, other.Forward, other.Side])
        {
            float reach = Reach(axis) + other.Reach(axis);
            if (MathF.Abs(Vector2.Dot(d, axis)) >= reach)
            {
                return false;
            }
        }

        return true;
    }

    // Half the rectangle's extent along a unit axis.
    private float Reach(Vector2 axis) =>
        HalfLength * MathF.Abs(Vector2.Dot(Forward, axis)) + HalfWidth * MathF.Abs(Vector2.Dot(Side, axis));
}
