using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;

namespace Lanewise.Engine.Ui;

/// <summary>
/// Lays out UI rectangles, finds what is under the pointer and delivers pointer events. Draw order is
/// canvas <see cref="UiCanvas.Order"/>, then the hierarchy depth first (later children on top); the
/// topmost object that catches the pointer receives it, and the nearest <see cref="IPointerHandler"/>
/// on it or above it handles it. A handler keeps the pointer until it is released.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;
    private readonly List<UiCanvas> _canvases = new();
    private bool _canvasOrderDirty;
    private IPointerHandler? _captured;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    internal UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        Focus = new UiFocus(this);
    }

    /// <summary>The keyboard and pad focus over the buttons on screen.</summary>
    public UiFocus Focus { get; }

    /// <summary>Window size the layout uses (kept in step with the input's screen size).</summary>
    public Vector2 ScreenSize => _runtime.Input.ScreenSize;

    /// <summary>True when the pointer is over something that catches it (3D controls then ignore the pointer).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>
    /// Lets drag gestures on the 3D view (orbit camera) keep working while the pointer is over widgets.
    /// </summary>
    public bool GesturesPassThroughWidgets { get; set; }

    /// <summary>The handler holding the pointer, if any.</summary>
    public IPointerHandler? Captured => _captured;

    /// <summary>Pixels per reference unit at <paramref name="obj"/>: its canvas's scale times the zooms of it and its ancestors.</summary>
    public float ScaleOf(SceneObject obj)
    {
        float zoom = 1f;
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.GetComponent<UiCanvas>() is { } canvas)
            {
                return canvas.ScaleFor(ScreenSize) * zoom;
            }

            zoom *= o.GetComponent<UiRect>()?.Zoom ?? 1f;
        }

        return 1f;
    }

    /// <summary>The object's rectangle in window pixels (empty when it is not under a canvas).</summary>
    public ScreenRect RectOf(SceneObject obj)
    {
        if (obj.GetComponent<UiCanvas>() is UiCanvas)
        {
            return new ScreenRect(0, 0, ScreenSize.X, ScreenSize.Y);
        }

        if (obj.Parent == null)
        {
            return default;
        }

        return RectIn(obj, RectOf(obj.Parent), ScaleOf(obj));
    }

    /// <summary>
    /// Calls <paramref name="visit"/> for every active object drawn on the active canvases below
    /// <paramref name="belowOrder"/>, parents first, with its rectangle; a faded-out group is skipped whole.
    /// </summary>
    public void VisitShown(int belowOrder, Action<SceneObject, ScreenRect> visit)
    {
        var screen = new ScreenRect(0, 0, ScreenSize.X, ScreenSize.Y);
        foreach (var canvas in Canvases())
        {
            if (canvas.Order < belowOrder && canvas.IsActiveAndEnabled && canvas.Object.ActiveInHierarchy)
            {
                VisitChildren(canvas.Object, screen, canvas.ScaleFor(ScreenSize), visit);
            }
        }
    }

    /// <summary>True when a press on the object stops there: an image that catches the pointer, or a pointer handler.</summary>
    public static bool CatchesPointer(SceneObject obj) => Catches(obj);

    private void VisitChildren(SceneObject parent, ScreenRect parentRect, float scale, Action<SceneObject, ScreenRect> visit)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.GetComponent<UiOpacityGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0f })
            {
                continue;
            }

            float zoomed = scale * (child.GetComponent<UiRect>()?.Zoom ?? 1f);
            var rect = RectIn(child, parentRect, zoomed);
            visit(child, rect);
            VisitChildren(child, rect, zoomed, visit);
        }
    }

    private static ScreenRect RectIn(SceneObject obj, ScreenRect parent, float s)
    {
        var r = obj.GetComponent<UiRect>();
        if (r == null)
        {
            return parent;
        }

        float x0 = parent.X + parent.W * r.AnchorMin.X, x1 = parent.X + parent.W * r.AnchorMax.X;
        float y0 = parent.Y + parent.H * r.AnchorMin.Y, y1 = parent.Y + parent.H * r.AnchorMax.Y;
        float w = MathF.Max(0, (x1 - x0 + r.Size.X * s) * r.Scale.X);
        float h = MathF.Max(0, (y1 - y0 + r.Size.Y * s) * r.Scale.Y);
        float px = x0 + (x1 - x0) * r.Pivot.X + r.Offset.X * s;
        float py = y0 + (y1 - y0) * r.Pivot.Y + r.Offset.Y * s;
        return new ScreenRect(px - w * r.Pivot.X, py - h * r.Pivot.Y, w, h);
    }

    /// <summary>Active canvases in draw order (by <see cref="UiCanvas.Order"/>, then by when they were enabled).</summary>
    public IReadOnlyList<UiCanvas> Canvases()
    {
        if (_canvasOrderDirty || !IsSorted())
        {
            var sorted = _canvases.Select((c, i) => (c, i)).OrderBy(p => p.c.Order).ThenBy(p => p.i).Select(p => p.c).ToList();
            _canvases.Clear();
            _canvases.AddRange(sorted);
            _canvasOrderDirty = false;
        }

        return _canvases;
    }

    private bool IsSorted()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            if (_canvases[i - 1].Order > _canvases[i].Order)
            {
                return false;
            }
        }

        return true;
    }

    internal void AddCanvas(UiCanvas c)
    {
        if (!_canvases.Contains(c))
        {
            _canvases.Add(c);
            _canvasOrderDirty = true;
        }
    }

    internal void RemoveCanvas(UiCanvas c) => _canvases.Remove(c);

    /// <summary>The topmost object under <paramref name="point"/> that catches the pointer, or null.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        SceneObject? hit = null;
        foreach (var canvas in Canvases())
        {
            if (canvas.IsActiveAndEnabled && canvas.Object.ActiveInHierarchy)
            {
                Walk(canvas.Object, point, ref hit);
            }
        }

        return hit;
    }

    // Called for active objects only: a child is active when it is active itself, its parent being so.
    private void Walk(SceneObject obj, Vector2 point, ref SceneObject? hit)
    {

        var group = obj.GetComponent<UiOpacityGroup>();
        if (group is { IsActiveAndEnabled: true } && (!group.CatchesPointer || group.Alpha <= 0f))
        {
            return;
        }

        if (Catches(obj) && RectOf(obj).Contains(point))
        {
            hit = obj;
        }

        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Walk(children[i], point, ref hit);
            }
        }
    }

    private static bool Catches(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is UiImage img ? img.CatchesPointer : c is IPointerHandler)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The handler that takes a press on <paramref name="hit"/>: the nearest one on it or above it, unless a group disables it.</summary>
    public static IPointerHandler? HandlerFor(SceneObject? hit)
    {
        IPointerHandler? handler = null;
        for (var o = hit; o != null; o = o.Parent)
        {
            var g = o.GetComponent<UiOpacityGroup>();
            if (g is { IsActiveAndEnabled: true, Interactable: false })
            {
                return null;
            }

            if (handler == null)
            {
                foreach (var c in o.Components)
                {
                    if (c.IsActiveAndEnabled && c is IPointerHandler h)
                    {
                        handler = h;
                        break;
                    }
                }
            }
        }

        return handler;
    }

    internal void ProcessFocus(InputState input) => Focus.Process(input);

    internal void ProcessPointer(InputState input)
    {
        if (_captured is Component cc && !cc.IsActiveAndEnabled)
        {
            _captured = null;
        }

        // Presses and releases are replayed in order, so a click that began and ended between two
        // frames (or two of them) still reaches the widget under it.
        foreach (var change in input.PointerChanges)
        {
            if (change.Down)
            {
                Press(change.Position);
            }
            else
            {
                Release(change.Position);
            }
        }

        var pos = input.PointerPosition;
        if (input.PointerDown && _captured != null && pos != _lastPosition)
        {
            _captured.OnPointerDrag(new PointerEvent(pos, pos - _lastPosition, _pressPosition));
            _lastPosition = pos;
        }

        PointerOverUi = _captured != null || HitTest(pos) != null;
    }

    private void Press(Vector2 pos)
    {
        var hit = HitTest(pos);
        _captured = HandlerFor(hit);
        _pressPosition = pos;
        _lastPosition = pos;
        _captured?.OnPointerDown(new PointerEvent(pos, Vector2.Zero, pos));
    }

    private void Release(Vector2 pos)
    {
        if (_captured == null)
        {
            return;
        }

        var h = _captured;
        _captured = null;
        h.OnPointerUp(new PointerEvent(pos, pos - _lastPosition, _pressPosition));
        _lastPosition = pos;
    }
}
