using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using RenderColor = Lanewise.Engine.Rendering.Color;

namespace Lanewise.Tests.Access;

/// <summary>
/// A software picture of part of the display, drawn from the real widgets the way the desktop painter
/// draws them: images as their shape or their picture tinted by their colour, texts in the stroke font,
/// each over what is below it, parents first. One sample a pixel; good enough to compare colours and shapes.
/// </summary>
public sealed class UiSnapshot
{
    private readonly Runtime _runtime;
    private readonly ScreenRect _area;

    private UiSnapshot(Runtime runtime, ScreenRect area, RenderColor background)
    {
        _runtime = runtime;
        _area = area;
        Width = (int)MathF.Ceiling(area.W);
        Height = (int)MathF.Ceiling(area.H);
        Pixels = new Vector3[Width * Height];
        Array.Fill(Pixels, new Vector3(background.R, background.G, background.B));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Display colours (sRGB, 0 … 1), rows top to bottom.</summary>
    public Vector3[] Pixels { get; }

    /// <summary>Draws <paramref name="parts"/> (each with its active children) inside the rectangle of <paramref name="frame"/>.</summary>
    public static UiSnapshot Of(Runtime runtime, SceneObject frame, IEnumerable<SceneObject> parts, RenderColor background)
    {
        var shot = new UiSnapshot(runtime, runtime.Ui.RectOf(frame), background);
        foreach (var part in parts)
        {
            shot.Draw(part);
        }

        return shot;
    }

    private void Draw(SceneObject o)
    {
        if (!o.ActiveSelf)
        {
            return;
        }

        var rect = _runtime.Ui.RectOf(o);
        if (o.GetComponent<UiImage>() is { IsActiveAndEnabled: true } image)
        {
            DrawImage(image, rect);
        }

        if (o.GetComponent<UiText>() is { IsActiveAndEnabled: true } text && text.Text.Length > 0)
        {
            DrawText(text, rect, _runtime.Ui.ScaleOf(o));
        }

        foreach (var child in o.Children)
        {
            Draw(child);
        }
    }

    private void DrawImage(UiImage image, ScreenRect r)
    {
        var picture = _runtime.Pictures.Get(image.Picture);
        float radius = image.Shape switch
        {
            ImageShape.Circle => MathF.Min(r.W, r.H) / 2,
            ImageShape.Rounded => image.Roundness * MathF.Min(r.W, r.H),
            _ => 0,
        };
        Blend(r, (u, v) =>
        {
            if (picture != null)
            {
                int i = 4 * (Math.Clamp((int)(v * picture.Height), 0, picture.Height - 1) * picture.Width + Math.Clamp((int)(u * picture.Width), 0, picture.Width - 1));
                var texel = new Vector3(picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]) / 255f;
                return (texel * new Vector3(image.Color.R, image.Color.G, image.Color.B), image.Color.A * picture.Rgba[i + 3] / 255f);
            }

            var p = new Vector2((u - 0.5f) * r.W, (v - 0.5f) * r.H);
            var q = Vector2.Abs(p) - new Vector2(r.W / 2 - radius, r.H / 2 - radius);
            float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
            return (new Vector3(image.Color.R, image.Color.G, image.Color.B), outside <= 0 ? image.Color.A : 0);
        });
    }

    private void DrawText(UiText text, ScreenRect r, float scale)
    {
        int side = (int)MathF.Ceiling(MathF.Max(r.W, r.H));
        if (side <= 0)
        {
            return;
        }

        var canvas = new VectorCanvas(side, side);
        canvas.Text(text.Text.ToUpperInvariant(), new Vector2(r.W / 2 / side, r.H / 2 / side), text.FontSize * scale * 0.72f / side, text.Color, r.W / side, text.Bold ? 0.18f : 0.13f);
        var glyphs = canvas.ToPicture("text");
        Blend(r, (u, v) =>
        {
            int x = Math.Clamp((int)(u * r.W), 0, side - 1), y = Math.Clamp((int)(v * r.H), 0, side - 1);
            int i = 4 * (y * side + x);
            return (new Vector3(glyphs.Rgba[i], glyphs.Rgba[i + 1], glyphs.Rgba[i + 2]) / 255f, glyphs.Rgba[i + 3] / 255f);
        });
    }

    // Paints over the rectangle: colour and coverage at each pixel centre, given as a fraction of the rectangle.
    private void Blend(ScreenRect r, Func<float, float, (Vector3 Colour, float Alpha)> at)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(r.X - _area.X)), x1 = Math.Min(Width, (int)MathF.Ceiling(r.X + r.W - _area.X));
        int y0 = Math.Max(0, (int)MathF.Floor(r.Y - _area.Y)), y1 = Math.Min(Height, (int)MathF.Ceiling(r.Y + r.H - _area.Y));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float u = (x + 0.5f + _area.X - r.X) / r.W, v = (y + 0.5f + _area.Y - r.Y) / r.H;
                if (u is < 0 or > 1 || v is < 0 or > 1)
                {
                    continue;
                }

                var (colour, alpha) = at(u, v);
                ref var p = ref Pixels[y * Width + x];
                p = Vector3.Lerp(p, colour, Math.Clamp(alpha, 0, 1));
            }
        }
    }
}
