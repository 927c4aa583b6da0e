namespace Lanewise.Engine;

/// <summary>What the game asks of the display; the desktop backend applies it.</summary>
public sealed class DisplaySettings
{
    private float _renderScale = 1f;

    /// <summary>Fraction of the window resolution the 3D view is rendered at (then upscaled), 0.25 … 1.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = Math.Clamp(float.IsNaN(value) ? 1f : value, 0.25f, 1f);
    }

    private float _drawDistance = 1f;

    /// <summary>Rendering quality level 0 … 5: round shapes drop to their coarser outlines sooner at lower levels.</summary>
    public int QualityLevel { get; set; } = 5;

    /// <summary>
    /// Fraction of each camera's far distance the 3D view reaches, 0.3 … 1; the fog thickens to match, so
    /// what falls away fades out instead of vanishing at an edge.
    /// </summary>
    public float DrawDistance
    {
        get => _drawDistance;
        set => _drawDistance = Math.Clamp(float.IsNaN(value) ? 1f : value, 0.3f, 1f);
    }

    /// <summary>Keep the screen awake (no effect on the desktop, kept for the game's calls).</summary>
    public bool KeepAwake { get; set; }

    public bool Fullscreen { get; set; }
}
