/*
 * Turns drags and wheel turns into a scroll fraction and moves the content rectangle to match.
 * Both inputs go through ScrollBy, which converts window pixels to a fraction using Extents and
 * assigns Position. The Position setter clamps and calls Apply, which rewrites the content's
 * anchors, pivot and offset. An attached bar is only told the result; its value is not read back
 * here.
 */
using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Ui;

/// <summary>
/// Shows part of a larger <see cref="Content"/> object (a child), clipped to this rectangle; dragging
/// or the mouse wheel scrolls it. <see cref="Position"/> is 0 … 1 along each scrolling axis.
/// </summary>
public sealed class UiScrollView : Component, IPointerHandler
{
    private Vector2 _position;

    public SceneObject? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public UiScrollbar? Bar { get; set; }

    public Vector2 Position
    {
        get => _position;
        set
        {
            _position = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            Apply();
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerDrag(PointerEvent e) => ScrollBy(-e.Delta);

    public void OnPointerUp(PointerEvent e)
    {
    }

    /// <summary>Scrolls by a distance in window pixels.</summary>
    public void ScrollBy(Vector2 pixels)
    {
        var (view, content) = Extents();
        // The floor of one pixel avoids dividing by zero when the content fits. With a 400 px view
        // and 1000 px content, 60 pixels move the position by 60 / 600 = 0.1.
        var range = Vector2.Max(content - view, new Vector2(1, 1));
        var p = _position;
        if (Horizontal)
        {
            p.X += pixels.X / range.X;
        }

        if (Vertical)
        {
            p.Y += pixels.Y / range.Y;
        }

        Position = p;
        if (Bar != null)
        {
            Bar.Value = Vertical ? _position.Y : _position.X;
        }
    }

    private (Vector2 view, Vector2 content) Extents()
    {
        var view = Runtime.Ui.RectOf(Object);
        if (Content == null)
        {
            return (new Vector2(view.W, view.H), new Vector2(view.W, view.H));
        }

        var cr = Content.GetComponent<UiRect>();
        float s = Runtime.Ui.ScaleOf(Object);
        var size = cr == null ? new Vector2(view.W, view.H) : cr.Size * s;
        return (new Vector2(view.W, view.H), size);
    }

    /// <summary>Moves the content (pinned at its top-left) to match the scroll position.</summary>
    private void Apply()
    {
        var cr = Content?.GetComponent<UiRect>();
        // The position is already stored by now, so without a runtime only the move is skipped,
        // until Position is next set.
        if (cr == null || Object.Runtime == null)
        {
            return;
        }

        float s = Runtime.Ui.ScaleOf(Object);
        if (s <= 0)
        {
            return;
        }

        var (view, content) = Extents();
        // Offsets are in reference units, so pixels are divided by the scale: 600 px at scale 2
        // gives 300, and position 0.5 then an offset of -150.
        var range = Vector2.Max(content - view, Vector2.Zero) / s;
        cr.AnchorMin = cr.AnchorMax = Vector2.Zero;
        cr.Pivot = Vector2.Zero;
        cr.Offset = new Vector2(Horizontal ? -range.X * _position.X : cr.Offset.X, Vertical ? -range.Y * _position.Y : cr.Offset.Y);
    }

    protected internal override void OnFrame()
    {
        float wheel = Runtime.Input.Wheel;
        if (wheel != 0 && Runtime.Ui.RectOf(Object).Contains(Runtime.Input.PointerPosition))
        {
            // A positive wheel moves towards the start; with both axes on, it scrolls only
            // vertically.
            ScrollBy(new Vector2(Horizontal && !Vertical ? -wheel * 80 : 0, Vertical ? -wheel * 80 : 0));
        }
    }
}
