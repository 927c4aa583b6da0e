using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>
/// The report's route map, drawn on one layer the size of its box: the ground from above, the route driven
/// as a line, and a pin where each judgement was made (a tick or a cross), each pin a button that selects
/// its row. The view is fitted round the route and the pins.
/// </summary>
internal sealed class ReportMap
{
    public const float PinSize = 46f;

    /// <summary>How much larger the selected pin is drawn.</summary>
    public const float ChosenScale = 1.5f;

    /// <summary>Turns smaller than this (degrees) along the route are drawn as one straight stroke.</summary>
    public const float StraightWithin = 4f;

    private static readonly Color Route = Color.Hex("#3d8bfd");

    private readonly List<SceneObject> _pins = new();

    private ReportMap(SceneObject layer, Vector2 box, MapView view)
    {
        Layer = layer;
        Box = box;
        View = view;
    }

    public SceneObject Layer { get; }

    /// <summary>The box (reference units) the map was fitted to.</summary>
    public Vector2 Box { get; }

    public MapView View { get; }

    public IReadOnlyList<SceneObject> Pins => _pins;

    public static ReportMap Draw(SceneObject clip, Vector2 box, ReportSource source, IReadOnlyList<Judgement> judgements, Action<int> select)
    {
        var ground = source.Ground();
        var route = source.Route();
        var layer = UiBuild.Box(clip, "MapLayer", UiBuild.Center, Vector2.Zero, box);
        var map = new ReportMap(layer, box, Fit(box, source, ground, route, judgements));
        foreach (var g in ground)
        {
            MapDrawing.Stroke(layer, "Ground", map.View.ToMap(g.Start), map.View.ToMap(g.End), MathF.Max(2f, g.Width * map.View.Scale), g.Colour);
        }

        var line = Straightened(route);
        for (int i = 1; i < line.Count; i++)
        {
            MapDrawing.Stroke(layer, "Route", map.View.ToMap(line[i - 1]), map.View.ToMap(line[i]), 7f, Route);
        }

        for (int i = 0; i < judgements.Count; i++)
        {
            var j = judgements[i];
            int index = i;
            var pin = UiBuild.Box(layer, "ReportPin_" + i.ToString(CultureInfo.InvariantCulture), UiBuild.Center, map.View.ToMap(new Vector2(j.X, j.Z)), new Vector2(PinSize));
            pin.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
            UiBuild.Image(pin, Color.White, picture: JudgementWords.IsPenalty(j) ? ReportPictures.Cross : GamePictures.Check);
            pin.AddComponent(new UiButton()).OnClick(() => select(index));
            var halo = UiBuild.Stretch(pin, "Halo", -10);
            UiBuild.Image(halo, Color.White, picture: ReportPictures.Halo).CatchesPointer = false;
            halo.SetActive(false);
            map._pins.Add(pin);
        }

        return map;
    }

    /// <summary>Draws pin <paramref name="index"/> larger, ringed and over the others; every other pin plain.</summary>
    public void Highlight(int index)
    {
        for (int i = 0; i < _pins.Count; i++)
        {
            bool chosen = i == index;
            _pins[i].GetComponent<UiRect>()!.Scale = new Vector2(chosen ? ChosenScale : 1f);
            _pins[i].Child(0)?.SetActive(chosen);
            if (chosen)
            {
                Layer.Add(_pins[i]); // last drawn, so a pin that shares its place cannot hide it
            }
        }
    }

    // The view round the route and the pins (or the ground, when neither is known), at least the source's least extent wide.
    private static MapView Fit(Vector2 box, ReportSource source, IReadOnlyList<GroundStroke> ground, IReadOnlyList<Vector2> route, IReadOnlyList<Judgement> judgements)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Take(Vector2 p)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        foreach (var p in route)
        {
            Take(MapDrawing.Flat(p));
        }

        foreach (var j in judgements)
        {
            Take(MapDrawing.Flat(new Vector2(j.X, j.Z)));
        }

        if (min.X > max.X)
        {
            foreach (var g in ground)
            {
                Take(MapDrawing.Flat(g.Start));
                Take(MapDrawing.Flat(g.End));
            }
        }

        if (min.X > max.X)
        {
            (min, max) = (Vector2.Zero, Vector2.Zero);
        }

        var centre = (min + max) / 2f;
        var half = Vector2.Max((max - min) / 2f, new Vector2(source.LeastExtent / 2f));
        return MapDrawing.Fit(centre - half, centre + half, box, source.Margin);
    }

    /// <summary>The route with the points dropped that only continue a straight stretch.</summary>
    public static List<Vector2> Straightened(IReadOnlyList<Vector2> route)
    {
        var kept = new List<Vector2>();
        for (int i = 0; i < route.Count; i++)
        {
            if (kept.Count < 2)
            {
                kept.Add(route[i]);
                continue;
            }

            var a = kept[^1] - kept[^2];
            var b = route[i] - kept[^1];
            float turn = MathF.Abs(MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b))) * 180f / MathF.PI;
            if (turn < StraightWithin)
            {
                kept[^1] = route[i];
            }
            else
            {
                kept.Add(route[i]);
            }
        }

        return kept;
    }
}
