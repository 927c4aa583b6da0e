using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// A top-down map of the town on a UI rectangle: the roads drawn from the road graph when it starts, then
/// every frame the route to the destination (when one is chosen), the player's car (a pointer turned to
/// its heading) and every active <see cref="MapMarker"/> (race spots, stunt spot, coins and cash) at their
/// places. North is up. On the big map (<see cref="Pickable"/>) the named spots carry their names and are
/// buttons that choose them as the destination.
/// </summary>
public sealed class CityMap : Component
{
    private readonly List<(MapMarker marker, SceneObject dot)> _dots = new();
    private SceneObject? _player;
    private MapRouteLine? _route;
    private MapView _view = new(Vector2.Zero, 1f);

    public RoadLayout? Layout { get; init; }

    /// <summary>The car shown as the player's pointer.</summary>
    public Func<SceneObject?>? Player { get; init; }

    /// <summary>Map units (reference pixels) on each side of the map.</summary>
    public float Side { get; init; } = 340f;

    /// <summary>Extra world metres shown around the road grid.</summary>
    public float Margin { get; init; } = 20f;

    /// <summary>The big map: spots named and clickable, a wider route line.</summary>
    public bool Pickable { get; set; }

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

        // The route lies over the roads and under the markers and the car.
        _route = new MapRouteLine(UiBuild.Stretch(Object, "Route"), Pickable ? 10f : 5f);
        foreach (var marker in Runtime.FindComponents<MapMarker>(includeInactive: true))
        {
            var dot = marker.Label is { } label ? Spot(marker, label) : Rect("Dot", Vector2.Zero, new Vector2(marker.Size), 0f, marker.Color, ImageShape.Circle);
            _dots.Add((marker, dot));
        }

        _player = Rect("Player", Vector2.Zero, new Vector2(14, 22), 0f, PlayerColor, ImageShape.Rounded);
        var nose = UiBuild.Box(_player, "Nose", UiBuild.Top, new Vector2(0, -4), new Vector2(8, 8));
        UiBuild.Image(nose, Color.White, ImageShape.Circle).CatchesPointer = false;
        OnFrame();
    }

    private static readonly Color Roads = Color.Hex("#5d6673");
    private static readonly Color PlayerColor = Color.Hex("#3d8bfd");
    private static readonly Color NamePlate = Color.Hex("#1b2330e6");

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

        _route?.Show(RouteGuide.LiveIn(Runtime), this);
        if (_player != null && Player?.Invoke() is { } car)
        {
            var rect = _player.GetComponent<UiRect>()!;
            // Off the town (the stunt course, a wide drive) the car waits at the map's edge on its side.
            float edge = (Side / 2f) - 12f;
            var at = ToMap(car.Position);
            rect.Offset = new Vector2(Math.Clamp(at.X, -edge, edge), Math.Clamp(at.Y, -edge, edge));
            var f = car.Forward;
            // Screen y grows downwards and map x is the world's -X, so north (+Z) points up.
            rect.Rotation = MathF.Atan2(-f.X, f.Z) * 180f / MathF.PI;
            _player.SetActive(true);
        }
    }

    /// <summary>A world position in map units from the map's centre.</summary>
    public Vector2 ToMap(Vector3 world) => _view.ToMap(world);

    /// <summary>The ground point under a point of the map, in map units from its centre.</summary>
    public Vector3 ToWorld(Vector2 map) => _view.ToWorld(map);

    // A named spot: its icon, and on the big map its name under it, the two a button that drives there.
    private SceneObject Spot(MapMarker marker, string label)
    {
        float size = Pickable ? 64f : 30f;
        var spot = UiBuild.Box(Object, "Spot" + label, UiBuild.Center, Vector2.Zero, new Vector2(size));
        UiBuild.Image(spot, Color.White, ImageShape.Rectangle, SpotLabels.IconOf(label)).CatchesPointer = Pickable;
        if (Pickable)
        {
            // The name sits beside the icon on the side away from the town's middle, off the road the spot lies on.
            float side = ToMap(marker.Object.Position).X < 0 ? -1f : 1f;
            var plate = UiBuild.Panel(spot, "Name", UiBuild.Center, new Vector2(side * (size / 2 + 84), 0), new Vector2(150, 40), NamePlate, ImageShape.Rounded, 0.4f);
            UiBuild.FillLabel(plate, "Text", label, 28, Color.White);
            spot.AddComponent(new UiButton()).OnClick(() => RouteGuide.LiveIn(Runtime)?.Choose(marker.Object.Position, label));
        }

        return spot;
    }

    private SceneObject Rect(string name, Vector2 at, Vector2 size, float rotation, Color color, ImageShape shape = ImageShape.Rectangle) =>
        MapDrawing.Mark(Object, name, at, size, rotation, color, shape);
}
