using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Ui;

/// <summary>
/// The rectangle of a UI object, relative to its parent's rectangle (or the screen under a canvas).
/// Anchors are fractions of the parent (0,0 = top left, 1,1 = bottom right): equal anchors pin a
/// point, spread anchors stretch with the parent. <see cref="Size"/> is added to the anchor box's size,
/// <see cref="Offset"/> moves the pivot point; both are in reference units. Y grows downwards.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Rotation about the pivot in degrees, clockwise (the steering wheel and needles turn).</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>
    /// Enlarges (above 1) or shrinks this object and everything under it about its anchor: its size, its
    /// offset and all its descendants' sizes, offsets and text are multiplied. Zooms of nested objects multiply.
    /// </summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Pins the rectangle to one anchor point.</summary>
    public UiRect At(Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Offset = offset;
        Size = size;
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public UiRect Fill(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = Vector2.Zero;
        Size = new Vector2(-2 * inset, -2 * inset);
        return this;
    }
}
