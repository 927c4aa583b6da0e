/*
 * Holds the shared colours and font sizes that `UiBuild` and the screens draw on, so a change here
 * shows wherever the value is used.
 */
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Ui;

/// <summary>The game's UI palette and sizes, so every screen reads as one game.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex("#13233a");
    public static readonly Color Navy = Color.Hex("#1b3358");
    /// <summary>
    /// Eight digits carry alpha in the last pair: e6 is 230 of 255, about 90% opaque.
    /// </summary>
    public static readonly Color PanelDark = Color.Hex("#0f1c30e6");
    public static readonly Color Card = Color.Hex("#ffffff");
    public static readonly Color CardShade = Color.Hex("#e6edf6");
    public static readonly Color Accent = Color.Hex("#ffb627");
    public static readonly Color AccentDark = Color.Hex("#e08e00");
    public static readonly Color Go = Color.Hex("#2fbf71");
    public static readonly Color Stop = Color.Hex("#e5484d");
    public static readonly Color Sky = Color.Hex("#3d8bfd");
    public static readonly Color Muted = Color.Hex("#8a9bb3");
    public static readonly Color TextLight = Color.Hex("#f5f8fc");
    /// <summary>
    /// Same value as `Ink` but set separately, so changing one leaves the other.
    /// </summary>
    public static readonly Color TextDark = Color.Hex("#13233a");
    public static readonly Color Shadow = Color.Hex("#00000055");

    public const float TitleSize = 96;
    public const float HeadingSize = 56;
    /// <summary>
    /// Must stay a constant, since `UiBuild.Button` uses it as a default parameter value.
    /// </summary>
    public const float BodySize = 38;
    public const float SmallSize = 28;
}
