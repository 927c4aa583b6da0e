using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.Shared.World;

/// <summary>
/// The edge of the town's ground: a tall hedge along each side, drawn exactly where its wall stops the car,
/// and the country beyond it, so the grass past the last houses ends somewhere: a belt of trees behind the
/// hedge, farmhouses, and rolling hills further out on a strip of grass the car never reaches. Everything
/// beyond the hedge is only drawn; the hedge is the one solid thing.
/// </summary>
public static class TownEdge
{
    /// <summary>Height of the hedge and of the wall it draws, metres.</summary>
    public const float HedgeHeight = 4f;

    /// <summary>Thickness of the hedge, centred on the ground's edge.</summary>
    public const float HedgeThickness = 1f;

    /// <summary>How far the drawn grass reaches beyond the ground's edge, metres.</summary>
    public const float Apron = 260f;

    public const string RootName = "TownEdge";

    public static readonly Material Hedge = new("hedge", Color.Hex("#5a9446"));

    private const float TreeSpacing = 24f;

    /// <summary>The hedges with their walls, and the country beyond, round a ground of <paramref name="extent"/> centred on the origin.</summary>
    public static SceneObject Build(SceneObject root, Vector3 extent, Random random)
    {
        var edge = root.AddChild(RootName);
        float hx = extent.X / 2f, hz = extent.Z / 2f;
        foreach (var (name, centre, size) in new[]
        {
            ("EdgeWallN", new Vector3(0, 0, hz), new Vector3(extent.X, 0, HedgeThickness)),
            ("EdgeWallS", new Vector3(0, 0, -hz), new Vector3(extent.X, 0, HedgeThickness)),
            ("EdgeWallE", new Vector3(hx, 0, 0), new Vector3(HedgeThickness, 0, extent.Z)),
            ("EdgeWallW", new Vector3(-hx, 0, 0), new Vector3(HedgeThickness, 0, extent.Z)),
        })
        {
            var wall = edge.AddChild(name);
            wall.LocalPosition = centre + new Vector3(0, HedgeHeight / 2f, 0);
            var box = size with { Y = HedgeHeight };
            wall.AddComponent(new BoxCollider { Size = box });
            Shapes.Box(wall, "Hedge", Vector3.Zero, box, Hedge);
        }

        // The grass beyond, side by side with the ground rather than over it.
        float w = extent.X + 2 * Apron;
        Shapes.Box(edge, "FieldsN", new Vector3(0, -0.5f, hz + Apron / 2f), new Vector3(w, 1f, Apron), CityMaterials.Grass);
        Shapes.Box(edge, "FieldsS", new Vector3(0, -0.5f, -hz - Apron / 2f), new Vector3(w, 1f, Apron), CityMaterials.Grass);
        Shapes.Box(edge, "FieldsE", new Vector3(hx + Apron / 2f, -0.5f, 0), new Vector3(Apron, 1f, extent.Z), CityMaterials.Grass);
        Shapes.Box(edge, "FieldsW", new Vector3(-hx - Apron / 2f, -0.5f, 0), new Vector3(Apron, 1f, extent.Z), CityMaterials.Grass);

        var country = edge.AddChild("Country");
        Side(country, new Vector3(0, 0, hz), Vector3.UnitX, Vector3.UnitZ, extent.X, random);
        Side(country, new Vector3(0, 0, -hz), Vector3.UnitX, -Vector3.UnitZ, extent.X, random);
        Side(country, new Vector3(hx, 0, 0), Vector3.UnitZ, Vector3.UnitX, extent.Z, random);
        Side(country, new Vector3(-hx, 0, 0), Vector3.UnitZ, -Vector3.UnitX, extent.Z, random);
        return edge;
    }

    // One side's country: trees close behind the hedge, a few farmhouses, hills further out.
    private static void Side(SceneObject parent, Vector3 middle, Vector3 along, Vector3 outward, float length, Random random)
    {
        for (float s = -length / 2f + TreeSpacing / 2f; s < length / 2f; s += TreeSpacing)
        {
            var at = middle + along * (s + Jitter(random, 5f)) + outward * (5f + Next(random) * 14f);
            Tree(parent, at, random);
        }

        for (int i = 0; i < 2; i++)
        {
            var at = middle + along * ((i - 0.5f) * length / 2.5f + Jitter(random, 30f)) + outward * (45f + Next(random) * 40f);
            int facing = outward.Z > 0.5f ? 2 : outward.Z < -0.5f ? 0 : outward.X > 0.5f ? 1 : 3; // the front faces the town
            Buildings.Add(parent, at, facing, 9f + Next(random) * 4f, 8f + Next(random) * 3f, 5f + Next(random) * 2f, pitched: true, random);
        }

        int hills = (int)(length / 110f);
        for (int i = 0; i < hills; i++)
        {
            float wide = 70f + Next(random) * 70f, high = 14f + Next(random) * 30f;
            var at = middle + along * (-length / 2f + (i + 0.5f) * length / hills + Jitter(random, 25f)) + outward * (130f + Next(random) * 70f);
            Shapes.Sphere(parent, "Hill", at, new Vector3(wide, 2f * high, wide), i % 2 == 0 ? CityMaterials.Grass : CityMaterials.LeavesLight);
        }
    }

    // A tall field tree, its crown well above the hedge.
    private static void Tree(SceneObject parent, Vector3 at, Random random)
    {
        var tree = parent.AddChild("Tree");
        tree.LocalPosition = at;
        float h = 3.5f + Next(random) * 2f;
        float crown = 5f + Next(random) * 3f;
        Shapes.Cylinder(tree, "Trunk", new Vector3(0, h / 2, 0), 0.5f, h, CityMaterials.Trunk);
        var leaves = random.NextDouble() < 0.5 ? CityMaterials.Leaves : CityMaterials.LeavesLight;
        Shapes.Sphere(tree, "Crown", new Vector3(0, h + crown * 0.4f, 0), new Vector3(crown, crown * 1.15f, crown), leaves);
    }

    private static float Next(Random random) => (float)random.NextDouble();

    private static float Jitter(Random random, float most) => (Next(random) * 2f - 1f) * most;
}
