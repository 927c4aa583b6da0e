using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.FreeRoam.Tracks;

/// <summary>Lays a road through a list of points: a solid strip between each pair (it may climb), a round pad at each bend, edge lines, guard rails, and where it climbs off the ground a shelf under it.</summary>
public static class TrackBuilder
{
    public static readonly Material Asphalt = new("track asphalt", Color.Hex("#45484e"));
    public static readonly Material Line = new("track line", Color.Hex("#f2f2ee"));
    public static readonly Material Post = new("track post", Color.Hex("#e5484d"));

    public static readonly Material Rail = new("guard rail", Color.Hex("#c9ced4"));
    public static readonly Material Terrace = new("track verge", Color.Hex("#6f9d4f"));

    /// <summary>
    /// Lays the road through <paramref name="points"/>. Where it runs above the ground and an
    /// <paramref name="embankment"/> is given, each leg stands on a shelf of that material reaching
    /// <paramref name="shelf"/> metres out, topped with verge and running down to the ground. On a hillside
    /// (<paramref name="uphill"/> given) the shelf reaches out on the uphill side only, so consecutive legs
    /// step up the slope like terraces with a cliff between them, and the guard rail runs on the valley side;
    /// elsewhere both.
    /// </summary>
    public static RoadLayout Lay(SceneObject parent, IReadOnlyList<Vector3> points, float width, bool loop, Material? embankment = null, float shelf = 7f, Vector3? uphill = null)
    {
        var strips = new List<RoadStrip>();
        int n = loop ? points.Count : points.Count - 1;
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            Vector3? before = i > 0 || loop ? points[(i - 1 + points.Count) % points.Count] : null;
            Vector3? after = i + 2 < points.Count || loop ? points[(i + 2) % points.Count] : null;
            Strip(parent, "Road_" + i, a, b, before, after, width, embankment, shelf, uphill);
            strips.Add(new RoadStrip(a, b, width, Drivable: true));
        }

        // A pad under each bend fills the corner's outside, just under the legs' own surfaces (lower where
        // a leg meeting it climbs, so it never stands proud of that leg's road).
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            float grade = 0f;
            foreach (int j in new[] { i - 1, i + 1 })
            {
                if (loop || (j >= 0 && j < points.Count))
                {
                    var q = points[(j + points.Count) % points.Count];
                    grade = MathF.Max(grade, MathF.Abs(q.Y - p.Y) / MathF.Max(0.1f, new Vector2(q.X - p.X, q.Z - p.Z).Length()));
                }
            }

