using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.content.lesson;

/// <summary>
/// The town the lessons are driven in, as far as the lesson needs it: the ground, the road network with
/// its intersections and traffic, the asphalt and the centre lines (under "Road", whose look the night
/// lesson changes). Stands in until the full city content is in the scene.
/// </summary>
public static class LessonTown
{
    public static readonly Material Grass = new("lesson grass", Color.Hex("#6f9f4c"));
    public static readonly Material Asphalt = new("lesson asphalt", Color.Hex("#4a4d52"));
    public static readonly Material YellowLine = new("road yellow line", Color.Hex("#f2c230"));
    public static readonly Material NoLine = new("road without yellow line", Color.Hex("#4a4d52"));

    /// <summary>What the lesson scene takes from the town.</summary>
    public sealed record Town(TrafficNetwork Network, SceneObject Traffic, SceneObject Road);

    public static Town Build(Scene scene, int trafficCount = 24)
    {
        var graph = RoadGraph.Grid();
        var network = TrafficBuilder.AddNetwork(scene, graph);
        var traffic = TrafficBuilder.AddTraffic(scene, network, trafficCount, seed: 3);

        var ground = scene.Add("Ground");
        ground.AddComponent(new BoxCollider { Center = new Vector3(0, -0.5f, 0), Size = new Vector3(2000, 1, 2000) });
        var grass = ground.AddChild("Grass");
        grass.LocalScale = new Vector3(1200, 1, 1200);
        grass.LocalPosition = new Vector3(0, -0.02f, 0);
        grass.AddComponent(new MeshRenderer(Mesh.Plane, Grass) { IsStatic = true });

        var asphalt = scene.Add("Asphalt");
        var road = scene.Add("Road");
        foreach (var segment in graph.Segments)
        {
            var along = segment.End - segment.Start;
            float length = along.Length();
            if (length < 0.1f)
            {
                continue;
            }

            var mid = (segment.Start + segment.End) / 2;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z));
            float width = segment.LanesPerDirection * segment.LaneWidth * 2 + 1f;
            var slab = asphalt.AddChild("Segment" + segment.Id);
            slab.LocalPosition = mid with { Y = 0.005f };
            slab.LocalRotation = turn;
            slab.LocalScale = new Vector3(width, 0.01f, length + width);
            slab.AddComponent(new MeshRenderer(Mesh.Box, Asphalt) { IsStatic = true });

            for (int side = -1; side <= 1; side += 2)
            {
                var line = road.AddChild("CentreLine" + segment.Id + (side < 0 ? "L" : "R"));
                line.LocalPosition = mid + Vector3.Transform(new Vector3(side * 0.12f, 0.02f, 0), turn);
                line.LocalRotation = turn;
                line.LocalScale = new Vector3(0.12f, 0.01f, MathF.Max(0.1f, length - width));
                line.AddComponent(new MeshRenderer(Mesh.Box, YellowLine) { IsStatic = true });
            }
        }

        return new Town(network, traffic.Object, road);
    }
}
