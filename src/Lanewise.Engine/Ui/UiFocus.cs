using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;

namespace Lanewise.Engine.Ui;

/// <summary>
/// The keyboard and pad focus: one of the buttons the pointer could press right now (active, interactable,
/// not covered at its centre, not under a <see cref="UiNoFocus"/>), so a dialog over the menu keeps it to
/// the dialog's buttons. The arrows, the d-pad and the left stick move it to the nearest button that way;
/// Tab (Shift+Tab back) walks the buttons in reading order; Enter or the pad's bottom face button presses
/// it. The first move only shows the ring where the focus already is; a mouse press hides it.
/// <para>Runs after the frame's <c>OnFrame</c> callbacks, so a screen that uses one of these keys itself
/// (a key being captured, a name being typed) takes it first and consumes it; the focus reads what is left.</para>
/// <para>When the focused button goes (its panel closed, another opened over it), the focus moves to a
/// button that has just come on screen if there is one: the last one focused there before, else the one
/// marked <see cref="UiButton.FocusFirst"/>, else the first in reading order (and then, until the player
/// moves it, to a marked button that comes on screen a moment later, as a panel slides in).</para>
/// </summary>
public sealed class UiFocus
{
    private const int RecentLimit = 16;
    private const float StickThreshold = 0.6f;

    // With nothing to focus (a drive under way), the ring looks for a panel this often rather than every frame.
    private const int IdleRecheckFrames = 15;

    private readonly UiSystem _ui;
    private readonly List<UiButton> _recent = new();
    private HashSet<UiButton> _lastSeen = new();
    private UiButton? _current;
    private Vector2 _stickDirection;
    private int _idleFrames;

    // False while the focus sits where only reading order put it: a panel still coming in may yet show
    // its usual choice, and the focus moves there unless the player has moved it first.
    private bool _settled = true;

    internal UiFocus(UiSystem ui) => _ui = ui;

    /// <summary>The focused button; null when nothing on screen can take the focus.</summary>
    public UiButton? Current => _current != null && IsCandidate(_current) ? _current : null;

    /// <summary>True while the ring is to be drawn (after a key or pad move, until the mouse is pressed).</summary>
    public bool Shown { get; private set; }

    /// <summary>Moves the focus to <paramref name="button"/> (shown or not, as it was).</summary>
    public void MoveTo(UiButton button)
    {
        _current = button;
        Remember(button);
        ScrollIntoView(button);
    }

    /// <summary>The buttons that can take the focus now, in reading order (rows top to bottom, each left to right).</summary>
    public List<UiButton> Candidates()
    {
        var found = new List<(UiButton Button, ScreenRect Rect)>();
        _ui.VisitShown(int.MaxValue, (obj, rect) =>
        {
            if (obj.GetComponent<UiButton>() is { } b && IsCandidate(b))
            {
                found.Add((b, rect));
            }
        });
        return ReadingOrder(found);
    }

    internal void Process(InputState input)
    {
        if (input.PointerPressed)
        {
            Shown = false;
        }

        var direction = Direction(input);
        int tab = Pressed(input, Key.Tab) ? (input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift) ? -1 : 1) : 0;
        bool press = Pressed(input, Key.Enter) || input.WasPressed(PadButton.FaceDown);
        if (direction == Vector2.Zero && tab == 0 && !press && !Shown)
        {
            return;
        }

        bool asked = direction != Vector2.Zero || tab != 0 || press;
        bool lost = _current != null && !IsCandidate(_current);
        if (lost || (_current == null && (asked || ++_idleFrames % IdleRecheckFrames == 0)))
        {
            Repick();
        }

        if (_current == null || !IsCandidate(_current))
        {
            _current = null;
            return;
        }

        if (!_settled && !asked && ++_idleFrames % IdleRecheckFrames == 0 && Candidates().FirstOrDefault(b => b.FocusFirst) is { } usual)
        {
            _settled = true;
            MoveTo(usual);
        }

