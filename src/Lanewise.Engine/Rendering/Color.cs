/*
 * Holds an immutable colour whose operations return a new one; channels are not clamped, so
 * scaling white by 2 gives 2 in R, G and B.
 */
using System.Globalization;

namespace Lanewise.Engine.Rendering;

/// <summary>A colour with float channels 0 … 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(0.9f, 0.16f, 0.16f);
    public static readonly Color Green = new(0.18f, 0.75f, 0.3f);
    public static readonly Color Yellow = new(1f, 0.84f, 0.1f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string hex)
    {
        var h = hex.TrimStart('#');
        // Two hex digits become a byte over 255, so "80" gives 128 / 255, about 0.502; fewer than
        // six digits throws.
        float C(int i) => int.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(C(0), C(2), C(4), h.Length >= 8 ? C(6) : 1f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Limits the blend to the two ends: t = 1.5 counts as 1 and gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha is kept, so brightness changes but opacity does not.
    /// </summary>
    public Color Scaled(float k) => new(R * k, G * k, B * k, A);
}
