/*
 * Paints simple shapes into a square buffer of premultiplied RGBA floats and turns it into a
 * picture. Each shape method only supplies a test for whether a point lies inside; Paint runs that
 * test over the whole grid and blends the colour in. Shapes return the painter so calls chain, and
 * their order matters, since later ones cover earlier ones. ToPicture comes last.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Packages.vehicle;

/// <summary>A small anti-aliased painter for the control icons: shapes in a 0 … 1 square, 3×3 samples per pixel.</summary>
internal sealed class IconPainter
{
    private const int Samples = 3;
    private readonly float[] _rgba;
    private readonly int _size;

    public IconPainter(int size)
    {
        _size = size;
        _rgba = new float[size * size * 4];
    }

    public IconPainter Circle(Vector2 c, float r, Color color) => Paint(color, p => Vector2.DistanceSquared(p, c) <= r * r);

    public IconPainter Ring(Vector2 c, float outer, float inner, Color color) => Paint(color, p =>
    {
        float d = Vector2.DistanceSquared(p, c);
        return d <= outer * outer && d >= inner * inner;
    });

    public IconPainter Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var ab = b - a;
        // The floor avoids 0/0 when both ends coincide; t is then 0 and the line becomes a dot.
        float len2 = MathF.Max(ab.LengthSquared(), 1e-9f);
        float r2 = width * width / 4;
        return Paint(color, p =>
        {
            // Clamping to the segment's ends gives the line round caps.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
            return Vector2.DistanceSquared(p, a + ab * t) <= r2;
        });
    }

    public IconPainter RoundedRect(Vector2 min, Vector2 max, float radius, Color color) => Paint(color, p =>
    {
        if (p.X < min.X || p.Y < min.Y || p.X > max.X || p.Y > max.Y)
        {
            return false;
        }

        // Nearest point of the rectangle shrunk by the radius, so only corners are cut. The radius
        // must not exceed half the shorter side, or Math.Clamp throws because min passes max.
        float cx = Math.Clamp(p.X, min.X + radius, max.X - radius);
        float cy = Math.Clamp(p.Y, min.Y + radius, max.Y - radius);
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= radius * radius;
    });

    /// <summary>Fills a polygon (even-odd rule).</summary>
    public IconPainter Polygon(Color color, params Vector2[] pts) => Paint(color, p =>
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            // Level edges fail the first comparison, so the division never meets a zero height.
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) && p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    });

    public Picture ToPicture(string name) => Picture.FromPremultiplied(name, _size, _size, _rgba);

    private IconPainter Paint(Color color, Func<Vector2, bool> inside)
    {
        const float step = 1f / Samples;
        for (int y = 0; y < _size; y++)
        {
            for (int x = 0; x < _size; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        if (inside(new Vector2((x + (sx + 0.5f) * step) / _size, (y + (sy + 0.5f) * step) / _size)))
                        {
                            hits++;
                        }
                    }
                }

                if (hits == 0)
                {
                    continue;
                }

                // Coverage scales alpha: 5 hits of 9 at alpha 0.9 give 0.5.
                float a = color.A * hits / (Samples * Samples);
                int i = (y * _size + x) * 4;
                float keep = 1 - a;
                // The stored colour is already multiplied by its alpha, so it is only scaled by
                // what the new layer lets through.
                _rgba[i] = color.R * a + _rgba[i] * keep;
                _rgba[i + 1] = color.G * a + _rgba[i + 1] * keep;
                _rgba[i + 2] = color.B * a + _rgba[i + 2] * keep;
                _rgba[i + 3] = a + _rgba[i + 3] * keep;
            }
        }

        return this;
    }
}
