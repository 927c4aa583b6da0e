/*
 * Accumulates shapes in a float buffer and turns them into a byte picture at the end. The shape
 * methods do not touch pixels themselves: they hand Paint a bounding box and a test for whether a
 * point lies inside, and Paint samples, blends and returns the canvas so that calls can be
 * chained. Later shapes cover earlier ones, so call order is drawing order. ToPicture can be
 * called at any stage, as it writes to a fresh array. Both axes run 0 … 1 whatever the canvas
 * size, so on a non-square canvas a circle comes out as an ellipse.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.content.art;

/// <summary>
/// A tiny anti-aliased rasteriser for the game's pictures (signs, icons, the logo). Shapes are given in
/// a 0 … 1 square (scaled to the canvas) and painted over what is there, 4×4 samples per pixel.
/// </summary>
public sealed class VectorCanvas
{
    private const int Samples = 4;
    /// <summary>
    /// Four floats per pixel (R, G, B, A), row by row from y = 0, with colour already multiplied by
    /// alpha. It starts as zeros, which is fully transparent.
    /// </summary>
    private readonly float[] _rgba;

    public VectorCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public VectorCanvas Circle(Vector2 centre, float radius, Color color) =>
        Paint(centre - new Vector2(radius), centre + new Vector2(radius), color, p => Vector2.DistanceSquared(p, centre) <= radius * radius);

    /// <summary>
    /// Both limits count as inside, so a ring whose inner radius equals a disc's radius meets that
    /// disc without a gap.
    /// </summary>
    public VectorCanvas Ring(Vector2 centre, float outer, float inner, Color color) =>
        Paint(centre - new Vector2(outer), centre + new Vector2(outer), color, p =>
        {
            float d = Vector2.DistanceSquared(p, centre);
            return d <= outer * outer && d >= inner * inner;
        });

    public VectorCanvas Rect(Vector2 min, Vector2 max, Color color) => Paint(min, max, color, _ => true);

    public VectorCanvas RoundedRect(Vector2 min, Vector2 max, float radius, Color color) =>
        Paint(min, max, color, p =>
        {
            // The point is pulled into the rectangle shrunk by the radius; its distance to that
            // nearest point decides, which rounds just the corners. The radius must not exceed
            // half the shorter side, because Math.Clamp throws when its minimum is above its
            // maximum.
            float cx = Math.Clamp(p.X, min.X + radius, max.X - radius);
            float cy = Math.Clamp(p.Y, min.Y + radius, max.Y - radius);
            return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= radius * radius;
        });

    /// <summary>Fills a polygon (even-odd rule).</summary>
    public VectorCanvas Polygon(Color color, params Vector2[] points)
    {
        // Aggregate without a seed throws on an empty sequence, so at least one point is required.
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return Paint(min, max, color, p => Inside(points, p));
    }

    /// <summary>A regular polygon (octagon for stop signs, triangle for give way) with a corner at <paramref name="startDegrees"/>.</summary>
    public static Vector2[] Regular(Vector2 centre, float radius, int sides, float startDegrees)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            // Corners are evenly spaced from the start angle, with angles growing from +X towards
            // +Y. A triangle started at -90 has corners at -90, 30 and 150 degrees, the first one
            // at the lowest y.
            float a = (startDegrees + 360f * i / sides) * MathF.PI / 180f;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return pts;
    }

    /// <summary>A thick line segment with round ends.</summary>
    public VectorCanvas Line(Vector2 a, Vector2 b, float width, Color color)
    {
        float r = width / 2;
        var min = Vector2.Min(a, b) - new Vector2(r);
        var max = Vector2.Max(a, b) + new Vector2(r);
        var ab = b - a;
        // The floor keeps the division below from being 0 / 0 when a equals b; t is then 0 and the
        // line becomes a dot of radius r.
        float len2 = MathF.Max(ab.LengthSquared(), 1e-9f);
        return Paint(min, max, color, p =>
        {
            // t is the place along the segment nearest to p, 0 at a and 1 at b. Clamping it makes
            // points beyond an end measure to that end, which gives the round caps.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
            return Vector2.DistanceSquared(p, a + ab * t) <= r * r;
        });
    }

    /// <summary>A thick poly-line through the points.</summary>
    public VectorCanvas Path(float width, Color color, params Vector2[] points)
    {
        // Fewer than two points draw nothing. Each segment is blended on its own, so a translucent
        // colour builds up where round ends overlap: 0.5 over 0.5 gives 0.75.
        for (int i = 0; i + 1 < points.Length; i++)
        {
            Line(points[i], points[i + 1], width, color);
        }

        return this;
    }

    public Picture ToPicture(string name)
    {
        var bytes = new byte[_rgba.Length];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = _rgba[i + 3];
            // Divides the alpha back out, as the bytes hold straight colour. White at half
            // coverage is stored as 0.5 in all four channels and becomes 255, 255, 255, 128.
            // Untouched pixels have alpha 0 and use 0 here to avoid dividing by it.
            float inv = a > 0 ? 1f / a : 0;
            bytes[i] = ToByte(_rgba[i] * inv);
            bytes[i + 1] = ToByte(_rgba[i + 1] * inv);
            bytes[i + 2] = ToByte(_rgba[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }

        return new Picture(name, Width, Height, bytes);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Counts the edges crossed by a ray from p towards +X; an odd count means inside.
            // Comparing both ends with the same strict test skips horizontal edges, so the divisor
            // is never 0, and counts a corner shared by a rising and a falling edge consistently.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Paints premultiplied colour over the pixels whose samples fall inside the shape.</summary>
    private VectorCanvas Paint(Vector2 min, Vector2 max, Color color, Func<Vector2, bool> inside)
    {
        // Limits the work to pixels near the shape and on the canvas. A shape wholly off the
        // canvas leaves the start above the end, so the loops do not run.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X * Width) - 1), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X * Width) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y * Height) - 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y * Height) + 1);
        const float step = 1f / Samples;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // Samples sit at the centres of a 4×4 grid, at 0.125, 0.375, 0.625 and
                        // 0.875 of the pixel, then are scaled to the 0 … 1 square.
                        var p = new Vector2((x + (sx + 0.5f) * step) / Width, (y + (sy + 0.5f) * step) / Height);
                        if (inside(p))
                        {
                            hits++;
                        }
                    }
                }

                if (hits == 0)
                {
                    continue;
                }

                // Coverage scales the alpha: 8 hits of 16 with an opaque colour give 0.5, which is
                // what smooths the edges.
                float a = color.A * hits / (Samples * Samples);
                int i = (y * Width + x) * 4;
                float keep = 1 - a;
                // Source-over blending on premultiplied values. Red at a = 0.5 over opaque white
                // gives R 1, G 0.5, B 0.5 and alpha 1.
                _rgba[i] = color.R * a + _rgba[i] * keep;
                _rgba[i + 1] = color.G * a + _rgba[i + 1] * keep;
                _rgba[i + 2] = color.B * a + _rgba[i + 2] * keep;
                _rgba[i + 3] = a + _rgba[i + 3] * keep;
            }
        }

        return this;
    }
}
