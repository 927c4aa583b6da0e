/*
 * Draws square road-sign pictures from vector shapes and offers them by name to a PictureLibrary.
 * Register adds a callback for each lesson and each listed speed limit; the callback goes through
 * Sign or SpeedLimit, which make a new canvas, run the drawing code and return the picture under
 * its registered name. The drawing methods share only the canvas they are given and place shapes
 * as fractions of it, with y growing downwards. They paint back to front, so the order of calls
 * decides what stays visible. Blanks, colours and shared pictograms come from SignParts.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;
using static Lanewise.Game.Shared.Art.SignParts;

namespace Lanewise.Game.Shared.Art;

/// <summary>
/// The objective sign of every lesson ("sign_00" … "sign_23", in lesson order) and speed-limit discs
/// ("speed_20" … "speed_120"), drawn in the European road-sign style.
/// </summary>
public static class LessonSigns
{
    public const int Size = 256;
    /// <summary>
    /// Must equal the length of Recipes: a larger value makes Sign index past the table, a smaller
    /// one leaves the last signs unregistered.
    /// </summary>
    public const int LessonCount = 24;

    /// <summary>Every text the signs write, so the font's coverage can be checked.</summary>
    public static readonly string[] Texts = ["STOP", "SCHOOL", "TEST", "FINAL", "L", .. SpeedLimits.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// The position in this table is the levelID, so inserting or reordering entries changes the
    /// sign of every lesson after that point. Entries that need an argument are wrapped in lambdas.
    /// </summary>
    private static readonly Action<VectorCanvas>[] Recipes =
    [
        TrafficLights, c => Indicator(c, right: false), DoubleLine, c => SpeedDisc(c, 40), Stop, GiveWay, Headlights,
        ZebraCrossing, UTurn, LearnerPlate, c => Indicator(c, right: true), Rain, NoRightTurn, NoUTurn, LaneMerge,
        NoOvertaking, MinorTest, SchoolZone, DoNotEnter, RoadWorks, SpeedBump, ObjectMarker, NoStopping, FinalTest,
    ];

    /// <summary>
    /// The second argument of Range is a count, so this runs from 2 to 12 and yields 20, 30 … 120.
    /// </summary>
    public static IEnumerable<int> SpeedLimits => Enumerable.Range(2, 11).Select(i => i * 10);

    /// <summary>
    /// Two digits at least, so lesson 7 gives "sign_07".
    /// </summary>
    public static string SignName(int levelID) => $"sign_{levelID:00}";

    public static string SpeedName(int limit) => $"speed_{limit}";

    /// <summary>All picture names this class registers.</summary>
    public static IEnumerable<string> Names =>
        Enumerable.Range(0, LessonCount).Select(SignName).Concat(SpeedLimits.Select(SpeedName));

    public static void Register(PictureLibrary library)
    {
        for (int i = 0; i < LessonCount; i++)
        {
            // The loop variable is one variable shared by all lambdas of a for loop. Without this
            // copy, a recipe run after the loop would see 24 and index past Recipes.
            int level = i;
            library.AddRecipe(SignName(level), () => Sign(level));
        }

        foreach (int limit in SpeedLimits)
        {
            // No copy is needed here, because foreach gives each pass its own variable.
            library.AddRecipe(SpeedName(limit), () => SpeedLimit(limit));
        }
    }

    /// <summary>Draws the objective sign of a lesson (levelID 0 … 23).</summary>
    public static Picture Sign(int levelID)
    {
        var c = new VectorCanvas(Size, Size);
        // A levelID outside the table throws here, before any picture is made.
        Recipes[levelID](c);
        return c.ToPicture(SignName(levelID));
    }

    /// <summary>Draws a speed-limit disc for any limit.</summary>
    public static Picture SpeedLimit(int limit)
    {
        var c = new VectorCanvas(Size, Size);
        SpeedDisc(c, limit);
        return c.ToPicture(SpeedName(limit));
    }

    private static void SpeedDisc(VectorCanvas c, int limit)
    {
        ProhibitionDisc(c);
        // Formatted with the invariant culture just as in Texts, so the characters drawn are the
        // ones listed there. The width cap of 0.5 keeps "120" within the white field, which is
        // 0.71 across.
        c.Text(limit.ToString(System.Globalization.CultureInfo.InvariantCulture), V(0.5f, 0.5f), 0.34f, Ink, maxWidth: 0.5f, weight: 0.16f);
    }

    private static void TrafficLights(VectorCanvas c)
    {
        var m = WarningTriangle(c);
        // Housing and lamps are placed relative to the centre returned by the blank, so they move
        // with the triangle.
        c.RoundedRect(m + V(-0.085f, -0.2f), m + V(0.085f, 0.2f), 0.04f, Ink);
        c.Circle(m + V(0, -0.13f), 0.052f, Color.Hex("#e3261b"));
        c.Circle(m + V(0, 0), 0.052f, Yellow);
        c.Circle(m + V(0, 0.13f), 0.052f, SignalGreen);
    }

    private static void Indicator(VectorCanvas c, bool right)
    {
        MandatoryDisc(c);
        TurnArrow(c, right, Paper);
        // Flashing rays round the arrow head say "signal first".
        var hub = V(right ? 0.72f : 0.28f, 0.37f);
        foreach (float deg in new[] { -135f, -90f, -45f })
        {
            // The left sign mirrors the right one: -180 - deg turns -135 into -45 and leaves -90
            // pointing straight up, just as the hub moves from x 0.72 to 0.28. Its y of 0.37 is
            // the height of the arrow's last stretch in TurnArrow.
            float a = (right ? deg : -180 - deg) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Line(hub + dir * 0.125f, hub + dir * 0.18f, 0.035f, Amber);
        }
    }

    private static void DoubleLine(VectorCanvas c)
    {
        InfoSquare(c);
        // The road narrows from 0.76 wide at the bottom to 0.2 at the top. The lines below must
        // taper with it to keep the perspective: each yellow one goes from 0.045 to 0.012.
        c.Polygon(Color.Hex("#5b6470"), V(0.4f, 0.12f), V(0.6f, 0.12f), V(0.88f, 0.88f), V(0.12f, 0.88f));
        c.Polygon(Paper, V(0.41f, 0.12f), V(0.425f, 0.12f), V(0.17f, 0.88f), V(0.12f, 0.88f));
        c.Polygon(Paper, V(0.575f, 0.12f), V(0.59f, 0.12f), V(0.88f, 0.88f), V(0.83f, 0.88f));
        c.Polygon(Yellow, V(0.482f, 0.12f), V(0.494f, 0.12f), V(0.475f, 0.88f), V(0.43f, 0.88f));
        c.Polygon(Yellow, V(0.506f, 0.12f), V(0.518f, 0.12f), V(0.57f, 0.88f), V(0.525f, 0.88f));
    }

    private static void Stop(VectorCanvas c)
    {
        // The 22.5 degree start is half of an octagon's 45 degree step, which puts flat edges, not
        // corners, at the top and bottom.
        c.Polygon(Rim, VectorCanvas.Regular(V(0.5f, 0.5f), 0.5f, 8, 22.5f));
        c.Polygon(Paper, VectorCanvas.Regular(V(0.5f, 0.5f), 0.49f, 8, 22.5f));
        c.Polygon(Red, VectorCanvas.Regular(V(0.5f, 0.5f), 0.455f, 8, 22.5f));
        c.Text("STOP", V(0.5f, 0.5f), 0.26f, Paper, maxWidth: 0.74f, weight: 0.17f);
    }

    private static void GiveWay(VectorCanvas c)
    {
        var centre = V(0.5f, 0.4f);
        // Starting at 90 degrees puts the first corner at the bottom, the reverse of the -90 used
        // by WarningTriangle.
        var outer = VectorCanvas.Regular(centre, 0.45f, 3, 90);
        c.Polygon(Rim, VectorCanvas.Regular(centre, 0.5f, 3, 90));
        c.Polygon(Paper, VectorCanvas.Regular(centre, 0.485f, 3, 90));
        c.Polygon(Red, outer);
        c.Path(0.06f, Red, outer[0], outer[1], outer[2], outer[0]);
        c.Polygon(Paper, VectorCanvas.Regular(centre, 0.28f, 3, 90));
    }

    private static void Headlights(VectorCanvas c)
    {
        InfoSquare(c);
        // The lamp reaches 0.46 of its size to the left but only 0.38 to the right, so a centre at
        // 0.52 nearly balances it, from about 0.235 to 0.756.
        Headlamp(c, V(0.52f, 0.5f), 0.62f, Paper);
    }

    private static void ZebraCrossing(VectorCanvas c)
    {
        InfoSquare(c);
        c.Polygon(Paper, V(0.5f, 0.16f), V(0.86f, 0.82f), V(0.14f, 0.82f));
        for (int i = 0; i < 5; i++)
        {
            // The five stripes span 0.25 to 0.75, symmetric about the middle, with gaps of 0.05.
            float x = 0.25f + i * 0.11f;
            c.Rect(V(x, 0.72f), V(x + 0.06f, 0.79f), Ink);
        }

        Walker(c, V(0.5f, 0.7f), 0.4f, Ink);
    }

    private static void UTurn(VectorCanvas c)
    {
        MandatoryDisc(c);
        UTurnArrow(c, Paper);
    }

    private static void LearnerPlate(VectorCanvas c)
    {
        c.RoundedRect(V(0.06f, 0.06f), V(0.94f, 0.94f), 0.06f, Rim);
        c.RoundedRect(V(0.075f, 0.075f), V(0.925f, 0.925f), 0.05f, Paper);
        c.Text("L", V(0.5f, 0.5f), 0.66f, Red, weight: 0.22f);
    }

    private static void Rain(VectorCanvas c)
    {
        InfoSquare(c);
        Windscreen(c, V(0.5f, 0.52f), 0.72f, Paper);
    }

    private static void NoRightTurn(VectorCanvas c)
    {
        ProhibitionDisc(c);
        // The arc must meet both straight parts: around (0.54, 0.52) with radius 0.12, 180 degrees
        // is (0.42, 0.52) and 270 degrees is (0.54, 0.4). Move its centre together with the
        // neighbouring points.
        c.Arrow(0.09f, 0.15f, Ink, [V(0.42f, 0.76f), V(0.42f, 0.52f), .. VectorCanvas.ArcPoints(V(0.54f, 0.52f), new Vector2(0.12f, 0.12f), 180, 270), V(0.76f, 0.4f)]);
        ProhibitionBar(c);
    }

    private static void NoUTurn(VectorCanvas c)
    {
        ProhibitionDisc(c);
        UTurnArrow(c, Ink);
        ProhibitionBar(c);
    }

    private static void LaneMerge(VectorCanvas c)
    {
        var m = WarningTriangle(c);
        c.Arrow(0.07f, 0.1f, Ink, m + V(0.06f, 0.22f), m + V(0.06f, -0.2f));
        // The joining lane starts its curve at 180 degrees, exactly at (-0.12, 0.12) from m, and
        // stops at 240 degrees, near (-0.03, -0.04), before reaching the middle of the straight
        // arrow.
        c.Path(0.07f, Ink, [m + V(-0.12f, 0.22f), m + V(-0.12f, 0.12f), .. VectorCanvas.ArcPoints(m + V(0.06f, 0.12f), new Vector2(0.18f, 0.18f), 180, 240)]);
    }

    private static void NoOvertaking(VectorCanvas c)
    {
        ProhibitionDisc(c);
        // Each car is 0.25 wide, so they fill 0.225 to 0.475 and 0.525 to 0.775 and leave a gap of
        // 0.05.
        CarRear(c, V(0.35f, 0.5f), 0.25f, Red);
        CarRear(c, V(0.65f, 0.5f), 0.25f, Ink);
    }

    private static void MinorTest(VectorCanvas c)
    {
        InfoSquare(c);
        c.RoundedRect(V(0.22f, 0.18f), V(0.78f, 0.88f), 0.04f, Paper);
        c.RoundedRect(V(0.38f, 0.13f), V(0.62f, 0.22f), 0.03f, Rim);
        c.Text("TEST", V(0.5f, 0.32f), 0.1f, Blue, weight: 0.18f);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.5f + i * 0.13f;
            c.Path(0.035f, SignalGreen, V(0.29f, y), V(0.32f, y + 0.035f), V(0.38f, y - 0.035f));
            c.Line(V(0.45f, y), V(0.7f, y), 0.035f, Rim);
        }
    }

    private static void SchoolZone(VectorCanvas c)
    {
        // Smaller and higher than the default blank, which leaves the strip from y 0.77 down for
        // the text plate.
        var m = WarningTriangle(c, 0.42f, 0.47f);
        Walker(c, m + V(0.08f, 0.15f), 0.3f, Ink);
        Walker(c, m + V(-0.09f, 0.15f), 0.22f, Ink);
        c.RoundedRect(V(0.1f, 0.77f), V(0.9f, 0.97f), 0.03f, Ink);
        c.RoundedRect(V(0.115f, 0.785f), V(0.885f, 0.955f), 0.02f, Paper);
        c.Text("SCHOOL", V(0.5f, 0.87f), 0.1f, Ink, maxWidth: 0.68f, weight: 0.17f);
    }

    private static void DoNotEnter(VectorCanvas c)
    {
        c.Circle(V(0.5f, 0.5f), 0.49f, Rim);
        c.Circle(V(0.5f, 0.5f), 0.48f, Paper);
        c.Circle(V(0.5f, 0.5f), 0.455f, Red);
        c.Rect(V(0.2f, 0.43f), V(0.8f, 0.57f), Paper);
    }

    private static void RoadWorks(VectorCanvas c)
    {
        var m = WarningTriangle(c);
        // Worker, shovel and heap are all offsets from this point, so the whole scene moves by
        // changing it alone.
        var feet = m + V(-0.05f, 0.2f);
        c.Circle(feet + V(0.07f, -0.26f), 0.035f, Ink);
        c.Path(0.05f, Ink, feet + V(0.05f, -0.2f), feet + V(-0.04f, -0.1f));
        c.Path(0.04f, Ink, feet + V(-0.04f, -0.1f), feet + V(0.02f, -0.04f), feet + V(0.0f, 0.0f));
        c.Path(0.04f, Ink, feet + V(-0.04f, -0.1f), feet + V(-0.1f, -0.02f), feet + V(-0.1f, 0.0f));
        c.Path(0.035f, Ink, feet + V(0.03f, -0.18f), feet + V(0.1f, -0.12f));
        c.Line(feet + V(0.04f, -0.17f), feet + V(0.15f, 0.0f), 0.025f, Ink);
        c.Polygon(Ink, feet + V(0.13f, 0.0f), feet + V(0.19f, -0.03f), feet + V(0.2f, 0.01f));
        c.Polygon(Ink, [.. VectorCanvas.ArcPoints(feet + V(0.26f, 0.01f), new Vector2(0.1f, 0.08f), 180, 360)]);
    }

    private static void SpeedBump(VectorCanvas c)
    {
        var m = WarningTriangle(c);
        c.Rect(m + V(-0.26f, 0.12f), m + V(0.26f, 0.17f), Ink);
        // With y downwards, 180 to 360 degrees is the upper half of the circle. Its flat side lies
        // 0.005 below the top of the bar, so no seam shows between them.
        c.Polygon(Ink, [.. VectorCanvas.ArcPoints(m + V(-0.1f, 0.125f), new Vector2(0.09f, 0.09f), 180, 360)]);
        c.Polygon(Ink, [.. VectorCanvas.ArcPoints(m + V(0.1f, 0.125f), new Vector2(0.09f, 0.09f), 180, 360)]);
    }

    private static void ObjectMarker(VectorCanvas c)
    {
        c.RoundedRect(V(0.24f, 0.03f), V(0.76f, 0.97f), 0.03f, Rim);
        c.Rect(V(0.25f, 0.04f), V(0.75f, 0.96f), Yellow);
        c.Stripes(V(0.25f, 0.04f), V(0.75f, 0.96f), 0.2f, Ink);
    }

    private static void NoStopping(VectorCanvas c)
    {
        c.Circle(V(0.5f, 0.5f), 0.49f, Rim);
        c.Circle(V(0.5f, 0.5f), 0.48f, Paper);
        c.Circle(V(0.5f, 0.5f), 0.455f, Red);
        c.Circle(V(0.5f, 0.5f), 0.36f, Blue);
        // The bars end about 0.354 from the centre (0.25 times the root of 2), right at the 0.36
        // edge of the blue disc, so the cross meets the red ring.
        c.Line(V(0.25f, 0.25f), V(0.75f, 0.75f), 0.09f, Red);
        c.Line(V(0.75f, 0.25f), V(0.25f, 0.75f), 0.09f, Red);
        c.Ring(V(0.5f, 0.5f), 0.46f, 0.36f, Red);
    }

    private static void FinalTest(VectorCanvas c)
    {
        InfoSquare(c);
        c.Line(V(0.27f, 0.16f), V(0.27f, 0.68f), 0.04f, Paper);
        c.Rect(V(0.29f, 0.17f), V(0.75f, 0.49f), Paper);
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 6; col++)
            {
                // Inks every second cell, beginning at the top left; the others show the white
                // cloth. Six columns of 0.0767 and four rows of 0.08 fill its 0.46 by 0.32, so
                // counts and cell sizes must change together.
                if ((row + col) % 2 == 0)
                {
                    var min = V(0.29f + col * 0.0767f, 0.17f + row * 0.08f);
                    c.Rect(min, min + V(0.0767f, 0.08f), Ink);
                }
            }
        }

        c.Text("FINAL", V(0.5f, 0.8f), 0.13f, Paper, maxWidth: 0.72f, weight: 0.17f);
    }
}
