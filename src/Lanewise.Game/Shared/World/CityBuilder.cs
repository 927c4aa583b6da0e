using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Rules;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.World;

/// <summary>
/// Builds the small town of the lesson scene and the free city: ground and sky, the road grid with its
/// markings, sidewalks and crossings, traffic lights at every intersection, buildings, parks, street
/// lamps, the hedge round the edge of its ground with the country beyond, and the traffic ("TrafficHolder")
/// driving on it.
/// </summary>
public static class CityBuilder
{
    public const string RootName = "City";

    public static City Build(Scene scene, CityOptions options)
    {
        var random = new Random(options.SceneSeed);
        var graph = RoadGraph.Grid(options.Layout);
        Light(scene.Lighting);

        var root = scene.Add(RootName);
        var extent = new Vector3(
            options.Layout.Columns * options.Layout.Spacing + 400f, 1f, options.Layout.Rows * options.Layout.Spacing + 400f);
        var ground = Shapes.Box(root, "Ground", new Vector3(0, -0.5f, 0), extent, CityMaterials.Grass, solid: true);
        ground.Name = "Ground";

        RoadBuilder.Build(root, graph, options, random);
        BlockBuilder.Build(root, graph, random);
        TownEdge.Build(root, extent, random);

        var network = TrafficBuilder.AddNetwork(scene, graph);
        foreach (var i in network.Intersections)
        {
            SignalBuilder.Build(i, options.Layout.CrossingDepth);
        }

        var traffic = TrafficBuilder.AddTraffic(scene, network, options.TrafficCount, options.TrafficSeed);
        traffic.RoadHeight = 0.02f;
        traffic.CarFactory = (i, rnd) => CarModels.BuildTrafficBody(i % CarModels.Count, rnd);
        traffic.CarCreated = (obj, car) =>
        {
            obj.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false, Mass = 1300f });
            obj.AddComponent(new BoxCollider { Center = new Vector3(0, 0.8f, 0), Size = new Vector3(car.HalfWidth * 2, 1.4f, car.HalfLength * 2) });
        };
        traffic.Object.AddComponent(new TrafficReferee(traffic, CentreLines(root, graph)));
        return new City(root, network, traffic);
    }

    // Whether each road lane's centre line shows the double line now (the lessons switch them).
    private static Func<Lane, bool> CentreLines(SceneObject root, RoadGraph graph)
    {
        var markings = new Dictionary<Lane, RoadMarkings>();
        foreach (var seg in graph.Segments)
        {
            if (root.FindDescendant($"Road_{seg.From}_{seg.Road}")?.GetComponent<RoadMarkings>() is { } m)
            {
                foreach (var lane in seg.Forward.Concat(seg.Backward))
                {
                    markings[lane] = m;
                }
            }
        }

        return lane => markings.TryGetValue(lane, out var m) && m.DoubleLine;
    }

    private static void Light(SceneLighting l)
    {
        l.Exposure = 1f;
        l.SkyTop = Color.Hex("#4f8fdc");
        l.SkyHorizon = Color.Hex("#d6e8f5");
        l.FogColor = Color.Hex("#d3e3ef");
        l.FogDensity = 0.0035f;
        l.SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));
    }
}
