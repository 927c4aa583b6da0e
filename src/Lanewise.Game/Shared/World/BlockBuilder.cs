using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.World;

/// <summary>
/// Fills the blocks between the roads: buildings along every side that faces a street (taller in the
/// middle of town, houses with pitched roofs at its edges), and a small park with trees inside.
/// </summary>
public static class BlockBuilder
{
    private const float Edge = 42f; // depth of the outer blocks beyond the outermost roads

    public static void Build(SceneObject parent, RoadGraph graph, Random random)
    {
        var blocks = parent.AddChild("Blocks");
        var l = graph.Layout;
        float sw = RoadBuilder.SidewalkWidth;

        // Road lines across X (north–south roads, one per column) and across Z (east–west roads, one per row).
        var xs = Enumerable.Range(0, l.Columns).Select(c => (pos: graph.Intersections[c].Centre.X, half: graph.Intersections[c].HalfX)).OrderBy(t => t.pos).ToArray();
        var zs = Enumerable.Range(0, l.Rows).Select(r => (pos: graph.Intersections[r * l.Columns].Centre.Z, half: graph.Intersections[r * l.Columns].HalfZ)).OrderBy(t => t.pos).ToArray();

        for (int ix = 0; ix <= xs.Length; ix++)
        {
            for (int iz = 0; iz <= zs.Length; iz++)
            {
                float x0 = ix == 0 ? xs[0].pos - xs[0].half - sw - Edge : xs[ix - 1].pos + xs[ix - 1].half + sw;
                float x1 = ix == xs.Length ? xs[^1].pos + xs[^1].half + sw + Edge : xs[ix].pos - xs[ix].half - sw;
                float z0 = iz == 0 ? zs[0].pos - zs[0].half - sw - Edge : zs[iz - 1].pos + zs[iz - 1].half + sw;
                float z1 = iz == zs.Length ? zs[^1].pos + zs[^1].half + sw + Edge : zs[iz].pos - zs[iz].half - sw;
                bool outer = ix == 0 || iz == 0 || ix == xs.Length || iz == zs.Length;
                var block = blocks.AddChild($"Block_{ix}_{iz}");
                Fill(block, x0, x1, z0, z1, streetMinX: ix > 0, streetMaxX: ix < xs.Length, streetMinZ: iz > 0, streetMaxZ: iz < zs.Length, outer, random);
            }
        }
    }

    private static void Fill(SceneObject block, float x0, float x1, float z0, float z1, bool streetMinX, bool streetMaxX, bool streetMinZ, bool streetMaxZ, bool outer, Random random)
    {
        const float depthMax = 15f;
        // Sides along X (facing a street at z0 or z1) take the corners; sides along Z fit between them.
        if (streetMinZ)
        {
            Row(block, new Vector3(x0, 0, z0), Vector3.UnitX, x1 - x0, 2, outer, random);
        }

        if (streetMaxZ)
        {
            Row(block, new Vector3(x1, 0, z1), -Vector3.UnitX, x1 - x0, 0, outer, random);
        }

        float inset0 = streetMinZ ? depthMax + 1 : 0, inset1 = streetMaxZ ? depthMax + 1 : 0;
        if (streetMinX)
        {
            Row(block, new Vector3(x0, 0, z1 - inset1), -Vector3.UnitZ, z1 - z0 - inset0 - inset1, 1, outer, random);
        }

        if (streetMaxX)
        {
            Row(block, new Vector3(x1, 0, z0 + inset0), Vector3.UnitZ, z1 - z0 - inset0 - inset1, 3, outer, random);
        }

        // The middle: a park of trees.
        float px0 = x0 + (streetMinX ? depthMax + 3 : 6), px1 = x1 - (streetMaxX ? depthMax + 3 : 6);
        float pz0 = z0 + (streetMinZ ? depthMax + 3 : 6), pz1 = z1 - (streetMaxZ ? depthMax + 3 : 6);
        if (px1 - px0 > 8 && pz1 - pz0 > 8)
        {
            int trees = (int)((px1 - px0) * (pz1 - pz0) / 140f);
            for (int i = 0; i < Math.Min(trees, 14); i++)
            {
                var at = new Vector3(px0 + (float)random.NextDouble() * (px1 - px0), 0, pz0 + (float)random.NextDouble() * (pz1 - pz0));
                RoadBuilder.Tree(block, at, random);
            }
        }
    }

    /// <summary>Buildings side by side from <paramref name="start"/> along <paramref name="along"/>, their fronts facing road number <paramref name="facing"/>.</summary>
    private static void Row(SceneObject block, Vector3 start, Vector3 along, float length, int facing, bool outer, Random random)
    {
        var front = RoadGraph.Direction(facing);
        float t = 0.5f;
        while (t < length - 8f)
        {
            float width = MathF.Min(outer ? 10f + (float)random.NextDouble() * 6f : 13f + (float)random.NextDouble() * 11f, length - t - 0.5f);
            if (width < 8f)
            {
                break;
            }

            float depth = outer ? 9f + (float)random.NextDouble() * 3f : 11f + (float)random.NextDouble() * 4f;
            float height = outer ? 5f + (float)random.NextDouble() * 3f : 7f + (float)random.NextDouble() * (random.NextDouble() < 0.3 ? 20f : 9f);
            var centre = start + along * (t + width / 2) - front * (depth / 2 + 1f);
            if (outer && random.NextDouble() < 0.2)
            {
                RoadBuilder.Tree(block, centre + along * 2f, random); // a garden instead of a house
            }
            else
            {
                Buildings.Add(block, centre, facing, width, depth, height, pitched: outer || (height < 10f && random.NextDouble() < 0.4), random);
            }

            t += width + (outer ? 3f + (float)random.NextDouble() * 3f : 0.4f);
        }
    }
}
