using System.Numerics;

namespace Lanewise.Game.Shared.Ui;

/// <summary>How a map shows the map plane: its centre and reference units per metre.</summary>
public readonly record struct MapView(Vector2 Centre, float Scale)
{
    /// <summary>A world position in map units from the map's centre.</summary>
    public Vector2 ToMap(Vector3 world) => (MapDrawing.Flat(world) - Centre) * Scale;

    /// <summary>A ground point (x, z) in map units from the map's centre.</summary>
    public Vector2 ToMap(Vector2 ground) => (MapDrawing.Flat(ground) - Centre) * Scale;

    /// <summary>The ground point (y = 0) under <paramref name="map"/> units from the map's centre.</summary>
    public Vector3 ToWorld(Vector2 map)
    {
        var flat = map / Scale + Centre;
        return new Vector3(-flat.X, 0, -flat.Y);
    }
}
