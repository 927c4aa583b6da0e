using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Scenes;

namespace Lanewise.Packages.traffic;

/// <summary>Puts the traffic package into a scene: the road network with its intersections, and the traffic root.</summary>
public static class TrafficBuilder
{
    public const string NetworkName = "RoadNetwork";

    /// <summary>
    /// Adds the root "RoadNetwork" with one child "Intersection_k" per intersection (at its centre), each
    /// with a <see cref="TrafficIntersection"/>. Neighbouring intersections start their cycles 5 s apart,
    /// so the town's lights do not all change at once.
    /// </summary>
    public static TrafficNetwork AddNetwork(Scene scene, RoadGraph graph)
    {
        var root = scene.Add(NetworkName);
        var network = root.AddComponent(new TrafficNetwork(graph));
        foreach (var node in graph.Intersections)
        {
            var obj = root.AddChild(node.Name);
            obj.LocalPosition = node.Centre;
            var cycle = new SignalCycle(startOffset: node.Index * 5f % 33f);
            network.Register(obj.AddComponent(new TrafficIntersection(node, cycle)));
        }

        return network;
    }

    /// <summary>Adds the traffic root "TrafficHolder" with its <see cref="TrafficFlow"/>.</summary>
    public static TrafficFlow AddTraffic(Scene scene, TrafficNetwork network, int count, int seed)
    {
        var root = scene.Add(TrafficFlow.RootName);
        return root.AddComponent(new TrafficFlow(network) { Count = count, Seed = seed });
    }

    /// <summary>Three empty lamp objects "Red", "Yellow", "Green" under <paramref name="head"/> (for heads without a look).</summary>
    public static SignalLamps AddLampObjects(SceneObject head)
    {
        var red = head.AddChild("Red");
        var yellow = head.AddChild("Yellow");
        var green = head.AddChild("Green");
        red.LocalPosition = new Vector3(0, 0.6f, 0);
        yellow.LocalPosition = new Vector3(0, 0.3f, 0);
        return new SignalLamps(red, yellow, green);
    }
}
