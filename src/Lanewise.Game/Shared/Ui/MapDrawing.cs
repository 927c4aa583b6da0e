using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Ui;

/// <summary>
/// Top-down maps drawn with UI rectangles, north up: the free city's town map and the lesson report's
/// route map share it. World (x, z) becomes map (−x, −z), so +Z points up the screen; a
/// <see cref="MapView"/> then centres and scales that onto a box of reference units.
/// </summary>
public static class MapDrawing
{
    /// <summary>A world position on the map plane, before centring and scaling.</summary>
    public static Vector2 Flat(Vector3 world) => new(-world.X, -world.Z);

    /// <summary>A ground point (x, z) on the map plane.</summary>
    public static Vector2 Flat(Vector2 ground) => new(-ground.X, -ground.Y);

    /// <summary>
    /// The view that shows the map-plane box <paramref name="min"/> … <paramref name="max"/> with
    /// <paramref name="margin"/> metres round it, as large as fits in <paramref name="box"/> reference units.
    /// </summary>
    public static MapView Fit(Vector2 min, Vector2 max, Vector2 box, float margin)
    {
        var extent = Vector2.Max(max - min, Vector2.Zero) + new Vector2(margin * 2);
        float scale = MathF.Min(box.X / MathF.Max(extent.X, 1e-3f), box.Y / MathF.Max(extent.Y, 1e-3f));
        return new MapView((min + max) / 2f, scale);
    }

    /// <summary>
    /// A straight stroke from <paramref name="a"/> to <paramref name="b"/> (map units from the centre) of
    /// <paramref name="width"/> units, its ends overlapping by half a width so joined strokes meet.
    /// </summary>
    public static SceneObject Stroke(SceneObject parent, string name, Vector2 a, Vector2 b, float width, Color colour)
    {
        var d = b - a;

        // Turned about its centre: screen angles run clockwise, and the stroke's length lies along its local y.
        float angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        return Mark(parent, name, (a + b) / 2f, new Vector2(width, d.Length() + width * 0.5f), angle, colour, ImageShape.Rectangle);
    }

    /// <summary>A rectangle centred at <paramref name="at"/> (map units from the centre), turned by <paramref name="rotation"/> degrees.</summary>
    public static SceneObject Mark(SceneObject parent, string name, Vector2 at, Vector2 size, float rotation, Color colour, ImageShape shape)
    {
        var o = UiBuild.Box(parent, name, UiBuild.Center, at, size);
        var rect = o.GetComponent<UiRect>()!;
        rect.Rotation = rotation;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        UiBuild.Image(o, colour, shape).CatchesPointer = false;
        return o;
    }
}
