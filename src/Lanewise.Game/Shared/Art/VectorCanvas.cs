using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Art;

/// <summary>
/// A tiny anti-aliased rasteriser for the game's pictures (signs, icons, the logo). Shapes are given in
/// a 0 … 1 square (scaled to the canvas) and painted over what is there. Every shape is a signed distance
/// (negative inside): pixels well inside or outside are decided by one sample, edge pixels by 4×4 samples.
/// </summary>
public sealed class VectorCanvas
{
    private const int Samples = 4;
    private readonly float[] _rgba;
    private readonly float _halfPixel;

    public VectorCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
        _halfPixel = 0.5f * MathF.Sqrt(1f / (width * width) + 1f / (height * height));
    }

    public int Width { get; }

    public int Height { get; }

    public VectorCanvas Circle(Vector2 centre, float radius, Color color) =>
        Paint(centre - new Vector2(radius), centre + new Vector2(radius), color, p => Vector2.Distance(p, centre) - radius);

    public VectorCanvas Ring(Vector2 centre, float outer, float inner, Color color) =>
        Paint(centre - new Vector2(outer), centre + new Vector2(outer), color, p =>
        {
            float d = Vector2.Distance(p, centre);
            return MathF.Max(d - outer, inner - d);
        });

    public VectorCanvas Rect(Vector2 min, Vector2 max, Color color) => RoundedRect(min, max, 0, color);

    public VectorCanvas RoundedRect(Vector2 min, Vector2 max, float radius, Color color)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2 - new Vector2(radius);
        return Paint(min, max, color, p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
        });
    }

    /// <summary>Fills a polygon (even-odd rule).</summary>
    public VectorCanvas Polygon(Color color, params Vector2[] points)
    {
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return Paint(min, max, color, p => PolygonDistance(points, p));
    }

    /// <summary>A regular polygon (octagon for stop signs, triangle for give way) with a corner at <paramref name="startDegrees"/>.</summary>
    public static Vector2[] Regular(Vector2 centre, float radius, int sides, float startDegrees)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (startDegrees + 360f * i / sides) * MathF.PI / 180f;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return pts;
    }

    /// <summary>
    /// Points along an ellipse arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (either way round;
    /// 0° points right, 90° points down), one point per 10° or so, both ends included.
    /// </summary>
    public static Vector2[] ArcPoints(Vector2 centre, Vector2 radius, float fromDegrees, float toDegrees)
    {
        int n = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / 10f) + 1);
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / (n - 1)) * MathF.PI / 180f;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return pts;
    }

    /// <summary>A thick line segment with round ends.</summary>
    public VectorCanvas Line(Vector2 a, Vector2 b, float width, Color color)
    {
        float r = width / 2;
        var ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-9f);
        return Paint(Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r), color, p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
            return Vector2.Distance(p, a + ab * t) - r;
        });
    }

    /// <summary>A thick poly-line through the points.</summary>
    public VectorCanvas Path(float width, Color color, params Vector2[] points)
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            Line(points[i], points[i + 1], width, color);
        }

        return this;
    }

    /// <summary>A thick circular arc with round ends, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> clockwise on screen.</summary>
    public VectorCanvas Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, float width, Color color)
    {
        float r = width / 2;
        float a0 = fromDegrees * MathF.PI / 180f;
        float sweep = MathF.Max(0, (toDegrees - fromDegrees) * MathF.PI / 180f);
        var e0 = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius;
        var e1 = centre + new Vector2(MathF.Cos(a0 + sweep), MathF.Sin(a0 + sweep)) * radius;
        return Paint(centre - new Vector2(radius + r), centre + new Vector2(radius + r), color, p =>
        {
            var d = p - centre;
            float a = MathF.Atan2(d.Y, d.X) - a0;
            a -= MathF.Floor(a / MathF.Tau) * MathF.Tau;
            if (a <= sweep)
            {
                return MathF.Abs(d.Length() - radius) - r;
            }

            return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1)) - r;
        });
    }

    /// <summary>An arrow along the poly-line: a shaft of <paramref name="width"/> and a triangular head at the last point.</summary>
    public VectorCanvas Arrow(float width, float head, Color color, params Vector2[] path)
    {
        var tip = path[^1];
        var dir = Vector2.Normalize(tip - path[^2]);
        var side = new Vector2(-dir.Y, dir.X);
        var baseCentre = tip - dir * head;
        var shaft = path.ToArray();
        shaft[^1] = baseCentre + dir * (width * 0.5f);
        for (int i = 0; i + 1 < shaft.Length; i++)
        {
            // Butt-ended segments joined by discs keep the shaft's start square and its bends round.
            Polygon(color, Quad(shaft[i], shaft[i + 1], width));
            if (i > 0)
            {
                Circle(shaft[i], width / 2, color);
            }
        }

        return Polygon(color, tip, baseCentre + side * head * 0.62f, baseCentre - side * head * 0.62f);
    }

    /// <summary>Diagonal bands (down to the right) of half the <paramref name="period"/> inside a rectangle, as on hazard boards.</summary>
    public VectorCanvas Stripes(Vector2 min, Vector2 max, float period, Color color)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        float step = period / MathF.Sqrt(2);
        return Paint(min, max, color, p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            float box = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
            float u = (p.X - p.Y) / MathF.Sqrt(2);
            // Offset from the nearest band's middle, wrapped to ±half a period so neighbours count too.
            float g = u / step - 0.25f;
            g -= MathF.Round(g);
            float band = (MathF.Abs(g) - 0.25f) * step;
            return MathF.Max(box, band);
        });
    }

    /// <summary>Writes capitals, digits and a few symbols in the stroke font, centred on <paramref name="centre"/>.</summary>
    /// <param name="height">cap height in canvas units</param>
    /// <param name="maxWidth">wider text is squeezed horizontally to fit</param>
    /// <param name="weight">stroke width as a fraction of the cap height</param>
    public VectorCanvas Text(string text, Vector2 centre, float height, Color color, float maxWidth = float.PositiveInfinity, float weight = 0.15f)
    {
        float scale = height / StrokeFont.CapHeight;
        float width = StrokeFont.Measure(text) * scale;
        float squeeze = width > maxWidth ? maxWidth / width : 1f;
        var origin = centre - new Vector2(width * squeeze / 2, height / 2);
        var k = new Vector2(scale * squeeze, scale);
        float x = 0;
        foreach (char ch in text)
        {
            var glyph = StrokeFont.Glyph(ch);
            foreach (var stroke in glyph.Strokes)
            {
                if (stroke.Length == 1)
                {
                    Circle(origin + (new Vector2(x, 0) + stroke[0]) * k, height * weight / 2, color);
                    continue;
                }

                Path(height * weight, color, stroke.Select(p => origin + (new Vector2(x, 0) + p) * k).ToArray());
            }

            x += glyph.Advance + StrokeFont.Spacing;
        }

        return this;
    }

    /// <summary>Keeps only what lies inside the circle (soft-edged over one pixel), so a badge's scenery stays in its frame.</summary>
    public VectorCanvas ClipToCircle(Vector2 centre, float radius)
    {
        float edge = 1f / Math.Max(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height);
                float keep = Math.Clamp((radius - Vector2.Distance(p, centre)) / edge + 0.5f, 0f, 1f);
                if (keep < 1f)
                {
                    int i = (y * Width + x) * 4;
                    _rgba[i] *= keep;
                    _rgba[i + 1] *= keep;
                    _rgba[i + 2] *= keep;
                    _rgba[i + 3] *= keep;
                }
            }
        }

        return this;
    }

    public Picture ToPicture(string name) => Picture.FromPremultiplied(name, Width, Height, _rgba);

    private static Vector2[] Quad(Vector2 a, Vector2 b, float width)
    {
        var d = b - a;
        var n = d.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(-d.Y, d.X)) * (width / 2) : Vector2.Zero;
        return [a + n, b + n, b - n, a - n];
    }

    private static float PolygonDistance(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        float best = float.MaxValue;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }

            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0, 1);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + ab * t));
        }

        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    /// <summary>
    /// Paints premultiplied colour over the pixels covered by the shape (distance ≤ 0 inside). The distance may
    /// underestimate but never overestimate, so 8×8 tiles far from the edge are filled or skipped by one sample.
    /// </summary>
    private VectorCanvas Paint(Vector2 min, Vector2 max, Color color, Func<Vector2, float> distance)
    {
        const int tile = 8;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X * Width) - 1), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X * Width) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y * Height) - 1), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y * Height) + 1);
        for (int ty = y0; ty <= y1; ty += tile)
        {
            for (int tx = x0; tx <= x1; tx += tile)
            {
                int tx1 = Math.Min(tx + tile - 1, x1), ty1 = Math.Min(ty + tile - 1, y1);
                var corner = new Vector2((float)tx / Width, (float)ty / Height);
                var far = new Vector2((tx1 + 1f) / Width, (ty1 + 1f) / Height);
                float reach = Vector2.Distance(corner, far) / 2 + _halfPixel;
                float d = distance((corner + far) / 2);
                if (d >= reach)
                {
                    continue;
                }

                for (int y = ty; y <= ty1; y++)
                {
                    for (int x = tx; x <= tx1; x++)
                    {
                        int hits = d <= -reach ? Samples * Samples : Coverage(x, y, distance);
                        if (hits > 0)
                        {
                            Blend((y * Width + x) * 4, color, color.A * hits / (Samples * Samples));
                        }
                    }
                }
            }
        }

        return this;
    }

    private int Coverage(int x, int y, Func<Vector2, float> distance)
    {
        const float step = 1f / Samples;
        float d = distance(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height));
        if (d <= -_halfPixel)
        {
            return Samples * Samples;
        }

        if (d >= _halfPixel)
        {
            return 0;
        }

        int hits = 0;
        for (int sy = 0; sy < Samples; sy++)
        {
            for (int sx = 0; sx < Samples; sx++)
            {
                if (distance(new Vector2((x + (sx + 0.5f) * step) / Width, (y + (sy + 0.5f) * step) / Height)) <= 0)
                {
                    hits++;
                }
            }
        }

        return hits;
    }

    private void Blend(int i, Color color, float a)
    {
        float keep = 1 - a;
        _rgba[i] = color.R * a + _rgba[i] * keep;
        _rgba[i + 1] = color.G * a + _rgba[i + 1] * keep;
        _rgba[i + 2] = color.B * a + _rgba[i + 2] * keep;
        _rgba[i + 3] = a + _rgba[i + 3] * keep;
    }
}
