namespace Lanewise.Game.Shared.Ui;

/// <summary>Picture names of the settings panel's three steering-mode buttons; "_on" marks the selected look.</summary>
public static class SteeringModePictures
{
    public const string Arrows = "mode_arrows";
    public const string Wheel = "mode_wheel";
    public const string Tilt = "mode_tilt";
    public const string Selected = "_on";
}
