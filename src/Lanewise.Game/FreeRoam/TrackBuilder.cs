using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.FreeRoam;

/// <summary>Lays a road through a list of points: a solid strip between each pair (it may climb), a round pad at each bend, edge lines and kerb posts.</summary>
public static class TrackBuilder
{
    public static readonly Material Asphalt = new("track asphalt", Color.Hex("#45484e"));
    public static readonly Material Line = new("track line", Color.Hex("#f2f2ee"));
    public static readonly Material Post = new("track post", Color.Hex("#e5484d"));

    public static RoadLayout Lay(SceneObject parent, IReadOnlyList<Vector3> points, float width, bool loop, Material? embankment = null)
    {
        var strips = new List<RoadStrip>();
        int n = loop ? points.Count : points.Count - 1;
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            Strip(parent, "Road_" + i, a, b, width, embankment);
            strips.Add(new RoadStrip(a, b, width, Drivable: true));
        }

        foreach (var p in points)
        {
            var pad = Shapes.Cylinder(parent, "Bend", p + new Vector3(0, -0.4f, 0), width, 0.8f, Asphalt);
            pad.AddComponent(new BoxCollider { Size = new Vector3(0.72f, 1f, 0.72f) });
        }

        return new RoadLayout(strips);
    }

    private static void Strip(SceneObject parent, string name, Vector3 a, Vector3 b, float width, Material? embankment)
    {
        const float thick = 0.8f;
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
            Shapes.Box(strip, "Edge", new Vector3(side * (width / 2f - 0.5f), thick / 2f + 0.01f, 0), new Vector3(0.25f, 0.02f, length), Line);
        }

        if (embankment != null && MathF.Max(a.Y, b.Y) > 1f)
        {
            // Rock under the road down to the ground, so the road runs along a shelf of the mountain.
            float depth = MathF.Max(a.Y, b.Y) + 2f;
            Shapes.Box(strip, "Embankment", new Vector3(0, -thick / 2f - depth / 2f, 0), new Vector3(width + 14f, depth, length + 6f), embankment);
        }

        Shapes.Box(strip, "Centre", new Vector3(0, thick / 2f + 0.01f, 0), new Vector3(0.18f, 0.02f, length * 0.9f), Line);
        int posts = (int)(length / 12f);
        for (int k = 0; k <= posts; k++)
        {
            float z = -length / 2f + k * length / MathF.Max(1, posts);
            for (int side = -1; side <= 1; side += 2)
            {
                Shapes.Box(strip, "Post", new Vector3(side * (width / 2f + 0.4f), thick / 2f + 0.45f, z), new Vector3(0.2f, 0.9f, 0.2f), Post);
            }
        }
    }
}
