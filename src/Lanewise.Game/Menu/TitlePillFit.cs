using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Menu;

/// <summary>
/// Keeps the inner pages' title pill clear of the coins pill on its right at any window shape: it narrows
/// down to <see cref="NarrowestWidth"/>, and where even that does not fit (a squarer window) it moves
/// under the top row.
/// </summary>
public sealed class TitlePillFit : Component
{
    public SceneObject? Coins { get; set; }

    public float Width { get; set; } = 600f;

    public float NarrowestWidth { get; set; } = 420f;

    /// <summary>Where the pill sits in the top row, and under it.</summary>
    public Vector2 InRow { get; set; } = new(0, 14);

    public Vector2 UnderRow { get; set; } = new(0, 136);

    private const float Gap = 12f;

    // The window shape the pill was last fitted to: it is fitted again only when that changes.
    private Vector2 _fittedFor;

    protected override void OnAfterFrame()
    {
        if (GetComponent<UiRect>() is not { } rect || Coins is not { ActiveInHierarchy: true } coins)
        {
            return;
        }

        var ui = Runtime.Ui;
        if (ui.ScreenSize == _fittedFor)
        {
            return;
        }

        float scale = ui.ScaleOf(Object);
        if (scale <= 0f)
        {
            return;
        }

        // Half the room between the screen's middle (the pill's centre) and the coins' left edge, in layout units.
        float half = (ui.RectOf(coins).X - ui.ScreenSize.X / 2f - Gap) / scale;
        float fits = MathF.Min(Width, 2f * half);
        var size = rect.Size;
        bool inRow = fits >= NarrowestWidth;
        rect.Size = size with { X = inRow ? fits : Width };
        rect.Offset = inRow ? InRow : UnderRow;
        if (Object.FindDescendant("Text")?.GetComponent<UiRect>() is { } text)
        {
            text.Size = text.Size with { X = rect.Size.X - 40f };
        }

        _fittedFor = ui.ScreenSize;
    }
}
