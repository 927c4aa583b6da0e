using System.Numerics;

namespace Lanewise.Tests.Access;

/// <summary>
/// Colour-vision simulation and colour difference. The simulations are Machado, Oliveira and Fernandes
/// (2009) at severity 1.0 (protanopia, deuteranopia, tritanopia), applied in linear RGB; the difference is
/// CIE76 ΔE in CIELAB (D65 white), and the contrast the WCAG luminance ratio.
/// </summary>
public static class ColourBlindness
{
    public enum Vision
    {
        Normal,
        Protan,
        Deutan,
        Tritan,
    }

    private static readonly Dictionary<Vision, Matrix4x4> Matrices = new()
    {
        [Vision.Normal] = Matrix4x4.Identity,
        [Vision.Protan] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        [Vision.Deutan] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        [Vision.Tritan] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    /// <summary>The linear-RGB colour a viewer with <paramref name="vision"/> sees for the sRGB colour <paramref name="srgb"/>.</summary>
    public static Vector3 Seen(Vector3 srgb, Vision vision)
    {
        var m = Matrices[vision];
        var l = new Vector3(Linear(srgb.X), Linear(srgb.Y), Linear(srgb.Z));
        return Vector3.Clamp(new Vector3(
            (m.M11 * l.X) + (m.M12 * l.Y) + (m.M13 * l.Z),
            (m.M21 * l.X) + (m.M22 * l.Y) + (m.M23 * l.Z),
            (m.M31 * l.X) + (m.M32 * l.Y) + (m.M33 * l.Z)), Vector3.Zero, Vector3.One);
    }

    /// <summary>CIELAB of a linear-RGB colour.</summary>
    public static Vector3 Lab(Vector3 linear)
    {
        float x = (0.4124f * linear.X) + (0.3576f * linear.Y) + (0.1805f * linear.Z);
        float y = (0.2126f * linear.X) + (0.7152f * linear.Y) + (0.0722f * linear.Z);
        float z = (0.0193f * linear.X) + (0.1192f * linear.Y) + (0.9505f * linear.Z);
        float fx = F(x / 0.95047f), fy = F(y), fz = F(z / 1.08883f);
        return new Vector3((116 * fy) - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    public static float DeltaE(Vector3 linearA, Vector3 linearB) => Vector3.Distance(Lab(linearA), Lab(linearB));

    /// <summary>The WCAG contrast ratio of two linear-RGB colours (1 … 21).</summary>
    public static float Contrast(Vector3 linearA, Vector3 linearB)
    {
        float a = Luminance(linearA) + 0.05f, b = Luminance(linearB) + 0.05f;
        return MathF.Max(a, b) / MathF.Min(a, b);
    }

    private static float Luminance(Vector3 l) => (0.2126f * l.X) + (0.7152f * l.Y) + (0.0722f * l.Z);

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);

    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, b, c, 0, d, e, f, 0, g, h, i, 0, 0, 0, 0, 1);
}
