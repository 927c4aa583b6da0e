using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>The route drawn on a town map as a line of strokes, with a pin at the destination; redrawn only when the route changes.</summary>
internal sealed class MapRouteLine(SceneObject layer, float width)
{
    public static readonly Color Line = Color.Hex("#27d3f5");
    private static readonly Color Edge = Color.Hex("#0b1420");

    // Consecutive points closer than this on the map (reference units) are drawn as one.
    private const float Step = 3f;

    private int _version = -1;

    public void Show(RouteGuide? guide, CityMap map)
    {
        int version = guide?.Version ?? -1;
        if (version == _version)
        {
            return;
        }

        _version = version;
        foreach (var old in layer.Children.ToList())
        {
            old.SetActive(false);
            layer.Runtime?.Destroy(old);
        }

        if (guide?.Route is not { } route || guide.Destination is not { } destination)
        {
            return;
        }

        var points = new List<Vector2> { map.ToMap(route.Points[0]) };
        foreach (var p in route.Points.Skip(1))
        {
            var m = map.ToMap(p);
            if (Vector2.Distance(points[^1], m) >= Step || p == route.Points[^1])
            {
                points.Add(m);
            }
        }

        // A dark edge under the line keeps it clear of the grey roads.
        for (int i = 1; i < points.Count; i++)
        {
            MapDrawing.Stroke(layer, "Edge", points[i - 1], points[i], width + 4f, Edge);
        }

        for (int i = 1; i < points.Count; i++)
        {
            MapDrawing.Stroke(layer, "Leg", points[i - 1], points[i], width, Line);
        }

        var pin = MapDrawing.Mark(layer, "Pin", map.ToMap(destination), new Vector2(width * 3.2f), 0f, Edge, ImageShape.Circle);
        MapDrawing.Mark(pin, "Dot", Vector2.Zero, new Vector2(width * 2f), 0f, Line, ImageShape.Circle);
    }
}
