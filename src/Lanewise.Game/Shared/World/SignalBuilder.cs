using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.World;

/// <summary>
/// The traffic lights: for each road of an intersection, a head on a pole at the stop line on the right
/// ("Signal_r/Head_0") and one across the crossing on the far right ("Signal_r/Head_1"), both facing the
/// cars arriving by that road. Each head has the lamp objects "Red", "Yellow" and "Green", coloured for the
/// player's colour-vision mode (and shaped, in the safe modes).
/// </summary>
public static class SignalBuilder
{
    public static void Build(TrafficIntersection intersection, float crossingDepth)
    {
        var node = intersection.Node;
        for (int road = 0; road < RoadGraph.RoadCount; road++)
        {
            var signal = intersection.Object.AddChild("Signal_" + road);
            var back = RoadGraph.Direction(road);       // towards the arriving cars
            var right = RoadGraph.Direction(road + 3);  // their right-hand side
            float halfRoad = road % 2 == 0 ? node.HalfX : node.HalfZ;
            float along = node.HalfExtent(road);
            var near = back * (along + crossingDepth - 0.6f) + right * (halfRoad + 1.0f);
            var far = -back * (along + 1.2f) + right * (halfRoad + 1.0f);
            intersection.AddHead(road, Head(signal, "Head_0", near, road, 3.1f));
            intersection.AddHead(road, Head(signal, "Head_1", far, road, 3.6f));
        }
    }

    private static SignalLamps Head(SceneObject signal, string name, Vector3 foot, int road, float height)
    {
        var post = signal.AddChild(name);
        post.LocalPosition = foot + new Vector3(0, RoadBuilder.SidewalkHeight, 0);
        post.LocalRotation = RoadGraph.Facing(road);
        Shapes.Cylinder(post, "Pole", new Vector3(0, height / 2, 0), 0.14f, height, CityMaterials.Pole, solid: true);
        var head = post.AddChild("Lamps");
        head.LocalPosition = new Vector3(0, height + 0.55f, 0.1f);
        Shapes.Box(head, "Housing", Vector3.Zero, new Vector3(0.42f, 1.15f, 0.3f), CityMaterials.SignalHousing);
        var palette = SafePalette.Current;
        var looks = SafeMaterials.For(palette);
        var lampSize = new Vector3(0.26f, 0.26f, 0.08f);
        if (!palette.ShowsShapes)
        {
            return new SignalLamps(
                Shapes.Sphere(head, "Red", new Vector3(0, 0.35f, 0.16f), lampSize, looks.SignalRed),
                Shapes.Sphere(head, "Yellow", new Vector3(0, 0f, 0.16f), lampSize, looks.SignalYellow),
                Shapes.Sphere(head, "Green", new Vector3(0, -0.35f, 0.16f), lampSize, looks.SignalGreen));
        }

        // The colour-safe head tells its lamps apart by shape as well as by place: a square red on top,
        // a diamond amber in the middle, a round green at the bottom.
        var red = Shapes.Box(head, "Red", new Vector3(0, 0.35f, 0.16f), new Vector3(0.25f, 0.25f, 0.06f), looks.SignalRed);
        var yellow = Shapes.Box(head, "Yellow", new Vector3(0, 0f, 0.16f), new Vector3(0.19f, 0.19f, 0.06f), looks.SignalYellow);
        yellow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        var green = Shapes.Sphere(head, "Green", new Vector3(0, -0.35f, 0.16f), lampSize, looks.SignalGreen);
        return new SignalLamps(red, yellow, green);
    }
}
