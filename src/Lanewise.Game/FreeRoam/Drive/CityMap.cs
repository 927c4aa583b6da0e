using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// A top-down map of the town on a UI rectangle: the roads drawn from the road graph when it starts, then
/// every frame the player's car (a pointer turned to its heading) and every active <see cref="MapMarker"/>
/// (race spots, stunt spot, coins and cash) at their places. North is up.
/// </summary>
public sealed class CityMap : Component
{
    private readonly List<(MapMarker marker, SceneObject dot)> _dots = new();
    private SceneObject? _player;
    private MapView _view = new(Vector2.Zero, 1f);

    public RoadLayout? Layout { get; init; }

    /// <summary>The car shown as the player's pointer.</summary>
    public Func<SceneObject?>? Player { get; init; }

    /// <summary>Map units (reference pixels) on each side of the map.</summary>
    public float Side { get; init; } = 340f;

    /// <summary>Extra world metres shown around the road grid.</summary>
    public float Margin { get; init; } = 20f;

    protected override void OnStarted()
    {
        if (Layout == null)
        {
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in Layout.Strips)
        {
            foreach (var p in new[] { s.Start, s.End })
            {
                min = Vector2.Min(min, MapDrawing.Flat(p));
                max = Vector2.Max(max, MapDrawing.Flat(p));
            }
        }

        _view = MapDrawing.Fit(min, max, new Vector2(Side), Margin);
        foreach (var s in Layout.Strips)
        {
            MapDrawing.Stroke(Object, "Road", ToMap(s.Start), ToMap(s.End), MathF.Max(3f, s.Width * _view.Scale), Roads);
        }

        foreach (var marker in Runtime.FindComponents<MapMarker>(includeInactive: true))
        {
            var dot = Rect("Dot", Vector2.Zero, new Vector2(marker.Size), 0f, marker.Color, ImageShape.Circle);
            _dots.Add((marker, dot));
        }

        _player = Rect("Player", Vector2.Zero, new Vector2(14, 22), 0f, PlayerColor, ImageShape.Rounded);
        var nose = UiBuild.Box(_player, "Nose", UiBuild.Top, new Vector2(0, -4), new Vector2(8, 8));
        UiBuild.Image(nose, Color.White, ImageShape.Circle).CatchesPointer = false;
        OnFrame();
    }

    private static readonly Color Roads = Color.Hex("#5d6673");
    private static readonly Color PlayerColor = Color.Hex("#3d8bfd");

    protected override void OnFrame()
    {
        foreach (var (marker, dot) in _dots)
        {
            bool shown = !marker.Object.IsDestroyed && marker.Object.ActiveInHierarchy && marker.Enabled;
            dot.SetActive(shown);
            if (shown)
            {
                dot.GetComponent<UiRect>()!.Offset = ToMap(marker.Object.Position);
            }
        }

        if (_player != null && Player?.Invoke() is { } car)
        {
            var rect = _player.GetComponent<UiRect>()!;
            rect.Offset = ToMap(car.Position);
            var f = car.Forward;
            // Screen y grows downwards and map x is the world's -X, so north (+Z) points up.
            rect.Rotation = MathF.Atan2(-f.X, f.Z) * 180f / MathF.PI;
            _player.SetActive(true);
        }
    }

    /// <summary>A world position in map units from the map's centre.</summary>
    public Vector2 ToMap(Vector3 world) => _view.ToMap(world);

    private SceneObject Rect(string name, Vector2 at, Vector2 size, float rotation, Color color, ImageShape shape = ImageShape.Rectangle) =>
        MapDrawing.Mark(Object, name, at, size, rotation, color, shape);
}
