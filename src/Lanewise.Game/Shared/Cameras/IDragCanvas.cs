namespace Lanewise.Game.Shared.Cameras;

/// <summary>A scene's display that steps aside while the player drags the view round (the menu's main canvas).</summary>
public interface IDragCanvas
{
    void HideForDrag();

    void ShowAfterDrag();
}
