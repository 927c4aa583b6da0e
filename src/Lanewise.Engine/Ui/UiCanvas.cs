using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Ui;

/// <summary>
/// The root of a UI tree. Everything below it is laid out in reference units and scaled to the
/// window: the scale blends width and height ratios (<see cref="MatchHeight"/> 0 = width, 1 = height).
/// Canvases draw in <see cref="Order"/>, higher on top.
/// </summary>
public sealed class UiCanvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1920, 1080);

    public float MatchHeight { get; set; } = 0.5f;

    public int Order { get; set; }

    protected internal override void OnEnabled() => Runtime.Ui.AddCanvas(this);

    protected internal override void OnDisabled() => Runtime.Ui.RemoveCanvas(this);

    /// <summary>Pixels per reference unit for a window of the given size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        float w = MathF.Log2(screen.X / ReferenceSize.X);
        float h = MathF.Log2(screen.Y / ReferenceSize.Y);
        return MathF.Pow(2, w + (h - w) * MatchHeight);
    }
}