        if (direction != Vector2.Zero || tab != 0)
        {
            ConsumeMoves(input);
            if (Shown)
            {
                _settled = true;
                var next = tab != 0 ? Step(tab) : Nearest(direction);
                if (next != null)
                {
                    MoveTo(next);
                }
            }

            Shown = true;
        }

        if (press)
        {
            _settled = true;
            input.Consume(Key.Enter);
            input.Consume(PadButton.FaceDown);
            Shown = true;
            var pressed = _current;
            Remember(pressed);
            pressed.Click();
        }
    }

    private static bool Pressed(InputState input, Key key)
    {
        if (input.WasPressed(key))
        {
            return true;
        }

        foreach (var k in input.DeviceKeysPressed)
        {
            if (k == key)
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 Direction(InputState input)
    {
        var stick = input.LeftStick;
        var stickNow = MathF.Abs(stick.X) > StickThreshold ? new Vector2(MathF.Sign(stick.X), 0)
            : MathF.Abs(stick.Y) > StickThreshold ? new Vector2(0, MathF.Sign(stick.Y)) : Vector2.Zero;
        bool stickMoved = stickNow != Vector2.Zero && stickNow != _stickDirection;
        _stickDirection = stickNow;
        if (Pressed(input, Key.Up) || input.WasPressed(PadButton.DpadUp))
        {
            return new Vector2(0, -1);
        }

        if (Pressed(input, Key.Down) || input.WasPressed(PadButton.DpadDown))
        {
            return new Vector2(0, 1);
        }

        if (Pressed(input, Key.Left) || input.WasPressed(PadButton.DpadLeft))
        {
            return new Vector2(-1, 0);
        }

        if (Pressed(input, Key.Right) || input.WasPressed(PadButton.DpadRight))
        {
            return new Vector2(1, 0);
        }

        return stickMoved ? stickNow : Vector2.Zero;
    }

    private static void ConsumeMoves(InputState input)
    {
        foreach (var k in new[] { Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab })
        {
            input.Consume(k);
        }

        foreach (var b in new[] { PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight })
        {
            input.Consume(b);
        }
    }

    private void Repick()
    {
        var all = Candidates();
        var fresh = all.Where(b => !_lastSeen.Contains(b)).ToList();
        _lastSeen = all.ToHashSet();
        if (fresh.Count == 0)
        {
            fresh = all;
        }

        _current = null;
        if (fresh.Count == 0)
        {
            return;
        }

        var pick = _recent.FirstOrDefault(fresh.Contains) ?? fresh.FirstOrDefault(b => b.FocusFirst);
        _settled = pick != null;
        MoveTo(pick ?? fresh[0]);
    }

    private UiButton? Step(int by)
    {
        var all = Candidates();
        _lastSeen = all.ToHashSet();
        int at = _current == null ? -1 : all.IndexOf(_current);
        if (all.Count == 0)
        {
            return null;
        }

        return all[((at < 0 ? 0 : at + by) % all.Count + all.Count) % all.Count];
    }

    /// <summary>
    /// The nearest candidate wholly past the focused button in <paramref name="direction"/>: the gap along
    /// the move plus twice the gap across it (none when the two overlap across), so a move keeps to the row
    /// or column it is in.
    /// </summary>
    private UiButton? Nearest(Vector2 direction)
    {
        var from = _ui.RectOf(_current!.Object);
        var all = Candidates();
        _lastSeen = all.ToHashSet();
        UiButton? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in all)
        {
            if (b == _current)
            {
                continue;
            }

            var r = _ui.RectOf(b.Object);
            if (!Beyond(from, r, direction))
            {
                continue;
            }

            float along = MathF.Max(0f, Span(r, direction).Near - Span(from, direction).Far);
            float across = direction.X != 0 ? Gap(from.Y, from.Y + from.H, r.Y, r.Y + r.H) : Gap(from.X, from.X + from.W, r.X, r.X + r.W);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        return best;
    }

    // Wholly past the current button that way (its near edge beyond the current's far edge), or, for a
    // button inside the current one (a cell in a row), past its centre.
    private static bool Beyond(ScreenRect from, ScreenRect r, Vector2 d)
    {
        var (fromNear, fromFar) = Span(from, d);
        var (near, far) = Span(r, d);
        bool inside = r.X >= from.X && r.Y >= from.Y && r.X + r.W <= from.X + from.W && r.Y + r.H <= from.Y + from.H;
        return near >= fromFar - 2f || (inside && (near + far) / 2f > (fromNear + fromFar) / 2f + 1f);
    }

    // The rectangle's extent along the direction: the edge met first, then the far one.
    private static (float Near, float Far) Span(ScreenRect r, Vector2 d)
    {
        float a = Vector2.Dot(r.Min, d), b = Vector2.Dot(r.Max, d);
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    private static float Gap(float a0, float a1, float b0, float b1) => MathF.Max(0f, MathF.Max(b0 - a1, a0 - b1));

    private bool IsCandidate(UiButton b)
    {
        if (!b.IsActiveAndEnabled || !b.Interactable || b.Object.Runtime == null || !b.Object.ActiveInHierarchy)
        {
            return false;
        }

        UiScrollView? scroll = null;
        for (var o = b.Object; o != null; o = o.Parent)
        {
            if (o.GetComponent<UiNoFocus>() is { IsActiveAndEnabled: true })
            {
                return false;
            }

            if (o != b.Object && scroll == null && o.GetComponent<UiScrollView>() is { IsActiveAndEnabled: true } s)
            {
                scroll = s;
            }
        }

        if (scroll != null)
        {
            // A list's buttons count while the list itself is in reach, scrolled out of view or not.
            var hit = _ui.HitTest(_ui.RectOf(scroll.Object).Center);
            return hit != null && (hit == scroll.Object || IsBelow(hit, scroll.Object)) && UiSystem.HandlerFor(hit) != null;
        }

        var rect = _ui.RectOf(b.Object);
        var centre = rect.Center;
        var screen = _ui.ScreenSize;
        if (rect.W <= 0 || rect.H <= 0 || centre.X < 0 || centre.Y < 0 || centre.X > screen.X || centre.Y > screen.Y)
        {
            return false;
        }

        return UiSystem.HandlerFor(_ui.HitTest(centre)) == b;
    }

    private static bool IsBelow(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private void Remember(UiButton b)
    {
        _recent.Remove(b);
        _recent.Insert(0, b);
        if (_recent.Count > RecentLimit)
        {
            _recent.RemoveAt(_recent.Count - 1);
        }
    }

    private void ScrollIntoView(UiButton b)
    {
        var scroll = b.Object.Parent?.GetComponentInParent<UiScrollView>();
        if (scroll == null || !scroll.IsActiveAndEnabled)
        {
            return;
        }

        var view = _ui.RectOf(scroll.Object);
        var r = _ui.RectOf(b.Object);
        float margin = r.H * 0.25f;
        var by = Vector2.Zero;
        if (scroll.Vertical)
        {
            by.Y = r.Y < view.Y ? r.Y - view.Y - margin : r.Y + r.H > view.Y + view.H ? r.Y + r.H - (view.Y + view.H) + margin : 0f;
        }

        if (scroll.Horizontal)
        {
            by.X = r.X < view.X ? r.X - view.X - margin : r.X + r.W > view.X + view.W ? r.X + r.W - (view.X + view.W) + margin : 0f;
        }

        if (by != Vector2.Zero)
        {
            scroll.ScrollBy(by);
        }
    }

    private static List<UiButton> ReadingOrder(List<(UiButton Button, ScreenRect Rect)> found)
    {
        found.Sort((a, b) => a.Rect.Center.Y.CompareTo(b.Rect.Center.Y));
        var ordered = new List<UiButton>(found.Count);
        int start = 0;
        while (start < found.Count)
        {
            // One row: the buttons whose centres lie within half the first one's height of it.
            var first = found[start].Rect;
            int end = start + 1;
            while (end < found.Count && found[end].Rect.Center.Y - first.Center.Y < MathF.Max(first.H / 2f, 1f))
            {
                end++;
            }

            ordered.AddRange(found.GetRange(start, end - start).OrderBy(f => f.Rect.X).Select(f => f.Button));
            start = end;
        }

        return ordered;
    }
}
