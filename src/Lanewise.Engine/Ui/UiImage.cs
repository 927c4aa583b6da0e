using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Engine.Ui;

/// <summary>
/// A coloured shape or picture in its rectangle. <see cref="Fill"/> (0 … 1) cuts it by
/// <see cref="Method"/>. Images catch the pointer unless <see cref="CatchesPointer"/> is off.
/// </summary>
public sealed class UiImage : Component
{
    private float _fill = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Name of a picture in the runtime's library; empty draws the plain shape.</summary>
    public string Picture { get; set; } = "";

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of <see cref="ImageShape.Rounded"/> as a fraction of the shorter side (0 … 0.5).</summary>
    public float Roundness { get; set; } = 0.2f;

    public float Fill
    {
        get => _fill;
        set => _fill = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }

    public FillMethod Method { get; set; }

    /// <summary>Horizontal fills grow from the left (false) or right (true); vertical from the bottom (false) or top (true).</summary>
    public bool FillFromEnd { get; set; }

    public bool CatchesPointer { get; set; } = true;

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool KeepAspect { get; set; } = true;
}