            float drop = 0.05f + grade * width / 2f;
            var pad = Shapes.Cylinder(parent, "Bend", p + new Vector3(0, -0.4f - drop, 0), width, 0.8f, Asphalt);
            pad.AddComponent(new BoxCollider { Size = new Vector3(0.72f, 1f, 0.72f) });
            if (p.Y > 1f && (loop || (i > 0 && i + 1 < points.Count)))
            {
                BendRail(parent, p, points[(i - 1 + points.Count) % points.Count], points[(i + 1) % points.Count], width);
            }
        }

        return new RoadLayout(strips);
    }

    /// <summary>
    /// A guard rail round the outside of a sharp raised bend, clear of the two legs' openings, so a car
    /// that runs wide stays on the road.
    /// </summary>
    private static void BendRail(SceneObject parent, Vector3 p, Vector3 from, Vector3 to, float width)
    {
        float Heading(Vector3 d) => MathF.Atan2(d.X, d.Z);
        float back = Heading(from - p), ahead = Heading(to - p);
        float inner = MathF.Abs(Wrap(ahead - back));
        if (inner > MathF.PI * 0.75f)
        {
            return; // a gentle bend: the legs' own rails do
        }

        float r = width * 0.75f;
        float opening = MathF.Asin(MathF.Min(1f, (width / 2f + 0.2f) / r));
        float sign = MathF.Sign(Wrap(back - ahead)); // go round from the leg ahead, away from the leg behind
        float arc = MathF.Tau - inner - 2f * opening;
        int pieces = Math.Max(1, (int)(arc / (MathF.PI / 12f)));
        float step = arc / pieces;
        float piece = r * step + 0.3f;
        for (int k = 0; k < pieces; k++)
        {
            float a = ahead - sign * (opening + (k + 0.5f) * step);
            var at = p + new Vector3(MathF.Sin(a) * r, 0.6f, MathF.Cos(a) * r);
            var rail = parent.AddChild("BendRail");
            rail.Position = at;
            rail.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a + MathF.PI / 2f);
            Shapes.Box(rail, "Rail", new Vector3(0, 0.02f, 0), new Vector3(0.12f, 0.26f, piece), Rail);
            Shapes.Box(rail, "Post", new Vector3(0, -0.2f, 0), new Vector3(0.18f, 0.8f, 0.18f), Post);
            rail.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 1.2f, piece) });
        }
    }

    private static float Wrap(float angle)
    {
        while (angle > MathF.PI)
        {
            angle -= MathF.Tau;
        }

        while (angle < -MathF.PI)
        {
            angle += MathF.Tau;
        }

        return angle;
    }

    /// <summary>
    /// The points with a level stretch of <paramref name="metres"/> either side of every bend where a leg
    /// climbs, so legs meet at bends level with each other.
    /// </summary>
    public static List<Vector3> WithLandings(IReadOnlyList<Vector3> points, float metres)
    {
        var result = new List<Vector3> { points[0] };
        for (int i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            float flat = new Vector2(b.X - a.X, b.Z - a.Z).Length();
            if (MathF.Abs(b.Y - a.Y) > 0.01f && flat > 4f * metres)
            {
                var dir = (b - a) with { Y = 0 } / flat;
                if (i > 1)
                {
                    result.Add(a + dir * metres);
                }

                result.Add(b - dir * metres);
            }

            result.Add(b);
        }

        return result;
    }

    /// <summary>How far a leg's surface runs on past an end: up to half a width at a right-angle bend, nothing on a straight.</summary>
    public static float RunOn(Vector3 legDir, Vector3 otherDir, float width)
    {
        float cos = Vector3.Dot(Vector3.Normalize(legDir with { Y = 0 }), Vector3.Normalize(otherDir with { Y = 0 }));
        float turn = MathF.Acos(Math.Clamp(cos, -1f, 1f));
        return width / 2f * MathF.Min(1f, turn / (MathF.PI / 2f));
    }

    /// <summary>Bends turning more than this (radians) are sharp: the legs' rails stop short of them.</summary>
    public const float GentleTurn = MathF.PI / 4f;

    /// <summary>How far out from the centre line a leg's guard rails stand (m).</summary>
    public static float RailOffset(float width) => width / 2f + 0.4f;

    /// <summary>
    /// How far a leg's rail on one side runs past its end (negative: stops short of it). Through a gentle
    /// bend the rail meets the next leg's rail where their lines cross: past the end on the bend's outside,
    /// short of it inside. At a sharp bend, or an end with no leg beyond, it stops three quarters of a width short.
    /// </summary>
    /// <param name="leg">The leg's direction.</param>
    /// <param name="other">The neighbouring leg's direction, or null at an open end.</param>
    /// <param name="side">Which way the rail stands out from the centre line.</param>
    /// <param name="toward">From this end toward the neighbouring leg (it lies on the bend's inside).</param>
    public static float RailRunOn(Vector3 leg, Vector3? other, Vector3 side, Vector3? toward, float width)
    {
        if (other is not { } o || toward is not { } t)
        {
            return -0.75f * width;
        }

        float cos = Vector3.Dot(Vector3.Normalize(leg with { Y = 0 }), Vector3.Normalize(o with { Y = 0 }));
        float turn = MathF.Acos(Math.Clamp(cos, -1f, 1f));
        if (turn > GentleTurn)
        {
            return -0.75f * width;
        }

        float meet = RailOffset(width) * MathF.Tan(turn / 2f);
        bool inside = Vector3.Dot(t with { Y = 0 }, side) > 0f;
        return inside ? -meet : meet;
    }

    private static void Strip(SceneObject parent, string name, Vector3 a, Vector3 b, Vector3? before, Vector3? after, float width, Material? embankment, float shelf, Vector3? uphill)
    {
        const float thick = 0.8f;
        const float top = thick / 2f;
        var d = b - a;
        float flat = new Vector2(d.X, d.Z).Length();
        float length = d.Length();
        float yaw = MathF.Atan2(d.X, d.Z);
        float pitch = MathF.Atan2(d.Y, flat);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var strip = parent.AddChild(name);
        strip.Position = (a + b) / 2f - up * (thick / 2f);
        strip.Rotation = rotation;
        // At a bend the surface runs on past the end to fill the corner (legs meet level at bends).
        float backOn = before is { } p0 ? RunOn(d, a - p0, width) : 0f;
        float aheadOn = after is { } p3 ? RunOn(d, p3 - b, width) : 0f;
        var surface = Shapes.Box(strip, "Surface", new Vector3(0, 0, (aheadOn - backOn) / 2f), new Vector3(width, thick, length + backOn + aheadOn), Asphalt);
        strip.AddComponent(new BoxCollider { Size = surface.LocalScale, Center = surface.LocalPosition });
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Box(strip, "Edge", new Vector3(side * (width / 2f - 0.5f), top + 0.01f, 0), new Vector3(0.25f, 0.02f, length), Line);
        }

        // Which side (local x) faces up the hill: 0 when the leg runs straight up it or there is no hill.
        var across = Vector3.Transform(Vector3.UnitX, rotation);
        float lean = uphill is { } u ? Vector3.Dot(across, Vector3.Normalize(u)) : 0f;
        int upSide = lean > 0.5f ? 1 : lean < -0.5f ? -1 : 0;
        if (embankment != null && MathF.Max(a.Y, b.Y) > 1f)
        {
            // A verge just under the road's surface, and the rock (or earth) under it down past the ground.
            // Up the hill the shelf reaches out to meet the next leg's cliff; down it stops short, at the rail.
            // A short leg between two hairpin bends has its shelf on the bend's outside only: inside it, the
            // legs meeting it come in lower and their own shelves carry them.
            int side = upSide;
            float outUp = shelf, outDown = upSide == 0 ? shelf : 3f;
            if (upSide == 0 && uphill != null && length < 3f * width && before is { } prev && RunOn(d, a - prev, width) > width / 3f)
            {
                side = Vector3.Dot(across, prev - a) > 0f ? -1 : 1;
                (outUp, outDown) = (8f, 0f);
            }

            // The verge stops at the leg's ends (a neighbour at another pitch would stand proud of it); the rock
            // under it runs a little on, low enough to stay under the neighbour's road.
            var size = new Vector3(width + outUp + outDown, 0.3f, length);
            float x = side * (outUp - outDown) / 2f;
            Shapes.Box(strip, "Verge", new Vector3(x, top - 0.2f - size.Y / 2f, 0), size, Terrace, solid: true);
            float depth = MathF.Max(a.Y, b.Y) + 3f;
            Shapes.Box(strip, "Embankment", new Vector3(x, top - 0.8f - depth / 2f, 0), new Vector3(size.X, depth, length + 6f), embankment, solid: true);
        }

        Shapes.Box(strip, "Centre", new Vector3(0, top + 0.01f, 0), new Vector3(0.18f, 0.02f, length * 0.9f), Line);

        // Guard rails on posts along both sides. Through a gentle bend each side's rail runs on (outside) or
        // stops short (inside) to meet the next leg's rail, so the rail is unbroken; at a sharp bend or an
        // open end it stops short of the corner, which the bend's own rail closes where the road is raised.
        for (int side = -1; side <= 1; side += 2)
        {
            if (side == upSide)
            {
                continue; // the hillside bounds the road there
            }

            var offset = across * side;
            float from = -RailRunOn(d, a - before, offset, before - a, width);
            float to = length + RailRunOn(d, after - b, offset, after - b, width);
            float span = to - from;
            if (span < 1f)
            {
                continue;
            }

            float x = side * RailOffset(width);
            float mid = (from + to) / 2f - length / 2f;
            Shapes.Box(strip, "Rail", new Vector3(x, top + 0.62f, mid), new Vector3(0.12f, 0.26f, span), Rail);
            var stop = strip.AddChild("RailStop");
            stop.LocalPosition = new Vector3(x, top + 0.6f, mid);
            stop.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 1.2f, span) });
            int posts = Math.Max(1, (int)(span / 8f));
            for (int k = 0; k <= posts; k++)
            {
                float z = mid - span / 2f + k * span / posts;
                Shapes.Box(strip, "Post", new Vector3(x, top + 0.4f, z), new Vector3(0.18f, 0.8f, 0.18f), Post);
            }
        }
    }
}
