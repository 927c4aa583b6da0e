using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Engine.Ui;

/// <summary>A text label drawn in its rectangle. Font size is in reference units.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 36;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    /// <summary>Shrinks the text to fit its rectangle instead of overflowing it.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Wraps long lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>A thin dark outline that keeps light text legible over the 3D view.</summary>
    public bool Shadow { get; set; }
}
