/*
 * Adds one recipe per shape to the picture library, pairing a name with a lambda that paints it.
 * When a recipe runs, Draw opens a fresh square canvas, lets the lambda paint on it and returns
 * the result under that same name. Shapes are given in fractions of the canvas with y growing
 * downwards, so the pixel size can change without touching them.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Art;

/// <summary>
/// White shapes that the colour-safe modes tint: the signal lamps' square, diamond and disc, and the
/// notices' tick and cross.
/// </summary>
public static class AccessPictures
{
    public const string LampSquare = "lamp_square";
    public const string LampDiamond = "lamp_diamond";
    public const string LampRound = "lamp_round";
    public const string Tick = "mark_tick";
    public const string Cross = "mark_cross";

    private const int Size = 128;

    public static void Register(PictureLibrary library)
    {
        library.AddRecipe(LampSquare, () => Draw(LampSquare, c => c.RoundedRect(V(0.1f, 0.1f), V(0.9f, 0.9f), 0.06f, Color.White)));
        // The corners stop 0.02 short of the canvas edge, about 2.5 of 128 pixels, so the points
        // are not cut off.
        library.AddRecipe(LampDiamond, () => Draw(LampDiamond, c => c.Polygon(Color.White, V(0.5f, 0.02f), V(0.98f, 0.5f), V(0.5f, 0.98f), V(0.02f, 0.5f))));
        library.AddRecipe(LampRound, () => Draw(LampRound, c => c.Circle(V(0.5f, 0.5f), 0.46f, Color.White)));
        library.AddRecipe(Tick, () => Draw(Tick, c => c.Path(0.16f, Color.White, V(0.18f, 0.52f), V(0.4f, 0.74f), V(0.82f, 0.28f))));
        library.AddRecipe(Cross, () => Draw(Cross, c =>
        {
            c.Line(V(0.22f, 0.22f), V(0.78f, 0.78f), 0.16f, Color.White);
            c.Line(V(0.78f, 0.22f), V(0.22f, 0.78f), 0.16f, Color.White);
        }));
    }

    private static Picture Draw(string name, Action<VectorCanvas> paint)
    {
        var c = new VectorCanvas(Size, Size);
        paint(c);
        return c.ToPicture(name);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
