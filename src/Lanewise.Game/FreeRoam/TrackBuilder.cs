using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.FreeRoam;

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
    /// <paramref name="shelf"/> metres out on either side, topped with verge and running down to the ground:
    /// consecutive legs' shelves step up the hillside like terraces, with a cliff between them.
    /// </summary>
    public static RoadLayout Lay(SceneObject parent, IReadOnlyList<Vector3> points, float width, bool loop, Material? embankment = null, float shelf = 7f)
    {
        var strips = new List<RoadStrip>();
        int n = loop ? points.Count : points.Count - 1;
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            Strip(parent, "Road_" + i, a, b, width, embankment, shelf);
            strips.Add(new RoadStrip(a, b, width, Drivable: true));
        }

        foreach (var p in points)
        {
            var pad = Shapes.Cylinder(parent, "Bend", p + new Vector3(0, -0.4f, 0), width, 0.8f, Asphalt);
            pad.AddComponent(new BoxCollider { Size = new Vector3(0.72f, 1f, 0.72f) });
        }

        return new RoadLayout(strips);
    }

    private static void Strip(SceneObject parent, string name, Vector3 a, Vector3 b, float width, Material? embankment, float shelf)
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
        Shapes.Box(strip, "Surface", Vector3.Zero, new Vector3(width, thick, length), Asphalt);
        strip.AddComponent(new BoxCollider { Size = new Vector3(width, thick, length) });
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Box(strip, "Edge", new Vector3(side * (width / 2f - 0.5f), top + 0.01f, 0), new Vector3(0.25f, 0.02f, length), Line);
        }

        if (embankment != null && MathF.Max(a.Y, b.Y) > 1f)
        {
            // A verge just under the road's surface, and the rock (or earth) under it down past the ground.
            var size = new Vector3(width + 2f * shelf, 0.3f, length + 6f);
            Shapes.Box(strip, "Verge", new Vector3(0, top - 0.2f - size.Y / 2f, 0), size, Terrace, solid: true);
            float depth = MathF.Max(a.Y, b.Y) + 3f;
            Shapes.Box(strip, "Embankment", new Vector3(0, top - 0.5f - depth / 2f, 0), size with { Y = depth }, embankment);
        }

        Shapes.Box(strip, "Centre", new Vector3(0, top + 0.01f, 0), new Vector3(0.18f, 0.02f, length * 0.9f), Line);

        // Guard rails on posts along both sides, stopping short of the bends so the corners stay open.
        float span = length - 1.5f * width;
        if (span < 2f)
        {
            return;
        }

        int posts = Math.Max(1, (int)(span / 8f));
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (width / 2f + 0.4f);
            Shapes.Box(strip, "Rail", new Vector3(x, top + 0.62f, 0), new Vector3(0.12f, 0.26f, span), Rail);
            var stop = strip.AddChild("RailStop");
            stop.LocalPosition = new Vector3(x, top + 0.6f, 0);
            stop.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 1.2f, span) });
            for (int k = 0; k <= posts; k++)
            {
                float z = -span / 2f + k * span / posts;
                Shapes.Box(strip, "Post", new Vector3(x, top + 0.4f, z), new Vector3(0.18f, 0.8f, 0.18f), Post);
            }
        }
    }
}
