using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Rendering;
using static Lanewise.Game.Shared.Art.SignParts;

namespace Lanewise.Game.Shared.Art;

/// <summary>The larger dashboard faces: speedometer, gear gate and the pointing hand.</summary>
public static partial class HudPictures
{
    /// <summary>Angle of a speed on the dial: 0 km/h at lower left, 180 km/h at lower right, through the top.</summary>
    public static float DialDegrees(float kmh) => 135f + Math.Clamp(kmh, 0, 180) / 180f * 270f;

    private static void DrawSpeedometer(VectorCanvas c)
    {
        var centre = V(0.5f, 0.5f);
        c.Circle(centre, 0.495f, Steel);
        c.Circle(centre, 0.475f, Color.Hex("#10151c"));
        c.Arc(centre, 0.43f, DialDegrees(140), DialDegrees(180), 0.035f, Color.Hex("#e3261b"));
        for (int kmh = 0; kmh <= 180; kmh += 10)
        {
            float a = DialDegrees(kmh) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            bool major = kmh % 20 == 0;
            c.Line(centre + dir * (major ? 0.36f : 0.39f), centre + dir * 0.445f, major ? 0.02f : 0.012f, Color.White);
            if (major)
            {
                string label = kmh.ToString(CultureInfo.InvariantCulture);
                c.Text(label, centre + dir * 0.28f, 0.055f, Color.White, weight: 0.17f);
            }
        }

        c.Circle(centre, 0.05f, Steel);
    }

    // The gate behind the gear lever: reverse at the top, neutral in the middle, drive at the bottom
    // (the knob's slots); the lever's own captions name reverse and drive.
    private static void DrawGearGate(VectorCanvas c)
    {
        c.RoundedRect(V(0.2f, 0.04f), V(0.8f, 0.96f), 0.1f, Panel);
        c.RoundedRect(V(0.3f, 0.1f), V(0.38f, 0.9f), 0.04f, Color.Hex("#0c1016"));
        foreach (float y in (float[])[0.15f, 0.5f, 0.85f])
        {
            c.Line(V(0.39f, y), V(0.46f, y), 0.012f, Steel);
        }

        c.Text("N", V(0.64f, 0.5f), 0.12f, Color.White, weight: 0.18f);
    }

    /// <summary>Highest revs on the rev counter's face, rpm.</summary>
    public const float RevDialMax = 8000f;

    /// <summary>Angle of engine revs on the rev counter: 0 at lower left, <see cref="RevDialMax"/> at lower right.</summary>
    public static float RevDegrees(float rpm) => 135f + Math.Clamp(rpm, 0, RevDialMax) / RevDialMax * 270f;

    // The rev counter: thousands of revs from 0 to 8, the last one and a half in red (the cars' limiters lie near it).
    private static void DrawRevCounter(VectorCanvas c)
    {
        var centre = V(0.5f, 0.5f);
        c.Circle(centre, 0.495f, Steel);
        c.Circle(centre, 0.475f, Color.Hex("#10151c"));
        c.Arc(centre, 0.43f, RevDegrees(6500), RevDegrees(RevDialMax), 0.035f, Color.Hex("#e3261b"));
        for (int rpm = 0; rpm <= (int)RevDialMax; rpm += 500)
        {
            float a = RevDegrees(rpm) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            bool major = rpm % 1000 == 0;
            c.Line(centre + dir * (major ? 0.36f : 0.39f), centre + dir * 0.445f, major ? 0.02f : 0.012f, Color.White);
            if (major)
            {
                c.Text((rpm / 1000).ToString(CultureInfo.InvariantCulture), centre + dir * 0.29f, 0.07f, Color.White, weight: 0.17f);
            }
        }

        c.Text("X1000", V(0.5f, 0.66f), 0.042f, Color.White, weight: 0.15f);
        c.Circle(centre, 0.05f, Steel);
    }

    // The manual gate: three slots joined across the middle (neutral); first, third and fifth at the top,
    // second, fourth and reverse at the bottom. The lever's captions number the slots.
    private static void DrawManualGate(VectorCanvas c)
    {
        c.RoundedRect(V(0.06f, 0.04f), V(0.94f, 0.96f), 0.1f, Panel);
        var slot = Color.Hex("#0c1016");
        foreach (float x in (float[])[ManualGateColumns[0], ManualGateColumns[1], ManualGateColumns[2]])
        {
            c.Line(V(x, ManualGateRows[0]), V(x, ManualGateRows[1]), 0.07f, slot);
        }

        c.Line(V(ManualGateColumns[0], 0.5f), V(ManualGateColumns[2], 0.5f), 0.07f, slot);
    }

    /// <summary>Where the manual gate's three slots run across the lever, and where they end at the top and bottom (shares of its size).</summary>
    public static readonly float[] ManualGateColumns = [0.25f, 0.5f, 0.75f];

    public static readonly float[] ManualGateRows = [0.21f, 0.79f];

    // The gear a car is in, for a gear button: the gate with the knob in its slot (reverse at the top, drive
    // at the bottom) and the gear's letter beside it, reverse in amber so it reads at a glance.
    private static void DrawGearIn(VectorCanvas c, bool reverse)
    {
        c.RoundedRect(V(0.22f, 0.1f), V(0.34f, 0.9f), 0.05f, Color.Hex("#0c1016"));
        var knob = V(0.28f, reverse ? 0.22f : 0.78f);
        c.Circle(knob, 0.11f, Steel);
        c.Circle(knob, 0.07f, reverse ? Color.Hex("#ffb020") : Color.White);
        c.Text(reverse ? "R" : "D", V(0.64f, 0.5f), 0.5f, reverse ? Color.Hex("#ffb020") : Color.White, weight: 0.2f);
    }

    private static void DrawHand(VectorCanvas c)
    {
        var skin = Color.Hex("#ffd9b3");
        var edge = Color.Hex("#6b4a2e");
        // Outline first, then the same shapes a little smaller in skin colour.
        for (int pass = 0; pass < 2; pass++)
        {
            float g = pass == 0 ? 0.035f : 0;
            var col = pass == 0 ? edge : skin;
            var o = new Vector2(g);
            c.RoundedRect(V(0.32f, 0.05f) - o, V(0.47f, 0.6f) + o, 0.075f + g, col);
            c.RoundedRect(V(0.32f, 0.42f) - o, V(0.84f, 0.94f) + o, 0.12f + g, col);
            c.RoundedRect(V(0.12f, 0.56f) - o, V(0.42f, 0.71f) + o, 0.075f + g, col);
        }

        c.Line(V(0.5f, 0.46f), V(0.84f, 0.46f), 0.025f, edge);
        c.Line(V(0.6f, 0.46f), V(0.6f, 0.56f), 0.025f, edge);
        c.Line(V(0.72f, 0.46f), V(0.72f, 0.56f), 0.025f, edge);
    }
}
