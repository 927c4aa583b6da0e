using Lanewise.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Ui;

/// <summary>
/// Draws the keyboard and pad focus over the UI: a thick yellow ring inside a dark one round the focused
/// button, so it reads on light cards and dark backdrops alike, breathing gently so the eye finds it.
/// </summary>
public static class FocusRing
{
    private static readonly Color Outer = new(12, 20, 36, 255);
    private static readonly Color Inner = new(255, 206, 0, 255);

    public static void Draw(Runtime runtime)
    {
        var focus = runtime.Ui.Focus;
        if (!focus.Shown || focus.Current is not { } button)
        {
            return;
        }

        var r = runtime.Ui.RectOf(button.Object);
        float scale = MathF.Max(runtime.Ui.ScaleOf(button.Object), 0.4f);
        float pulse = 0.5f + 0.5f * MathF.Sin((float)runtime.Time.RealNow * 5f);
        float gap = (5f + 2f * pulse) * scale;
        float thick = 6f * scale;
        var inner = new Rectangle(r.X - gap, r.Y - gap, r.W + 2 * gap, r.H + 2 * gap);
        var outer = new Rectangle(inner.X - thick * 0.6f, inner.Y - thick * 0.6f, inner.Width + thick * 1.2f, inner.Height + thick * 1.2f);
        float roundness = Math.Clamp(24f * scale / MathF.Max(MathF.Min(inner.Width, inner.Height), 1f), 0.05f, 0.6f);
        DrawRectangleRoundedLinesEx(outer, roundness, 8, thick * 1.6f, Outer);
        DrawRectangleRoundedLinesEx(inner, roundness, 8, thick, Inner);
    }
}
