/*
 * Draw skips empty labels, empty rectangles and fully transparent colours, then asks LayoutOf for
 * the line breaks, line widths and final font size. LayoutOf reuses the stored Layout while its
 * inputs match; otherwise it calls Build, which wraps and measures the text again at each smaller
 * size it tries. Positions, colour and outline are worked out on each draw, so they can change
 * without a new layout.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Lanewise.Desktop.Rendering;
using Lanewise.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Lanewise.Desktop.Ui;

/// <summary>
/// Draws <see cref="UiText"/> labels: wrapped at the rectangle's width, shrunk until they fit when asked,
/// placed by their alignment, with an optional dark outline. Layouts are kept per label until its text,
/// size or rectangle changes, so an unchanged label is not measured again.
/// </summary>
internal sealed class TextPainter
{
    private const float LineHeight = 1.15f;
    private const float MinimumSize = 6f;
    private readonly FontSet _fonts;
    /// <summary>
    /// Keys are held weakly and compared by reference, so a layout does not keep its label alive.
    /// </summary>
    private readonly ConditionalWeakTable<UiText, Layout> _layouts = new();

    public TextPainter(FontSet fonts) => _fonts = fonts;

    public void Draw(UiText label, ScreenRect rect, float canvasScale, float opacity)
    {
        if (string.IsNullOrEmpty(label.Text) || rect.W <= 0 || rect.H <= 0)
        {
            return;
        }

        var color = Colors.ToRaylib(label.Color, opacity);
        if (color.A == 0)
        {
            return;
        }

        var font = label.Bold ? _fonts.Bold : _fonts.Regular;
        var layout = LayoutOf(label, font, rect, label.FontSize * canvasScale);
        float lineStep = layout.Size * LineHeight;
        // The last line has no gap below it: two lines at size 20 step by 23 each, giving 46 - 3 =
        // 43.
        float blockHeight = layout.Lines.Length * lineStep - (lineStep - layout.Size);
        float y = VerticalAlign(label.Align) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.H - blockHeight) / 2,
            _ => rect.Y + rect.H - blockHeight,
        };
        float spacing = _fonts.SpacingFor(layout.Size);
        int horizontal = HorizontalAlign(label.Align);
        var shadow = new RColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.7f));
        // The outline is four shifted copies drawn under the text, 5% of the size away but at
        // least one pixel: size 40 shifts by 2.
        float o = MathF.Max(1f, layout.Size * 0.05f);
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            float w = layout.Widths[i];
            float x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + (rect.W - w) / 2,
                _ => rect.X + rect.W - w,
            };
            // Only the drawn position is rounded to whole pixels; y keeps its fraction, so
            // rounding errors do not add up over the lines.
            var pos = new Vector2(MathF.Round(x), MathF.Round(y));
            if (label.Shadow)
            {
                DrawTextEx(font, layout.Lines[i], pos + new Vector2(-o, -o), layout.Size, spacing, shadow);
                DrawTextEx(font, layout.Lines[i], pos + new Vector2(o, -o), layout.Size, spacing, shadow);
                DrawTextEx(font, layout.Lines[i], pos + new Vector2(-o, o), layout.Size, spacing, shadow);
                DrawTextEx(font, layout.Lines[i], pos + new Vector2(o, o), layout.Size, spacing, shadow);
            }

            DrawTextEx(font, layout.Lines[i], pos, layout.Size, spacing, color);
            y += lineStep;
        }
    }

    private Layout LayoutOf(UiText label, Font font, ScreenRect rect, float size)
    {
        if (_layouts.TryGetValue(label, out var cached) && cached.Matches(label, rect, size))
        {
            return cached;
        }

        var layout = Build(label, font, rect, size);
        _layouts.AddOrUpdate(label, layout);
        return layout;
    }

    private Layout Build(UiText label, Font font, ScreenRect rect, float requested)
    {
        float size = MathF.Max(1f, requested);
        while (true)
        {
            var lines = Wrap(font, label.Text, size, label.Wrap ? rect.W : float.PositiveInfinity);
            var widths = lines.Select(l => Measure(font, l, size)).ToArray();
            // Same block height as in Draw; change both together, or text that passes the fit test
            // could be placed by a different height.
            float height = lines.Count * size * LineHeight - size * (LineHeight - 1);
            // Half a pixel of slack keeps rounding in the measurements from forcing another
            // shrink.
            bool fits = widths.All(w => w <= rect.W + 0.5f) && height <= rect.H + 0.5f;
            // At the minimum size the layout is accepted even if it overflows, which also ends the
            // loop. A label requested at 6 or less is never shrunk.
            if (fits || !label.ShrinkToFit || size <= MinimumSize)
            {
                // Stores the requested size beside the final one, because Matches compares
                // requests; comparing the shrunk size would rebuild a shrunk label on each draw.
                return new Layout(label.Text, requested, rect.W, rect.H, label.Bold, label.Wrap, label.ShrinkToFit, size, lines.ToArray(), widths);
            }

            // Tries 20, 18, 16.2 and so on, wrapping anew each time since smaller text may need
            // fewer lines.
            size = MathF.Max(MinimumSize, size * 0.9f);
        }
    }

    private float Measure(Font font, string text, float size) => MeasureTextEx(font, text, size, _fonts.SpacingFor(size)).X;

    /// <summary>Splits at newlines, then greedily at spaces so each line fits <paramref name="width"/> (a long word keeps its own line).</summary>
    private List<string> Wrap(Font font, string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(width))
            {
                lines.Add(paragraph);
                continue;
            }

            var words = paragraph.Split(' ');
            string current = "";
            foreach (var word in words)
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                // The length test stops an overlong first word from adding an empty line before
                // itself.
                if (current.Length > 0 && Measure(font, candidate, size) > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }

            // Also runs for an empty paragraph, so a blank line in the text keeps its height.
            lines.Add(current);
        }

        return lines;
    }

    private static int HorizontalAlign(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 1,
        _ => 2,
    };

    private static int VerticalAlign(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 1,
        _ => 2,
    };

    private sealed record Layout(
        string Text, float Requested, float Width, float Height, bool Bold, bool Wrap, bool Shrink, float Size, string[] Lines, float[] Widths)
    {
        /// <summary>
        /// Bold stands in for the font, which is chosen from it. A new label property that affects
        /// wrapping or measuring must be compared here, or stale layouts will be drawn.
        /// </summary>
        public bool Matches(UiText t, ScreenRect r, float requested) =>
            Text == t.Text && Requested == requested && Width == r.W && Height == r.H &&
            Bold == t.Bold && Wrap == t.Wrap && Shrink == t.ShrinkToFit;
    }
}
