/*
 * Turns the road graph into scene objects under one "Roads" parent, first the segments, then the
 * boxes where they meet. BuildSegment works in the segment's own frame, with the origin at the
 * middle of the asphalt, local Z along the road and local X across it, so its helpers take plain
 * offsets. Painted marks gather in FlatMarks lists that each become one mesh. Lamps stand at fixed
 * steps, but trees draw on the caller's Random, so the order of the draws shapes the result.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.World;

/// <summary>
/// Lays the road network's surfaces: each segment ("Road_a_r") with its centre line, lane and edge lines,
/// stop lines, zebra crossings, sidewalks with kerbs, street lamps and street trees; the crossing boxes
/// and their sidewalk corners; the turning circles at dead ends.
/// </summary>
public static class RoadBuilder
{
    public const float SidewalkWidth = 3.5f;
    public const float SidewalkHeight = 0.16f;
    /// <summary>
    /// Height of the paint. The asphalt is 0.1 thick and centred at -0.03, so its top is at 0.02
    /// and flat marks lie 0.015 above it; at equal heights the two would flicker.
    /// </summary>
    private const float MarkY = 0.035f;

    public static void Build(SceneObject parent, RoadGraph graph, CityOptions options, Random random)
    {
        var roads = parent.AddChild("Roads");
        foreach (var seg in graph.Segments)
        {
            BuildSegment(roads, graph, seg, options, random);
        }

        foreach (var node in graph.Intersections)
        {
            var box = roads.AddChild("Crossing_" + node.Index);
            box.LocalPosition = node.Centre;
            Shapes.Box(box, "Surface", new Vector3(0, -0.03f, 0), new Vector3(node.HalfX * 2, 0.1f, node.HalfZ * 2), CityMaterials.Asphalt);
            for (int sx = -1; sx <= 1; sx += 2)
            {
                for (int sz = -1; sz <= 1; sz += 2)
                {
                    var c = new Vector3(sx * (node.HalfX + SidewalkWidth / 2), SidewalkHeight / 2, sz * (node.HalfZ + SidewalkWidth / 2));
                    Shapes.Box(box, "Corner", c, new Vector3(SidewalkWidth, SidewalkHeight, SidewalkWidth), CityMaterials.Sidewalk, solid: true);
                }
            }
        }
    }

    private static void BuildSegment(SceneObject roads, RoadGraph graph, RoadSegment seg, CityOptions options, Random random)
    {
        float cd = graph.Layout.CrossingDepth;
        var d = RoadGraph.Direction(seg.Road);
        // The asphalt reaches one crossing depth beyond Start, and beyond End too unless the road
        // is a dead end. With Start and End 60 apart and a depth of 4, it is 68 long, or 64 at a
        // dead end.
        var startEdge = seg.Start - d * cd;
        var endEdge = seg.IsDeadEnd ? seg.End : seg.End + d * cd;
        float length = Vector3.Distance(startEdge, endEdge);
        float halfW = seg.Width / 2;
        float w = seg.LaneWidth;
        int n = seg.LanesPerDirection;

        var road = roads.AddChild($"Road_{seg.From}_{seg.Road}");
        road.LocalPosition = (startEdge + endEdge) / 2;
        road.LocalRotation = RoadGraph.Facing(seg.Road);
        float z0 = -length / 2, z1 = length / 2;
        // Lines run only between zs and ze, which keeps them off the zebra strips. In the 68 long
        // example z0 is -34, zs is -30 and ze is 30.
        float zs = z0 + cd, ze = seg.IsDeadEnd ? z1 : z1 - cd;

        Shapes.Box(road, "Surface", new Vector3(0, -0.03f, 0), new Vector3(seg.Width, 0.1f, length), CityMaterials.Asphalt);

        // Centre line: the double yellow line, or (switched by lessons) a dashed white one.
        var dbl = road.AddChild("DoubleLine");
        Strip(dbl, -0.13f, zs, ze, 0.12f, CityMaterials.LineYellow);
        Strip(dbl, 0.13f, zs, ze, 0.12f, CityMaterials.LineYellow);
        var centre = new FlatMarks();
        Dashes(centre, 0f, zs, ze);
        // FlatMarks.Build returns null for an empty list, so the span from zs to ze must exceed 6
        // to hold at least one dash. RoadMarkings switches both line objects whenever DoubleLine
        // is set, so both must exist by then.
        var dashes = centre.Build(road, "CentreDashes", CityMaterials.LineWhite)!;
        road.AddComponent(new RoadMarkings { DoubleLineObject = dbl, DashesObject = dashes }).DoubleLine = options.DoubleLine;

        var marks = new FlatMarks();
        for (int k = 1; k < n; k++)
        {
            Dashes(marks, k * w, zs, ze);
            Dashes(marks, -k * w, zs, ze);
        }

        marks.Add(halfW - 0.3f, MarkY, (zs + ze) / 2, 0.15f, ze - zs);
        marks.Add(-(halfW - 0.3f), MarkY, (zs + ze) / 2, 0.15f, ze - zs);

        // Local +X is the left of the segment's heading: traffic back towards Start keeps to +X.
        marks.Add(halfW / 2, MarkY, zs + 0.25f, halfW, 0.45f);
        Zebra(marks, halfW, z0 + cd / 2);
        if (!seg.IsDeadEnd)
        {
            marks.Add(-halfW / 2, MarkY, ze - 0.25f, halfW, 0.45f);
            Zebra(marks, halfW, z1 - cd / 2);
        }
        else
        {
            // With halfW 6 the radius is 13, so the disc begins 7 before the road's end and
            // reaches 19 past it.
            float r = halfW + 7f;
            Shapes.Cylinder(road, "TurningCircle", new Vector3(0, -0.03f, z1 + 6f), r * 2, 0.1f, CityMaterials.Asphalt);
        }

        marks.Build(road, "Markings", CityMaterials.LineWhite);

        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (halfW + SidewalkWidth / 2);
            Shapes.Box(road, "Sidewalk", new Vector3(x, SidewalkHeight / 2, 0), new Vector3(SidewalkWidth, SidewalkHeight, length), CityMaterials.Sidewalk, solid: true);
            Shapes.Box(road, "Kerb", new Vector3(side * (halfW + 0.12f), SidewalkHeight / 2 + 0.01f, 0), new Vector3(0.24f, SidewalkHeight + 0.02f, length), CityMaterials.Kerb);
        }

        // Street lamps on alternate sides, trees between them.
        int i = 0;
        for (float z = z0 + 12f; z < z1 - 10f; z += 26f, i++)
        {
            int side = i % 2 == 0 ? 1 : -1;
            StreetLamp(road, side, halfW + SidewalkWidth - 0.6f, z);
            // The check for room comes first, so a place too near the road's end uses up no random
            // number.
            if (z + 13f < z1 - 8f && random.NextDouble() < 0.8)
            {
                Tree(road, new Vector3(-side * (halfW + SidewalkWidth - 0.9f), SidewalkHeight, z + 13f), random);
            }
        }
    }

    private static void Strip(SceneObject parent, float x, float zs, float ze, float width, Material m) =>
        Shapes.Box(parent, "Line", new Vector3(x, MarkY, (zs + ze) / 2), new Vector3(width, 0.02f, ze - zs), m);

    private static void Dashes(FlatMarks marks, float x, float zs, float ze)
    {
        // Dashes are 3 long, 9 apart from start to start, and end more than 1 before ze. From -30
        // to 30 they start at -28, -19, -10, -1, 8 and 17.
        for (float z = zs + 2f; z + 3f < ze - 1f; z += 9f)
        {
            marks.Add(x, MarkY, z + 1.5f, 0.14f, 3f);
        }
    }

    private static void Zebra(FlatMarks marks, float halfW, float z)
    {
        for (float x = -halfW + 0.7f; x < halfW - 0.3f; x += 1.2f)
        {
            marks.Add(x, MarkY, z, 0.6f, 3.2f);
        }
    }

    /// <summary>
    /// Here x is the unsigned distance from the centre line and side picks the sidewalk. The arm
    /// and light are offset by -side, so they reach towards the road from either side.
    /// </summary>
    private static void StreetLamp(SceneObject road, int side, float x, float z)
    {
        var lamp = road.AddChild("StreetLamp");
        lamp.LocalPosition = new Vector3(side * x, SidewalkHeight, z);
        Shapes.Cylinder(lamp, "Pole", new Vector3(0, 3.2f, 0), 0.16f, 6.4f, CityMaterials.Pole, solid: true);
        Shapes.Box(lamp, "Arm", new Vector3(-side * 0.8f, 6.3f, 0), new Vector3(1.7f, 0.1f, 0.12f), CityMaterials.Pole);
        Shapes.Box(lamp, "Light", new Vector3(-side * 1.5f, 6.2f, 0), new Vector3(0.6f, 0.12f, 0.3f), CityMaterials.LampGlow);
    }

    /// <summary>A tree standing at <paramref name="at"/> (its foot).</summary>
    public static void Tree(SceneObject parent, Vector3 at, Random random)
    {
        var tree = parent.AddChild("Tree");
        tree.LocalPosition = at;
        // The trunk is 2.2 to 3.7 high. The crown's centre sits 0.4 crowns above it but its half
        // height is 0.575 crowns, so the leaves cover the trunk's top.
        float h = 2.2f + (float)random.NextDouble() * 1.5f;
        float crown = 3f + (float)random.NextDouble() * 1.8f;
        Shapes.Cylinder(tree, "Trunk", new Vector3(0, h / 2, 0), 0.32f, h, CityMaterials.Trunk, solid: true);
        var leaves = random.NextDouble() < 0.5 ? CityMaterials.Leaves : CityMaterials.LeavesLight;
        Shapes.Sphere(tree, "Crown", new Vector3(0, h + crown * 0.4f, 0), new Vector3(crown, crown * 1.15f, crown), leaves);
    }
}
