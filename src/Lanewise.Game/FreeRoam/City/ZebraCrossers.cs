using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.FreeRoam.Intro;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Rules;
using Lanewise.Game.Shared.World;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.City;

/// <summary>
/// The walkers who cross the town's zebra crossings now and then. They live under the traffic's root, so
/// they leave the streets with the traffic (the race clears both).
/// </summary>
public static class ZebraCrossers
{
    public const string RootName = "ZebraCrossers";

    private const float BodyHeight = 1.8f;

    /// <summary>Puts <paramref name="count"/> walkers at zebras chosen with <paramref name="seed"/>, none within 40 m of <paramref name="busy"/>.</summary>
    public static SceneObject Build(TrafficFlow traffic, int count, int seed, Vector3 busy)
    {
        var graph = traffic.Network.Graph;
        var random = new Random(seed);
        var root = traffic.Object.AddChild(RootName);
        var zebras = Zebras(graph).Where(z => Vector3.Distance(z.Centre, busy) > 40f).OrderBy(_ => random.Next()).Take(count).ToList();
        for (int i = 0; i < zebras.Count; i++)
        {
            var (centre, along, width) = zebras[i];
            var across = new Vector3(along.Z, 0, -along.X);
            float kerb = width / 2f + 0.8f;
            var hold = root.AddChild("ZebraHold_" + i);
            hold.Position = centre;
            hold.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z));
            var blocker = hold.AddComponent(new TrafficBlocker { Size = new Vector3(width + 1f, 2f, 3.2f) });

            var walker = root.AddChild("ZebraWalker_" + i);
            Figures.Standing(walker);
            var side = random.Next(2) == 0 ? 1f : -1f;
            var y = new Vector3(0, RoadBuilder.SidewalkHeight, 0);
            walker.AddComponent(new ZebraWalker
            {
                From = centre + across * (kerb * side) + y,
                To = centre - across * (kerb * side) + y,
                Hold = blocker,
                Traffic = traffic,
                Seed = seed * 31 + i,
            });
            walker.AddComponent(new StrideSwing());
            walker.AddComponent(new Pedestrian());
            walker.AddComponent(new BoxCollider { Center = new Vector3(0, BodyHeight / 2f + 0.05f, 0), Size = new Vector3(0.55f, BodyHeight, 0.4f) });
        }

        return root;
    }

    // Every zebra: its centre, the road's direction through it, and the road's width.
    private static IEnumerable<(Vector3 Centre, Vector3 Along, float Width)> Zebras(RoadGraph graph)
    {
        float half = graph.Layout.CrossingDepth / 2f;
        foreach (var seg in graph.Segments)
        {
            var d = RoadGraph.Direction(seg.Road);
            yield return (seg.Start - d * half, d, seg.Width);
            if (!seg.IsDeadEnd)
            {
                yield return (seg.End + d * half, d, seg.Width);
            }
        }
    }
}
