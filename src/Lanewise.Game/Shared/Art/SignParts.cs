using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Art;

/// <summary>Sign blanks, colours and pictograms shared by the lesson signs and the dashboard icons.</summary>
internal static class SignParts
{
    public static readonly Color Red = Color.Hex("#c8102e");
    public static readonly Color Blue = Color.Hex("#1f5fb4");
    public static readonly Color Yellow = Color.Hex("#ffcc00");
    public static readonly Color Amber = Color.Hex("#ffa31a");
    public static readonly Color Ink = Color.Hex("#1a1a1a");
    public static readonly Color Paper = Color.Hex("#fbfbf8");
    public static readonly Color Rim = Color.Hex("#9aa3ad");
    public static readonly Color SignalGreen = Color.Hex("#20b24a");

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>White disc with the red ring of a prohibition or limit sign.</summary>
    public static void ProhibitionDisc(VectorCanvas c)
    {
        c.Circle(V(0.5f, 0.5f), 0.49f, Rim);
        c.Circle(V(0.5f, 0.5f), 0.48f, Paper);
        c.Ring(V(0.5f, 0.5f), 0.455f, 0.355f, Red);
    }

    /// <summary>The red diagonal bar across a prohibition disc, drawn over the pictogram.</summary>
    public static void ProhibitionBar(VectorCanvas c) => c.Line(V(0.25f, 0.25f), V(0.75f, 0.75f), 0.085f, Red);

    /// <summary>Blue disc of a mandatory sign with its thin white rim.</summary>
    public static void MandatoryDisc(VectorCanvas c)
    {
        c.Circle(V(0.5f, 0.5f), 0.49f, Rim);
        c.Circle(V(0.5f, 0.5f), 0.48f, Paper);
        c.Circle(V(0.5f, 0.5f), 0.45f, Blue);
    }

    /// <summary>Blue information square.</summary>
    public static void InfoSquare(VectorCanvas c)
    {
        c.RoundedRect(V(0.02f, 0.02f), V(0.98f, 0.98f), 0.08f, Rim);
        c.RoundedRect(V(0.03f, 0.03f), V(0.97f, 0.97f), 0.07f, Paper);
        c.RoundedRect(V(0.07f, 0.07f), V(0.93f, 0.93f), 0.045f, Blue);
    }

    /// <summary>Red-bordered warning triangle, apex up; returns the centre of its white field.</summary>
    public static Vector2 WarningTriangle(VectorCanvas c, float radius = 0.5f, float centreY = 0.6f)
    {
        var centre = V(0.5f, centreY);
        var outer = VectorCanvas.Regular(centre, radius * 0.9f, 3, -90);
        c.Polygon(Rim, VectorCanvas.Regular(centre, radius * 0.9f + 0.05f, 3, -90));
        c.Polygon(Paper, VectorCanvas.Regular(centre, radius * 0.9f + 0.035f, 3, -90));
        c.Polygon(Red, outer);
        c.Path(0.06f, Red, outer[0], outer[1], outer[2], outer[0]);
        c.Polygon(Paper, VectorCanvas.Regular(centre, radius * 0.6f, 3, -90));
        return centre + V(0, radius * 0.08f);
    }

    /// <summary>A walking figure (head, body, arms, legs) standing on <paramref name="feet"/>, <paramref name="size"/> tall.</summary>
    public static void Walker(VectorCanvas c, Vector2 feet, float size, Color color, bool facingRight = true)
    {
        float s = size;
        float f = facingRight ? 1 : -1;
        Vector2 P(float x, float y) => feet + new Vector2(x * f, y) * s;
        float w = 0.13f * s;
        c.Circle(P(0.04f, -0.89f), 0.1f * s, color);
        c.Path(w * 1.3f, color, P(0.02f, -0.72f), P(-0.03f, -0.4f));
        c.Path(w, color, P(0.02f, -0.68f), P(0.2f, -0.5f), P(0.3f, -0.38f));
        c.Path(w, color, P(0.0f, -0.68f), P(-0.16f, -0.52f), P(-0.22f, -0.36f));
        c.Path(w, color, P(-0.03f, -0.42f), P(0.14f, -0.2f), P(0.2f, 0));
        c.Path(w, color, P(-0.03f, -0.42f), P(-0.12f, -0.2f), P(-0.26f, -0.04f));
    }

