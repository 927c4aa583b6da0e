/*
 * Draws the front view of a wheel for each rim design and registers it under the design's picture
 * name. Draw layers the tyre, a metal lip and a dark opening, then the spoke pattern chosen by the
 * design's style, and last the hub, which hides the inner ends of the spokes. Polar supplies the
 * points for spokes, holes and nuts by dividing the circle into equal steps.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Shared.Art;

/// <summary>The faces of the ten rim designs (tyre, rim, spokes, hub and nuts), drawn from their records.</summary>
public static class RimPictures
{
    public static void Register(PictureLibrary library)
    {
        foreach (var design in RimDesigns.All)
        {
            library.AddRecipe(design.PictureName, () => Draw(design));
        }
    }

    public static Picture Draw(RimDesign d)
    {
        var c = new VectorCanvas(128, 128);
        var o = new Vector2(0.5f, 0.5f);
        c.Circle(o, 0.5f, Color.Hex("#1d1e20"));
        c.Ring(o, 0.5f, 0.47f, Color.Hex("#2c2e31"));
        c.Circle(o, 0.39f, d.Metal);
        // Leaves the metal disc visible only as a lip between 0.35 and 0.39, which the spokes run
        // into.
        c.Circle(o, 0.35f, Color.Hex("#15161a"));
        switch (d.Style)
        {
            case RimStyle.Dish:
                // Fills the dark opening with metal again, so that the circles below read as holes
                // in a solid plate.
                c.Circle(o, 0.35f, d.Metal);
                for (int i = 0; i < d.Spokes; i++)
                {
                    c.Circle(o + Polar(0.23f, i, d.Spokes), 0.065f, Color.Hex("#15161a"));
                }

                break;
            case RimStyle.Mesh:
                for (int i = 0; i < d.Spokes; i++)
                {
                    // The two lines of a step lean 0.7 of a step in opposite directions, and so
                    // cross each other and those of the neighbouring steps.
                    c.Line(o + Polar(0.1f, i - 0.7f, d.Spokes), o + Polar(0.35f, i + 0.7f, d.Spokes), 0.025f, d.Metal);
                    c.Line(o + Polar(0.1f, i + 0.7f, d.Spokes), o + Polar(0.35f, i - 0.7f, d.Spokes), 0.025f, d.Metal);
                }

                break;
            case RimStyle.Split:
                for (int i = 0; i < d.Spokes; i++)
                {
                    c.Line(o + Polar(0.1f, i, d.Spokes), o + Polar(0.36f, i - 0.12f, d.Spokes), 0.035f, d.Metal);
                    c.Line(o + Polar(0.1f, i, d.Spokes), o + Polar(0.36f, i + 0.12f, d.Spokes), 0.035f, d.Metal);
                }

                break;
            case RimStyle.Turbine:
                for (int i = 0; i < d.Spokes; i++)
                {
                    c.Path(0.05f, d.Metal, o + Polar(0.1f, i, d.Spokes), o + Polar(0.22f, i + 0.25f, d.Spokes), o + Polar(0.36f, i + 0.6f, d.Spokes));
                }

                // Drawn after the spokes to cover their ends at 0.36.
                c.Ring(o, 0.37f, 0.34f, d.Accent);
                break;
            default:
                for (int i = 0; i < d.Spokes; i++)
                {
                    c.Line(o + Polar(0.08f, i, d.Spokes), o + Polar(0.36f, i, d.Spokes), 0.09f, d.Metal);
                    c.Line(o + Polar(0.12f, i, d.Spokes), o + Polar(0.33f, i, d.Spokes), 0.025f, d.Accent);
                }

                break;
        }

        c.Circle(o, 0.12f, d.Metal);
        c.Circle(o, 0.06f, d.Accent);
        for (int i = 0; i < 5; i++)
        {
            // The half step puts the nuts between the spokes of a five-spoke design.
            c.Circle(o + Polar(0.09f, i + 0.5f, 5), 0.014f, Color.Hex("#202226"));
        }

        return c.ToPicture(d.PictureName);
    }

    // A point at radius r, at step i of n round the circle, starting at the top.
    private static Vector2 Polar(float r, float i, int n)
    {
        // The quarter turn moves step 0 from the right to the top. With y downwards, steps run
        // clockwise: step 1 of 4 gives angle 0, the rightmost point. Fractional steps are allowed
        // and give the slanted spokes.
        float a = MathF.Tau * i / n - MathF.PI / 2;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }
}
