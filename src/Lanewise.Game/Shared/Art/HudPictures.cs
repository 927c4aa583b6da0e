/*
 * Paints the lesson display's pictures in code and offers them to a picture library under fixed
 * names. The Recipes table ties a name to a pixel size and a drawing delegate, and both Sizes and
 * Register read it. Register hands over one factory per row; running a factory makes a square
 * canvas, lets the delegate paint on it and converts the result. Drawing methods place shapes in
 * shares of the canvas from 0 to 1, with y running down and angles in degrees clockwise from the
 * right, so -90 points up. Later shapes cover earlier ones, so call order matters.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Geometry;
using static Lanewise.Game.Shared.Art.SignParts;

namespace Lanewise.Game.Shared.Art;

/// <summary>The lesson display's pictures: notice emoji, stars, the violation meter's ends and the dashboard icons.</summary>
public static partial class HudPictures
{
    /// <summary>
    /// These names are the keys handed to the library. A new constant yields no picture until
    /// Recipes has a row for it.
    /// </summary>
    public const string HappyEmoji = "emoji_happy";
    public const string SadEmoji = "emoji_sad";
    public const string StarLit = "star_lit";
    public const string StarFail = "star_fail";
    public const string MeterLeft = "meter_left";
    public const string MeterRight = "meter_right";
    public const string EngineStart = "icon_engine_start";
    public const string EngineToggle = "icon_engine";
    public const string SeatBelt = "icon_seat_belt";
    public const string IndicatorLeft = "icon_indicator_left";
    public const string IndicatorRight = "icon_indicator_right";
    public const string HeadLights = "icon_head_lights";
    public const string Wipers = "icon_wipers";
    public const string CameraSwitch = "icon_camera";
    public const string AutoDrive = "icon_auto_drive";
    public const string Horn1 = "icon_horn_1";
    public const string Horn2 = "icon_horn_2";
    public const string Horn3 = "icon_horn_3";
    public const string Mirror = "icon_mirror";
    public const string AirCondition = "icon_air_condition";
    public const string Pause = "icon_pause";
    public const string Settings = "icon_settings";
    public const string Home = "icon_home";
    public const string Restart = "icon_restart";
    public const string Next = "icon_next";
    public const string Skip = "icon_skip";
    public const string Speedometer = "speedometer";
    public const string GearGate = "gear_gate";
    public const string ManualGate = "manual_gate";
    public const string RevCounter = "rev_counter";
    public const string GearDrive = "gear_drive";
    public const string GearReverse = "gear_reverse";
    public const string PointingHand = "pointing_hand";

    /// <summary>
    /// Pixels per side. Shapes are placed in shares of the canvas, so a different size changes the
    /// sharpness and not the layout.
    /// </summary>
    public const int IconSize = 128;
    public const int LargeSize = 256;

    /// <summary>Every text the pictures write, so the font's coverage can be checked.</summary>
    public static readonly string[] Texts =
        ["ENGINE", "START", "STOP", "A", "P", "R", "N", "D", "!", "12345", "X1000", .. Enumerable.Range(0, 10).Select(i => (i * 20).ToString(CultureInfo.InvariantCulture))];

    /// <summary>
    /// Rows hold delegates, not finished pictures, and that matters for start-up: static fields are
    /// set in textual order, so Gold, Panel and the other colours below are still unset while this
    /// table is built. The delegates read them only when a picture is drawn.
    /// </summary>
    private static readonly (string Name, int Size, Action<VectorCanvas> Draw)[] Recipes =
    [
        (HappyEmoji, IconSize, c => Emoji(c, happy: true)),
        (SadEmoji, IconSize, c => Emoji(c, happy: false)),
        (StarLit, IconSize, DrawStarLit),
        (StarFail, IconSize, DrawStarFail),
        (MeterLeft, IconSize, c => MeterEnd(c, left: true)),
        (MeterRight, IconSize, c => MeterEnd(c, left: false)),
        (EngineStart, LargeSize, DrawEngineStart),
        (EngineToggle, IconSize, DrawEngineToggle),
        (SeatBelt, IconSize, DrawSeatBelt),
        (IndicatorLeft, IconSize, c => DrawIndicator(c, right: false)),
        (IndicatorRight, IconSize, c => DrawIndicator(c, right: true)),
        (HeadLights, IconSize, c => Headlamp(c, V(0.52f, 0.5f), 0.8f, Color.White)),
        (Wipers, IconSize, c => Windscreen(c, V(0.5f, 0.5f), 0.8f, Color.White)),
        (CameraSwitch, IconSize, DrawCamera),
        (AutoDrive, IconSize, DrawAutoDrive),
        (Horn1, IconSize, c => DrawHorn(c, 1)),
        (Horn2, IconSize, c => DrawHorn(c, 2)),
        (Horn3, IconSize, c => DrawHorn(c, 3)),
        (Mirror, IconSize, DrawMirror),
        (AirCondition, IconSize, DrawSnowflake),
        (Pause, IconSize, DrawPause),
        (Settings, IconSize, DrawGear),
        (Home, IconSize, DrawHome),
        (Restart, IconSize, DrawRestart),
        (Next, IconSize, DrawNext),
        (Skip, IconSize, DrawSkip),
        (Speedometer, LargeSize, DrawSpeedometer),
        (GearGate, LargeSize, DrawGearGate),
        (ManualGate, LargeSize, DrawManualGate),
        (RevCounter, LargeSize, DrawRevCounter),
        (GearDrive, IconSize, c => DrawGearIn(c, reverse: false)),
        (GearReverse, IconSize, c => DrawGearIn(c, reverse: true)),
        (PointingHand, IconSize, DrawHand),
    ];

    /// <summary>Every picture this class registers with its square size in pixels.</summary>
    public static IEnumerable<(string Name, int Size)> Sizes => Recipes.Select(r => (r.Name, r.Size));

    /// <summary>
    /// Nothing is drawn here; the drawing code runs when a stored factory is invoked.
    /// </summary>
    public static void Register(PictureLibrary library)
    {
        foreach (var (name, size, draw) in Recipes)
        {
            // The loop variables are new for each row, so each factory keeps its own name, size
            // and delegate.
            library.AddRecipe(name, () =>
            {
                // A new canvas per run keeps one picture's shapes out of another.
                var c = new VectorCanvas(size, size);
                draw(c);
                return c.ToPicture(name);
            });
        }
    }

    private static readonly Color Gold = Color.Hex("#ffc83d");
    private static readonly Color GoldEdge = Color.Hex("#d98e00");
    /// <summary>
    /// Also serves as the "cut-out" colour on white icons: doors, lenses and letters are painted in
    /// it, not erased, so they stay this colour on any background.
    /// </summary>
    private static readonly Color Panel = Color.Hex("#26303d");
    private static readonly Color Steel = Color.Hex("#aab4c0");

    /// <summary>
    /// Alternates tips and notches to give the ten corners of a five-pointed star. Tips start at
    /// -90 (straight up) and lie 72 degrees apart; notches start at -54, half a step further on, so
    /// each falls midway between two tips. Zip pairs tip with notch and SelectMany flattens the
    /// pairs in outline order; without that interleaving the polygon would cross itself.
    /// </summary>
    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner) =>
        VectorCanvas.Regular(centre, outer, 5, -90).Zip(VectorCanvas.Regular(centre, inner, 5, -54)).SelectMany(p => new[] { p.First, p.Second }).ToArray();

    private static void Emoji(VectorCanvas c, bool happy)
    {
        // The dark disc is 0.04 larger than the yellow one, which leaves the outline.
        c.Circle(V(0.5f, 0.5f), 0.47f, Color.Hex("#c77d00"));
        c.Circle(V(0.5f, 0.5f), 0.43f, Color.Hex("#ffcf33"));
        c.Circle(V(0.46f, 0.42f), 0.3f, Color.Hex("#ffe066"));
        var eye = Color.Hex("#4a2c00");
        c.RoundedRect(V(0.31f, 0.3f), V(0.39f, 0.46f), 0.04f, eye);
        c.RoundedRect(V(0.61f, 0.3f), V(0.69f, 0.46f), 0.04f, eye);
        if (happy)
        {
            // With y running down, 25 to 155 degrees is the lower part of the circle, so the mouth
            // curves up at its ends and is lowest at 0.52 + 0.22 = 0.74.
            c.Arc(V(0.5f, 0.52f), 0.22f, 25, 155, 0.07f, eye);
            c.Circle(V(0.24f, 0.6f), 0.06f, Color.Hex("#ff8a65").WithAlpha(0.6f));
            c.Circle(V(0.76f, 0.6f), 0.06f, Color.Hex("#ff8a65").WithAlpha(0.6f));
        }
        else
        {
            // 215 to 325 degrees is the upper part of a circle centred low on the face, so the
            // mouth peaks at 0.86 - 0.2 = 0.66 and droops at its ends.
            c.Arc(V(0.5f, 0.86f), 0.2f, 215, 325, 0.07f, eye);
            // The brows rise towards the nose, from 0.27 at the outer end to 0.21 at the inner
            // one, which gives the worried look.
            c.Line(V(0.26f, 0.27f), V(0.39f, 0.21f), 0.045f, eye);
            c.Line(V(0.74f, 0.27f), V(0.61f, 0.21f), 0.045f, eye);
            // Drop puts its point 2.3 radii above the centre: 0.58 - 0.115 = 0.465, just under the
            // eye's lower edge at 0.46.
            Drop(c, V(0.7f, 0.58f), 0.05f, Color.Hex("#4fc3f7"));
        }
    }

    private static void DrawStarLit(VectorCanvas c)
    {
        // The centre sits at 0.54 because a star reaches further up than down: the top tip is at
        // 0.54 - 0.48 = 0.06 and the lower tips are at about 0.93, so the margins come out nearly
        // equal.
        c.Polygon(GoldEdge, StarPoints(V(0.5f, 0.54f), 0.48f, 0.21f));
        c.Polygon(Gold, StarPoints(V(0.5f, 0.54f), 0.4f, 0.17f));
        c.Polygon(Color.Hex("#fff1b8"), V(0.5f, 0.2f), V(0.56f, 0.42f), V(0.5f, 0.48f), V(0.44f, 0.42f));
    }

    private static void DrawStarFail(VectorCanvas c)
    {
        // Same centre and radii as the lit star, so the two can replace each other without a shift
        // in outline.
        c.Polygon(Color.Hex("#4b5563"), StarPoints(V(0.5f, 0.54f), 0.48f, 0.21f));
        c.Polygon(Color.Hex("#8a94a3"), StarPoints(V(0.5f, 0.54f), 0.4f, 0.17f));
        // The strokes cross at (0.5, 0.54), the star's centre and not the canvas's.
        c.Line(V(0.28f, 0.32f), V(0.72f, 0.76f), 0.1f, Red);
        c.Line(V(0.72f, 0.32f), V(0.28f, 0.76f), 0.1f, Red);
    }

    /// <summary>The rounded caps the stretched meter bar sits between: red "!" on the empty end, green tick on the full end.</summary>
    private static void MeterEnd(VectorCanvas c, bool left)
    {
        c.Circle(V(0.5f, 0.5f), 0.48f, Panel);
        c.Circle(V(0.5f, 0.5f), 0.4f, left ? Red : SignalGreen);
        if (left)
        {
            c.Text("!", V(0.5f, 0.5f), 0.44f, Color.White, weight: 0.2f);
        }
        else
        {
            c.Path(0.1f, Color.White, V(0.3f, 0.52f), V(0.44f, 0.66f), V(0.7f, 0.36f));
        }
    }

    private static void DrawEngineStart(VectorCanvas c)
    {
        c.Circle(V(0.5f, 0.5f), 0.49f, Color.Hex("#1d232b"));
        // The gaps between the rings (0.41 to 0.395, and 0.37 to 0.35) let the dark base disc show
        // as thin separating lines.
        c.Ring(V(0.5f, 0.5f), 0.47f, 0.41f, Steel);
        c.Ring(V(0.5f, 0.5f), 0.395f, 0.37f, Color.Hex("#e3261b"));
        c.Circle(V(0.5f, 0.5f), 0.35f, Color.Hex("#303a47"));
        // The arc sweeps 300 degrees and leaves a 60 degree gap centred on the top, where the
        // upright stroke passes through.
        c.Arc(V(0.5f, 0.27f), 0.055f, -60, 240, 0.022f, Color.White);
        c.Line(V(0.5f, 0.19f), V(0.5f, 0.25f), 0.022f, Color.White);
        // At 256 pixels a text size of 0.06 is about 15 pixels; at IconSize it would be about 8.
        c.Text("ENGINE", V(0.5f, 0.4f), 0.06f, Color.White, weight: 0.16f);
        c.Text("START", V(0.5f, 0.53f), 0.1f, Color.White, weight: 0.17f);
        c.Text("STOP", V(0.5f, 0.66f), 0.08f, Color.White, weight: 0.17f);
    }

    private static void DrawEngineToggle(VectorCanvas c)
    {
        // Sweeps 280 degrees, leaving 80 open at the top for the stroke.
        c.Arc(V(0.5f, 0.54f), 0.3f, -50, 230, 0.1f, Color.White);
        c.Line(V(0.5f, 0.12f), V(0.5f, 0.48f), 0.1f, Color.White);
    }

    private static void DrawSeatBelt(VectorCanvas c)
    {
        var w = Color.White;
        c.Circle(V(0.5f, 0.18f), 0.1f, w);
        c.RoundedRect(V(0.3f, 0.32f), V(0.7f, 0.7f), 0.12f, w);
        c.RoundedRect(V(0.26f, 0.6f), V(0.74f, 0.92f), 0.08f, w);
        // The belt must follow the white body shapes, or they would hide it.
        c.Line(V(0.63f, 0.3f), V(0.36f, 0.78f), 0.09f, Red);
        c.Circle(V(0.36f, 0.78f), 0.065f, Red);
    }

    private static void DrawIndicator(VectorCanvas c, bool right)
    {
        float f = right ? 1 : -1;
        // Takes x as an offset from the middle and flips its sign for the left arrow, so one
        // outline serves both: the tip at 0.44 lands on 0.94 for right and 0.06 for left.
        Vector2 P(float x, float y) => V(0.5f + x * f, y);
        c.Polygon(SignalGreen, P(0.44f, 0.5f), P(0.04f, 0.12f), P(0.04f, 0.32f), P(-0.4f, 0.32f), P(-0.4f, 0.68f), P(0.04f, 0.68f), P(0.04f, 0.88f));
    }

    private static void DrawCamera(VectorCanvas c)
    {
        var w = Color.White;
        c.RoundedRect(V(0.1f, 0.3f), V(0.9f, 0.8f), 0.08f, w);
        c.Polygon(w, V(0.34f, 0.32f), V(0.4f, 0.2f), V(0.6f, 0.2f), V(0.66f, 0.32f));
        c.Circle(V(0.5f, 0.55f), 0.19f, Panel);
        c.Circle(V(0.5f, 0.55f), 0.12f, w);
        c.Circle(V(0.78f, 0.4f), 0.035f, Panel);
    }

    private static void DrawAutoDrive(VectorCanvas c)
    {
        var w = Color.White;
        c.Ring(V(0.5f, 0.5f), 0.46f, 0.37f, w);
        c.Line(V(0.14f, 0.5f), V(0.3f, 0.5f), 0.09f, w);
        c.Line(V(0.7f, 0.5f), V(0.86f, 0.5f), 0.09f, w);
        c.Line(V(0.5f, 0.7f), V(0.5f, 0.86f), 0.09f, w);
        c.Circle(V(0.5f, 0.5f), 0.2f, w);
        c.Text("A", V(0.5f, 0.5f), 0.2f, Panel, weight: 0.2f);
    }

    private static void DrawHorn(VectorCanvas c, int waves)
    {
        var w = Color.White;
        c.RoundedRect(V(0.08f, 0.4f), V(0.24f, 0.6f), 0.03f, w);
        c.Polygon(w, V(0.22f, 0.42f), V(0.5f, 0.2f), V(0.5f, 0.8f), V(0.22f, 0.58f));
        for (int i = 0; i < waves; i++)
        {
            // Radii are 0.14, 0.27 and 0.40 for up to three waves; a fourth at 0.53 would pass the
            // right edge, since the arcs are centred on 0.5.
            c.Arc(V(0.5f, 0.5f), 0.14f + i * 0.13f, -40, 40, 0.07f, w);
        }
    }

    private static void DrawMirror(VectorCanvas c)
    {
        c.Line(V(0.5f, 0.1f), V(0.5f, 0.3f), 0.08f, Steel);
        c.RoundedRect(V(0.06f, 0.28f), V(0.94f, 0.72f), 0.14f, Color.White);
        c.RoundedRect(V(0.11f, 0.33f), V(0.89f, 0.67f), 0.1f, Color.Hex("#5aa9e6"));
        // The glint's top and bottom edges lie on the glass's own, 0.33 and 0.67, so it has to
        // move with them.
        c.Polygon(Color.Hex("#b9defa"), V(0.3f, 0.33f), V(0.42f, 0.33f), V(0.3f, 0.67f), V(0.18f, 0.67f));
    }

    private static void DrawSnowflake(VectorCanvas c)
    {
        var w = Color.Hex("#bfe8ff");
        var centre = V(0.5f, 0.5f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The arm's direction turned by 90 degrees; adding or subtracting it makes branches at
            // 45 degrees to the arm.
            var side = new Vector2(-dir.Y, dir.X);
            c.Line(centre, centre + dir * 0.42f, 0.07f, w);
            // Branches leave at 0.27 and end 0.37 out along the arm, short of its tip at 0.42.
            var fork = centre + dir * 0.27f;
            c.Line(fork, fork + (dir + side) * 0.1f, 0.06f, w);
            c.Line(fork, fork + (dir - side) * 0.1f, 0.06f, w);
        }
    }

    private static void DrawPause(VectorCanvas c)
    {
        c.RoundedRect(V(0.24f, 0.18f), V(0.42f, 0.82f), 0.04f, Color.White);
        c.RoundedRect(V(0.58f, 0.18f), V(0.76f, 0.82f), 0.04f, Color.White);
    }

    private static void DrawGear(VectorCanvas c)
    {
        var w = Color.White;
        var centre = V(0.5f, 0.5f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // A tooth narrows from a half-width of 0.09 at its root to 0.065 at its end. Roots
            // start at 0.28, inside the ring's outer radius of 0.34, so the ring overlaps them and
            // no seam shows.
            c.Polygon(w, centre + dir * 0.28f + side * 0.09f, centre + dir * 0.45f + side * 0.065f, centre + dir * 0.45f - side * 0.065f, centre + dir * 0.28f - side * 0.09f);
        }

        c.Ring(centre, 0.34f, 0.13f, w);
    }

    private static void DrawHome(VectorCanvas c)
    {
        var w = Color.White;
        c.Polygon(w, V(0.5f, 0.1f), V(0.92f, 0.5f), V(0.08f, 0.5f));
        c.Rect(V(0.2f, 0.45f), V(0.8f, 0.88f), w);
        // The door goes on after the wall and reaches 0.9, past the wall's 0.88, so no white strip
        // is left beneath it.
        c.RoundedRect(V(0.41f, 0.6f), V(0.59f, 0.9f), 0.03f, Panel);
        c.Rect(V(0.66f, 0.14f), V(0.76f, 0.34f), w);
    }

    private static void DrawRestart(VectorCanvas c)
    {
        c.Arc(V(0.5f, 0.52f), 0.3f, -50, 250, 0.11f, Color.White);
        // The arrowhead covers the arc's start at -50 degrees, about (0.69, 0.29); changing the
        // arc's centre, radius or start angle means moving these corners too.
        c.Polygon(Color.White, V(0.72f, 0.06f), V(0.78f, 0.4f), V(0.46f, 0.3f));
    }

    private static void DrawNext(VectorCanvas c) => c.Polygon(Color.White, V(0.28f, 0.16f), V(0.8f, 0.5f), V(0.28f, 0.84f));

    private static void DrawSkip(VectorCanvas c)
    {
        c.Polygon(Color.White, V(0.1f, 0.2f), V(0.44f, 0.5f), V(0.1f, 0.8f));
        // Starts at x 0.44, where the first triangle's tip ends, so the two touch without
        // overlapping.
        c.Polygon(Color.White, V(0.44f, 0.2f), V(0.78f, 0.5f), V(0.44f, 0.8f));
        c.Rect(V(0.8f, 0.2f), V(0.9f, 0.8f), Color.White);
    }
}
