/*
 * Registers picture recipes under the names that the pause menu's steering buttons use, along with
 * the control icons. Register calls Mode once per steering mode; Mode adds a plain and a selected
 * recipe, and each recipe draws the plate, the glyph and the caption when it is run.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;

namespace Lanewise.Game.School.Hud;

/// <summary>Pictures the lesson display uses: the three steering-mode buttons, plain and selected, and the driving controls' icons.</summary>
public static class LessonPictures
{
    private const int Size = 192;

    public static void Register(PictureLibrary library)
    {
        Lanewise.Packages.vehicle.ControlIcons.Register(library);
        Mode(library, HudPause.ArrowsPicture, "ARROWS", DrawArrows);
        Mode(library, HudPause.WheelPicture, "WHEEL", DrawWheel);
        Mode(library, HudPause.TiltPicture, "TILT", DrawTilt);
    }

    /// <summary>
    /// The selected variant is found by name alone: the plain name plus "_on". Code that looks up
    /// the picture must use the same suffix.
    /// </summary>
    private static void Mode(PictureLibrary library, string name, string caption, Action<VectorCanvas, Color> glyph)
    {
        foreach (bool on in new[] { false, true })
        {
            string n = on ? name + "_on" : name;
            library.AddRecipe(n, () =>
            {
                // The height is cut to a whole number: 192 * 0.65 = 124.8 becomes 124. Drawing
                // positions are fractions of the canvas, not pixels.
                var c = new VectorCanvas(Size, (int)(Size * 0.65f));
                var plate = on ? Color.Hex("#ffb627") : Color.Hex("#1b3358");
                var ink = on ? Color.Hex("#13233a") : Color.Hex("#f5f8fc");
                // The larger, darker rectangle goes first so that the plate drawn over it leaves a
                // rim.
                c.RoundedRect(V(0.02f, 0.03f), V(0.98f, 0.97f), 0.14f, on ? Color.Hex("#e08e00") : Color.Hex("#0f1c30"));
                c.RoundedRect(V(0.05f, 0.07f), V(0.95f, 0.93f), 0.12f, plate);
                glyph(c, ink);
                c.Text(caption, V(0.5f, 0.8f), 0.13f, ink, 0.8f);
                return c.ToPicture(n);
            });
        }
    }

    private static void DrawArrows(VectorCanvas c, Color ink)
    {
        c.Polygon(ink, V(0.22f, 0.4f), V(0.38f, 0.2f), V(0.38f, 0.6f));
        c.Polygon(ink, V(0.78f, 0.4f), V(0.62f, 0.2f), V(0.62f, 0.6f));
    }

    /// <summary>
    /// The spokes reach 0.18 from the hub, between the ring's radii of 0.15 and 0.2, so they join
    /// it without a gap.
    /// </summary>
    private static void DrawWheel(VectorCanvas c, Color ink)
    {
        c.Ring(V(0.5f, 0.4f), 0.2f, 0.15f, ink);
        c.Circle(V(0.5f, 0.4f), 0.05f, ink);
        c.Line(V(0.32f, 0.4f), V(0.68f, 0.4f), 0.04f, ink);
        c.Line(V(0.5f, 0.4f), V(0.5f, 0.58f), 0.04f, ink);
    }

    /// <summary>
    /// The two arcs mirror each other about 270 degrees, 20 to 70 degrees to either side.
    /// </summary>
    private static void DrawTilt(VectorCanvas c, Color ink)
    {
        c.Polygon(ink, V(0.36f, 0.18f), V(0.62f, 0.12f), V(0.68f, 0.6f), V(0.42f, 0.66f));
        c.Arc(V(0.5f, 0.4f), 0.3f, 200, 250, 0.03f, ink);
        c.Arc(V(0.5f, 0.4f), 0.3f, 290, 340, 0.03f, ink);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
