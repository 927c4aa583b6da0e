/*
 * Keeps raylib's single scissor rectangle in step with nested clips: the stack stores rectangles
 * already cut by their parents, so the top entry alone is the clip in force, and each Push needs a
 * matching Pop.
 */
using Lanewise.Engine.Ui;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Ui;

/// <summary>Nested clipping rectangles (scroll views, partial fills), each the intersection with the one around it.</summary>
internal sealed class ClipStack
{
    private readonly List<ScreenRect> _stack = new();

    public void Push(ScreenRect rect)
    {
        if (_stack.Count > 0)
        {
            rect = Intersect(_stack[^1], rect);
        }

        _stack.Add(rect);
        Apply(rect);
    }

    public void Pop()
    {
        _stack.RemoveAt(_stack.Count - 1);
        // Ending scissor mode drops clipping altogether, so an enclosing clip has to be applied
        // again.
        if (_stack.Count > 0)
        {
            Apply(_stack[^1]);
        }
        else
        {
            EndScissorMode();
        }
    }

    /// <summary>True when the innermost clip leaves nothing visible.</summary>
    public bool Empty => _stack.Count > 0 && (_stack[^1].W <= 0 || _stack[^1].H <= 0);

    public void Reset()
    {
        if (_stack.Count > 0)
        {
            _stack.Clear();
            EndScissorMode();
        }
    }

    private static void Apply(ScreenRect r)
    {
        // Edges round outwards to keep partly covered pixels: X 10.4 with W 5.2 gives 10 to 16,
        // six pixels wide.
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.X + r.W), y1 = (int)MathF.Ceiling(r.Y + r.H);
        BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.W, b.X + b.W), y1 = MathF.Min(a.Y + a.H, b.Y + b.H);
        // Rectangles that don't overlap give zero size, never negative, which Empty relies on.
        return new ScreenRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
