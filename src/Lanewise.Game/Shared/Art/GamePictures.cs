/*
 * Registers the shell's own recipes and then those of the other picture classes, so a single
 * Register call fills the library with them all. Each drawing method paints on a new canvas, in
 * fractions of its size with y growing downwards, and returns a picture under the name it was
 * registered with. Later shapes cover earlier ones, so the order of the calls in each method is
 * part of the drawing.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Art;

/// <summary>The shell's pictures (logo, coin, star, lock, check), drawn from recipes the first time they are shown.</summary>
public static class GamePictures
{
    public const string Logo = "logo";
    public const string Coin = "coin";
    public const string Star = "star";
    public const string StarEmpty = "star_empty";
    public const string Lock = "lock";
    public const string Check = "check";
    public const string RainStreak = "rain_streak";

    public static void Register(PictureLibrary library)
    {
        library.AddRecipe(Logo, DrawLogo);
        library.AddRecipe(Coin, DrawCoin);
        // Both stars share one outline and differ only in colours, so swapping one for the other
        // moves no edge.
        library.AddRecipe(Star, () => DrawStar(Star, Color.Hex("#ffc83d"), Color.Hex("#e39b00")));
        library.AddRecipe(StarEmpty, () => DrawStar(StarEmpty, Color.Hex("#5d6b80"), Color.Hex("#3c475a")));
        library.AddRecipe(Lock, DrawLock);
        library.AddRecipe(Check, DrawCheck);
        library.AddRecipe(RainStreak, DrawRainStreak);
        LessonSigns.Register(library);
        ShopFronts.Register(library);
        RimPictures.Register(library);
        HudPictures.Register(library);
        AccessPictures.Register(library);
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A badge: a road running to the horizon under a sunny sky, framed in the game's navy.</summary>
    private static Picture DrawLogo()
    {
        var c = new VectorCanvas(256, 256);
        c.Circle(V(0.5f, 0.5f), 0.46f, Color.Hex("#4aa3ff"));
        c.Circle(V(0.66f, 0.34f), 0.09f, Color.Hex("#ffd35c"));
        c.Rect(V(0f, 0.58f), V(1f, 1f), Color.Hex("#2f9e5a"));
        // The road narrows from 0.84 of the width at the bottom to 0.1 at the horizon; the dashes
        // below widen towards the viewer to match.
        c.Polygon(Color.Hex("#39414f"), V(0.45f, 0.57f), V(0.55f, 0.57f), V(0.92f, 1f), V(0.08f, 1f));
        c.Polygon(Color.Hex("#ffb627"), V(0.495f, 0.6f), V(0.505f, 0.6f), V(0.52f, 0.68f), V(0.48f, 0.68f));
        c.Polygon(Color.Hex("#ffb627"), V(0.487f, 0.72f), V(0.513f, 0.72f), V(0.53f, 0.84f), V(0.47f, 0.84f));
        c.Polygon(Color.Hex("#ffb627"), V(0.478f, 0.88f), V(0.522f, 0.88f), V(0.535f, 0.98f), V(0.465f, 0.98f));
        // Trims the square-cornered ground and road to the sky's disc. It must follow them and
        // precede the ring, whose outer radius of 0.495 lies beyond the 0.46 cut.
        c.ClipToCircle(V(0.5f, 0.5f), 0.46f);
        c.Ring(V(0.5f, 0.5f), 0.495f, 0.45f, Color.Hex("#ffffff"));
        return c.ToPicture(Logo);
    }

    private static Picture DrawCoin()
    {
        var c = new VectorCanvas(128, 128);
        // The darker disc sits 0.04 lower than the bright one, about 5 pixels, and shows below it
        // as the coin's edge.
        c.Circle(V(0.5f, 0.52f), 0.46f, Color.Hex("#c98a00"));
        c.Circle(V(0.5f, 0.48f), 0.46f, Color.Hex("#ffc83d"));
        c.Ring(V(0.5f, 0.48f), 0.36f, 0.31f, Color.Hex("#e6a400"));
        // Alternates five tips with five inner corners to make a ten-point star. The corners start
        // at -54 degrees, half of the 72-degree step past the first tip at -90, which points up.
        c.Polygon(Color.Hex("#fff1c2"), VectorCanvas.Regular(V(0.5f, 0.48f), 0.2f, 5, -90).SelectMany((p, i) => new[] { p, Inner(i) }).ToArray());
        return c.ToPicture(Coin);

        static Vector2 Inner(int i) => VectorCanvas.Regular(new Vector2(0.5f, 0.48f), 0.08f, 5, -54)[i];
    }

    private static Picture DrawStar(string name, Color fill, Color edge)
    {
        var c = new VectorCanvas(128, 128);
        // Centred a little below the middle because a five-pointed star reaches less far down than
        // up: here it spans from 0.05 to about 0.92.
        var outer = VectorCanvas.Regular(V(0.5f, 0.53f), 0.48f, 5, -90);
        var inner = VectorCanvas.Regular(V(0.5f, 0.53f), 0.2f, 5, -54);
        var pts = outer.SelectMany((p, i) => new[] { p, inner[i] }).ToArray();
        c.Polygon(edge, pts);
        // The smaller star on top leaves the edge colour showing as a rim, 0.08 deep at the tips
        // and 0.035 at the inner corners.
        var outer2 = VectorCanvas.Regular(V(0.5f, 0.53f), 0.4f, 5, -90);
        var inner2 = VectorCanvas.Regular(V(0.5f, 0.53f), 0.165f, 5, -54);
        c.Polygon(fill, outer2.SelectMany((p, i) => new[] { p, inner2[i] }).ToArray());
        return c.ToPicture(name);
    }

    private static Picture DrawLock()
    {
        var c = new VectorCanvas(128, 128);
        c.Ring(V(0.5f, 0.4f), 0.24f, 0.15f, Color.Hex("#c9d3e0"));
        // The legs continue the shackle ring: 0.26 to 0.35 is the centre 0.5 less the outer radius
        // 0.24 and the inner radius 0.15.
        c.Rect(V(0.26f, 0.4f), V(0.35f, 0.52f), Color.Hex("#c9d3e0"));
        c.Rect(V(0.65f, 0.4f), V(0.74f, 0.52f), Color.Hex("#c9d3e0"));
        // Painted after the shackle so that it hides the ring's lower half and the ends of the
        // legs.
        c.RoundedRect(V(0.18f, 0.46f), V(0.82f, 0.92f), 0.08f, Color.Hex("#ffb627"));
        c.Circle(V(0.5f, 0.64f), 0.07f, Color.Hex("#7a4d00"));
        c.Rect(V(0.47f, 0.66f), V(0.53f, 0.8f), Color.Hex("#7a4d00"));
        return c.ToPicture(Lock);
    }

    private static Picture DrawCheck()
    {
        var c = new VectorCanvas(128, 128);
        c.Circle(V(0.5f, 0.5f), 0.46f, Color.Hex("#2fbf71"));
        c.Path(0.11f, Color.White, V(0.28f, 0.52f), V(0.44f, 0.68f), V(0.73f, 0.36f));
        return c.ToPicture(Check);
    }

    // A falling drop as the eye sees it: a thin vertical streak, brightest along its middle, on a clear square.
    private static Picture DrawRainStreak()
    {
        var c = new VectorCanvas(64, 64);
        c.Rect(V(0.47f, 0.02f), V(0.53f, 0.98f), Color.White.WithAlpha(0.35f));
        // The opaque core is half as wide as the faint bar, about 2 pixels against 4, and shorter,
        // so the streak softens at its sides and ends.
        c.Rect(V(0.485f, 0.1f), V(0.515f, 0.9f), Color.White);
        return c.ToPicture(RainStreak);
    }
}
