/*
 * Supplies the icons for the driving controls as named recipes, each a drawing function that a
 * picture library can run later. Register ties every name to its function, and ForAction gives a
 * dashboard button only the name, so the recipes have to be in the library before such a name can
 * lead to a picture. Each function paints on its own IconPainter in fractions of the picture, with
 * y growing downwards, and returns the result under the name it was registered with. Shapes are
 * layered in call order, so reordering the calls changes what covers what.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Packages.vehicle;

/// <summary>The pictures of the on-screen driving controls, drawn from recipes the first time they are shown.</summary>
public static class ControlIcons
{
    public const string Accelerator = "vehicle.accelerator";
    public const string Brake = "vehicle.brake";
    public const string Handbrake = "vehicle.handbrake";
    public const string ArrowLeft = "vehicle.arrow_left";
    public const string ArrowRight = "vehicle.arrow_right";
    public const string SteeringWheel = "vehicle.steering_wheel";
    public const string GearUp = "vehicle.gear_up";
    public const string GearDown = "vehicle.gear_down";

    private static readonly Color Ink = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Shade = new(0.75f, 0.8f, 0.88f, 0.95f);

    /// <summary>The picture a dashboard button shows for its action, or null for none.</summary>
    public static string? ForAction(DashboardAction action) => action switch
    {
        DashboardAction.GearUp => GearUp,
        DashboardAction.GearDown => GearDown,
        DashboardAction.IndicatorLeft => ArrowLeft,
        DashboardAction.IndicatorRight => ArrowRight,
        _ => null,
    };

    /// <summary>Registers every recipe (again is harmless).</summary>
    public static void Register(PictureLibrary library)
    {
        // The name goes in twice, as the recipe's key and as the picture's own name; keep the two
        // equal when adding an icon. The lambda puts off the drawing until the library asks for
        // it.
        library.AddRecipe(Accelerator, () => Pedal(Accelerator, tall: true));
        library.AddRecipe(Brake, () => Pedal(Brake, tall: false));
        library.AddRecipe(Handbrake, DrawHandbrake);
        library.AddRecipe(ArrowLeft, () => Arrow(ArrowLeft, -1));
        library.AddRecipe(ArrowRight, () => Arrow(ArrowRight, 1));
        library.AddRecipe(SteeringWheel, DrawWheel);
        library.AddRecipe(GearUp, () => Chevron(GearUp, -1));
        library.AddRecipe(GearDown, () => Chevron(GearDown, 1));
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A pedal plate with grip ribs; the accelerator is tall and narrow, the brake wide.</summary>
    private static Picture Pedal(string name, bool tall)
    {
        var p = new IconPainter(128);
        var min = tall ? V(0.26f, 0.06f) : V(0.1f, 0.2f);
        var max = tall ? V(0.74f, 0.94f) : V(0.9f, 0.8f);
        p.RoundedRect(min, max, 0.1f, Shade);
        // Inset by 0.04 on each side, so the lighter plate beneath stays visible as a border.
        p.RoundedRect(min + V(0.04f, 0.04f), max - V(0.04f, 0.04f), 0.07f, new Color(0.2f, 0.23f, 0.28f, 0.95f));
        int ribs = tall ? 6 : 4;
        for (int i = 0; i < ribs; i++)
        {
            // Dividing by ribs + 1 keeps ribs off both edges: the brake's four fall at 0.2, 0.4,
            // 0.6 and 0.8 of its height, which is y 0.32, 0.44, 0.56 and 0.68.
            float t = (i + 1f) / (ribs + 1f);
            float y = min.Y + (max.Y - min.Y) * t;
            p.Line(V(min.X + 0.1f, y), V(max.X - 0.1f, y), 0.035f, Shade);
        }

        return p.ToPicture(name);
    }

    /// <summary>The parking-brake sign: a P in a circle with two arcs.</summary>
    private static Picture DrawHandbrake()
    {
        var p = new IconPainter(128);
        var c = V(0.5f, 0.5f);
        p.Ring(c, 0.3f, 0.25f, Ink);
        p.Ring(c, 0.44f, 0.4f, new Color(1f, 0.35f, 0.3f, 0.95f));
        p.Line(V(0.44f, 0.36f), V(0.44f, 0.66f), 0.06f, Ink);
        // The bowl of the P: its left edge at x 0.41 overlaps the stem, centred on 0.44, so the
        // two join.
        p.Ring(V(0.5f, 0.43f), 0.09f, 0.04f, Ink);
        return p.ToPicture(Handbrake);
    }

    /// <summary>
    /// A negative dir points left, with the tip at x 0.2 and the base at 0.7; otherwise both are
    /// mirrored about 0.5.
    /// </summary>
    private static Picture Arrow(string name, int dir)
    {
        var p = new IconPainter(128);
        float tip = dir < 0 ? 0.2f : 0.8f, back = dir < 0 ? 0.7f : 0.3f;
        p.Polygon(Ink, V(tip, 0.5f), V(back, 0.2f), V(back, 0.8f));
        return p.ToPicture(name);
    }

    /// <summary>
    /// A negative dir points up: the middle sits at y 0.32, above the ends at 0.62.
    /// </summary>
    private static Picture Chevron(string name, int dir)
    {
        var p = new IconPainter(128);
        float a = dir < 0 ? 0.62f : 0.38f, b = dir < 0 ? 0.32f : 0.68f;
        p.Line(V(0.25f, a), V(0.5f, b), 0.1f, Ink);
        p.Line(V(0.5f, b), V(0.75f, a), 0.1f, Ink);
        return p.ToPicture(name);
    }

    /// <summary>A three-spoke wheel with a marker at the top so its turn is easy to see.</summary>
    private static Picture DrawWheel()
    {
        var p = new IconPainter(256);
        var c = V(0.5f, 0.5f);
        var rim = new Color(0.16f, 0.18f, 0.22f, 0.9f);
        p.Ring(c, 0.48f, 0.38f, rim);
        // Narrower than the dark ring by 0.02 at both edges, which leaves a dark outline around
        // the rim.
        p.Ring(c, 0.46f, 0.4f, new Color(0.32f, 0.35f, 0.42f, 0.95f));
        p.Line(c, V(0.12f, 0.56f), 0.09f, rim);
        p.Line(c, V(0.88f, 0.56f), 0.09f, rim);
        p.Line(c, V(0.5f, 0.9f), 0.09f, rim);
        // The hub comes after the spokes to cover the point where they meet.
        p.Circle(c, 0.13f, rim);
        p.Circle(c, 0.09f, new Color(0.45f, 0.48f, 0.55f, 0.95f));
        // Spans radius 0.39 to 0.47, inside the rim's 0.38 to 0.48.
        p.Line(V(0.5f, 0.03f), V(0.5f, 0.11f), 0.05f, new Color(1f, 0.72f, 0.15f, 1f));
        return p.ToPicture(SteeringWheel);
    }
}
