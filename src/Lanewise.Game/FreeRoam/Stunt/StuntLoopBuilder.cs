using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>
/// A drivable vertical loop built from short solid segments round a circle. The track climbs round the
/// circle and moves sideways by <see cref="Shift"/> on the way, so the way out runs beside the way in; the
/// whole loop is turned about the vertical so that its track leaves the ground heading straight along +Z
/// and comes back down heading the same way. A car that enters straight, fast enough, goes round without
/// steering: on a cylinder a car that holds its line follows just such a helix.
/// </summary>
public static class StuntLoopBuilder
{
    public const float Radius = 9f;
    public const float TrackWidth = 9f;
    public const float Shift = 11f;
    public const int Segments = 48;
    private const float Thick = 0.8f;

    /// <summary>Angle between the loop's track and its circle's plane.</summary>
    public static float Lean => MathF.Atan2(Shift, 2 * MathF.PI * Radius);

    /// <summary>
    /// How much further sideways than the track's own shift a car comes out: on the climb the leaning track
    /// lets it slide a little toward the outside.
    /// </summary>
    public const float ExitDrift = 2f;

    /// <summary>
    /// Where the way out starts, relative to the loop's foot: sideways by <see cref="Shift"/> turned with the
    /// loop (so slightly forward too), plus <see cref="ExitDrift"/>.
    /// </summary>
    public static Vector3 ExitOffset => Vector3.Transform(new Vector3(Shift, 0, 0), Turn) + new Vector3(ExitDrift, 0, 0);

    private static Quaternion Turn => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -Lean);

    /// <summary>Builds the loop under <paramref name="parent"/> with its foot (the way in, at ground level) at <paramref name="foot"/>.</summary>
    public static SceneObject Build(SceneObject parent, string name, Vector3 foot, Material deck, Material stripe, Material rail)
    {
        var loop = parent.AddChild(name);
        loop.LocalPosition = foot;
        loop.LocalRotation = Turn;
        float step = 2 * MathF.PI / Segments;
        float arc = MathF.Sqrt(Radius * Radius * step * step + Shift * Shift / (Segments * Segments));
        float length = arc * 1.12f; // a little overlap so the inside runs on without seams
        for (int i = 0; i < Segments; i++)
        {
            float a = (i + 0.5f) * step;
            var along = PointAt(a);
            var (right, up, forward) = FrameAt(a);
            var segment = loop.AddChild("Segment");
            segment.LocalPosition = along - up * (Thick / 2);
            segment.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
                right.X, right.Y, right.Z, 0,
                up.X, up.Y, up.Z, 0,
                forward.X, forward.Y, forward.Z, 0,
                0, 0, 0, 1));
            Moving(Shapes.Box(segment, "Top", Vector3.Zero, new Vector3(TrackWidth, Thick, length), deck));
            // The wheels drive on the track; the car's box passes through it, as it would scrape the curve.
            segment.AddComponent(new BoxCollider { Size = new Vector3(TrackWidth, Thick, length), RaysOnly = true });
            Moving(Shapes.Box(segment, "Stripe", new Vector3(0, Thick / 2 + 0.01f, 0), new Vector3(0.4f, 0.02f, length), stripe));
            for (int side = -1; side <= 1; side += 2)
            {
                var r = Moving(Shapes.Box(segment, "Rail", new Vector3(side * (TrackWidth / 2 - 0.2f), Thick / 2 + 0.3f, 0), new Vector3(0.4f, 0.6f, length), rail));
                r.AddComponent(new BoxCollider());
            }
        }

        return loop;
    }

    /// <summary>The track's middle at angle <paramref name="a"/> round the loop (0 at the foot), in the loop's space.</summary>
    public static Vector3 PointAt(float a)
        => new(Shift * a / (2 * MathF.PI), Radius - Radius * MathF.Cos(a), Radius * MathF.Sin(a));

    /// <summary>The track's sideways, inward (the surface's up) and forward directions at angle <paramref name="a"/>.</summary>
    private static (Vector3 Right, Vector3 Up, Vector3 Forward) FrameAt(float a)
    {
        var forward = Vector3.Normalize(new Vector3(Shift / (2 * MathF.PI), Radius * MathF.Sin(a), Radius * MathF.Cos(a)));
        var up = new Vector3(0, MathF.Cos(a), -MathF.Sin(a));
        var right = Vector3.Cross(up, forward);
        return (right, up, forward);
    }

    private static SceneObject Moving(SceneObject shape)
    {
        // The course comes and goes, so its pieces are not merged into the town's still scenery.
        shape.GetComponent<MeshRenderer>()!.IsStatic = false;
        return shape;
    }
}
