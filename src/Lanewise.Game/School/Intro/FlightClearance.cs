using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.School.Intro;

/// <summary>
/// Lifts the camera points of a lesson's opening flight so that every leg passes over the rooftops (and
/// their billboards) beneath it: a leg between two points over the route may cut across a block whose
/// tower stands taller than the point heights.
/// </summary>
public static class FlightClearance
{
    /// <summary>Metres kept between the flight and the highest solid thing under a leg.</summary>
    public const float Clearance = 4f;

    // Rays start this high, every few metres along a leg, on the leg's line and a little to each side.
    private const float ProbeHeight = 150f;
    private const float SampleStep = 3f;
    private const float SideOffset = 3f;

    /// <summary>Raises each point of <paramref name="points"/> to clear the legs it ends or begins.</summary>
    public static void Lift(PhysicsWorld world, IReadOnlyList<SceneObject> points)
    {
        var need = new float[points.Count];
        for (int i = 0; i + 1 < points.Count; i++)
        {
            float top = HighestTop(world, points[i].Position, points[i + 1].Position) + Clearance;
            need[i] = MathF.Max(need[i], top);
            need[i + 1] = MathF.Max(need[i + 1], top);
        }

        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i].Position;
            if (need[i] > p.Y)
            {
                points[i].Position = p with { Y = need[i] };
            }
        }
    }

    /// <summary>The height of the highest solid surface under the leg from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float HighestTop(PhysicsWorld world, Vector3 a, Vector3 b)
    {
        var flat = new Vector3(b.X - a.X, 0, b.Z - a.Z);
        float length = flat.Length();
        var side = length > 1e-3f ? Vector3.Normalize(new Vector3(-flat.Z, 0, flat.X)) * SideOffset : Vector3.Zero;
        int samples = Math.Max(1, (int)MathF.Ceiling(length / SampleStep));
        float top = float.NegativeInfinity;
        for (int s = 0; s <= samples; s++)
        {
            var at = Vector3.Lerp(a, b, s / (float)samples);
            foreach (var offset in (ReadOnlySpan<Vector3>)[Vector3.Zero, side, -side])
            {
                var origin = new Vector3(at.X + offset.X, ProbeHeight, at.Z + offset.Z);
                if (world.Raycast(origin, -Vector3.UnitY, ProbeHeight * 2f, out var hit))
                {
                    top = MathF.Max(top, hit.Point.Y);
                }
            }
        }

        return top;
    }
}