    /// <summary>A car seen from behind, <paramref name="width"/> wide, centred on <paramref name="centre"/>.</summary>
    public static void CarRear(VectorCanvas c, Vector2 centre, float width, Color color)
    {
        float w = width;
        Vector2 P(float x, float y) => centre + new Vector2(x, y) * w;
        c.Polygon(color, P(-0.36f, -0.05f), P(-0.26f, -0.4f), P(0.26f, -0.4f), P(0.36f, -0.05f));
        c.RoundedRect(P(-0.5f, -0.12f), P(0.5f, 0.28f), 0.08f * w, color);
        c.RoundedRect(P(-0.46f, 0.2f), P(-0.26f, 0.44f), 0.04f * w, color);
        c.RoundedRect(P(0.26f, 0.2f), P(0.46f, 0.44f), 0.04f * w, color);
        c.Polygon(Paper, P(-0.27f, -0.1f), P(-0.2f, -0.33f), P(0.2f, -0.33f), P(0.27f, -0.1f));
        c.RoundedRect(P(-0.42f, 0.0f), P(-0.26f, 0.1f), 0.03f * w, Paper);
        c.RoundedRect(P(0.26f, 0.0f), P(0.42f, 0.1f), 0.03f * w, Paper);
    }

    /// <summary>A low-beam head-lamp: the lamp's D outline with slanted beams to its left.</summary>
    public static void Headlamp(VectorCanvas c, Vector2 centre, float size, Color color)
    {
        float s = size;
        Vector2 P(float x, float y) => centre + new Vector2(x, y) * s;
        float w = 0.085f * s;
        var bulb = VectorCanvas.ArcPoints(P(0.05f, 0), new Vector2(0.33f * s, 0.3f * s), -90, 90);
        c.Path(w, color, [.. bulb, P(0.05f, -0.3f)]);
        for (int i = 0; i < 4; i++)
        {
            float y = -0.22f + i * 0.15f;
            c.Line(P(-0.12f, y), P(-0.46f, y + 0.1f), w, color);
        }
    }

    /// <summary>A windscreen outline, a wiper parked across it on its pivot, and rain drops above the blade.</summary>
    public static void Windscreen(VectorCanvas c, Vector2 centre, float size, Color color)
    {
        float s = size;
        Vector2 P(float x, float y) => centre + new Vector2(x, y) * s;
        float w = 0.065f * s;
        c.Path(w, color, [P(-0.42f, 0.32f), .. VectorCanvas.ArcPoints(P(0, 0.62f), new Vector2(0.56f, 0.86f) * s, -150, -30), P(0.42f, 0.32f), P(-0.42f, 0.32f)]);
        c.Circle(P(0.12f, 0.3f), 0.06f * s, color);
        c.Line(P(0.12f, 0.3f), P(-0.26f, 0.1f), w * 0.8f, color);
        c.Line(P(-0.33f, 0.2f), P(-0.2f, -0.02f), w * 1.2f, color);
        foreach (var d in new[] { V(-0.12f, -0.06f), V(0.1f, -0.12f), V(0.3f, -0.02f), V(0.04f, 0.08f), V(0.26f, 0.18f) })
        {
            Drop(c, P(d.X, d.Y), 0.05f * s, color);
        }
    }

    /// <summary>A rain drop: a disc with a point on top.</summary>
    public static void Drop(VectorCanvas c, Vector2 centre, float radius, Color color)
    {
        c.Circle(centre, radius, color);
        c.Polygon(color, centre + new Vector2(-radius * 0.93f, -radius * 0.35f), centre + new Vector2(0, -radius * 2.3f), centre + new Vector2(radius * 0.93f, -radius * 0.35f));
    }

    /// <summary>A bent turn arrow: up from the bottom, then towards the turn side.</summary>
    public static void TurnArrow(VectorCanvas c, bool right, Color color)
    {
        Vector2[] path = [V(0.4f, 0.8f), V(0.4f, 0.5f), .. VectorCanvas.ArcPoints(V(0.53f, 0.5f), new Vector2(0.13f, 0.13f), 180, 270), V(0.8f, 0.37f)];
        c.Arrow(0.1f, 0.17f, color, right ? path : path.Select(p => new Vector2(1 - p.X, p.Y)).ToArray());
    }

    /// <summary>A U-turn arrow: up the right side, round the top and down the left to a head.</summary>
    public static void UTurnArrow(VectorCanvas c, Color color, float shift = 0)
    {
        c.Arrow(0.09f, 0.15f, color, [V(0.62f + shift, 0.78f), V(0.62f + shift, 0.44f), .. VectorCanvas.ArcPoints(V(0.5f + shift, 0.44f), new Vector2(0.12f, 0.12f), 0, -180), V(0.38f + shift, 0.68f)]);
    }
}
