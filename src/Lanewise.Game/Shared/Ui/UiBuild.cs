/*
 * Assembles UI object trees from a few layers of helpers. `Box` and `Stretch` create a child with
 * its rectangle, `Image` adds a picture to an object, and `Panel`, `Backdrop`, the labels,
 * `Button` and `Bar` combine these. Each helper attaches its result to the given parent at once,
 * except `Canvas`, which makes an object without one. Some return the object and others the
 * component a caller is likely to go on configuring.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Ui;

/// <summary>Builds UI objects in a line each: canvases, panels, labels, buttons, bars.</summary>
public static class UiBuild
{
    /// <summary>
    /// Anchors are fractions of the parent, with x growing to the right and y growing downwards, so
    /// (0, 1) is the bottom left.
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    public static SceneObject Canvas(string name, int order = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent(new UiCanvas { Order = order });
        return o;
    }

    /// <summary>An empty rectangle pinned to <paramref name="anchor"/> (the pivot sits at the same point of the rectangle).</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = parent.AddChild(name);
        // Because the pivot matches the anchor, a zero offset with `BottomRight` puts the box's
        // own bottom right corner in the parent's, with the box lying inside.
        o.AddComponent(new UiRect().At(anchor, offset, size));
        return o;
    }

    /// <summary>A rectangle stretched over the parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0)
    {
        var o = parent.AddChild(name);
        o.AddComponent(new UiRect().Fill(inset));
        return o;
    }

    /// <summary>
    /// Adds the image to an existing object and creates no child, so the object needs its rectangle
    /// from `Box` or `Stretch`.
    /// </summary>
    public static UiImage Image(SceneObject obj, Color color, ImageShape shape = ImageShape.Rectangle, string picture = "", float roundness = 0.2f)
    {
        var img = obj.AddComponent(new UiImage { Color = color, Shape = shape, Picture = picture, Roundness = roundness });
        return img;
    }

    /// <summary>A coloured panel pinned to an anchor.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, ImageShape shape = ImageShape.Rounded, float roundness = 0.12f)
    {
        var o = Box(parent, name, anchor, offset, size);
        Image(o, color, shape, roundness: roundness);
        return o;
    }

    /// <summary>A full-parent panel (backdrops, dimmers).</summary>
    public static SceneObject Backdrop(SceneObject parent, string name, Color color)
    {
        var o = Stretch(parent, name);
        Image(o, color);
        return o;
    }

    /// <summary>
    /// The colour is nullable because a `Color` from `Theme` is not a compile-time constant and
    /// can't be a default value; null means `Theme.TextLight`.
    /// </summary>
    public static UiText Label(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 offset, Vector2 size, TextAlign align = TextAlign.Center, Color? color = null, bool bold = false)
    {
        var o = Box(parent, name, anchor, offset, size);
        return o.AddComponent(new UiText { Text = text, FontSize = fontSize, Align = align, Color = color ?? Theme.TextLight, Bold = bold });
    }

    /// <summary>A label filling its parent.</summary>
    public static UiText FillLabel(SceneObject parent, string name, string text, float fontSize, Color? color = null, bool bold = true, TextAlign align = TextAlign.Center)
    {
        // The inset of 6 keeps the text off the parent's edges.
        var o = Stretch(parent, name, 6);
        return o.AddComponent(new UiText { Text = text, FontSize = fontSize, Align = align, Color = color ?? Theme.TextLight, Bold = bold });
    }

    /// <summary>A rounded button with a centred label (child 0 is the label).</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Color? textColor = null, float fontSize = Theme.BodySize)
    {
        var o = Panel(parent, name, anchor, offset, size, color, ImageShape.Rounded, 0.3f);
        // Added before anything else so that the label is child 0; code that looks it up by index
        // depends on this.
        FillLabel(o, "Label", label, fontSize, textColor ?? Theme.TextLight);
        // The button component sits on the same object as the panel image. It is returned so
        // callers can chain `Bind` or `OnClick`.
        return o.AddComponent(new UiButton());
    }

    /// <summary>A progress bar: a track with a horizontally filled bar as child 0.</summary>
    public static UiImage Bar(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color track, Color fill)
    {
        var o = Panel(parent, name, anchor, offset, size, track, ImageShape.Rounded, 0.5f);
        // The inset of 4 leaves a rim of the track visible around the fill.
        var inner = Stretch(o, "Fill", 4);
        var img = Image(inner, fill, ImageShape.Rounded, roundness: 0.5f);
        img.Method = FillMethod.Horizontal;
        // The bar starts empty; callers move it through `Fill` on the returned image, which is the
        // inner bar and not the track.
        img.Fill = 0;
        // The fill is only decoration, so it must not take pointer events.
        img.CatchesPointer = false;
        return img;
    }
}
