namespace Lanewise.Packages.ads;

/// <summary>Where a banner view sits on the screen.</summary>
public enum AdPosition
{
    TopLeft,
    Top,
    TopRight,
    BottomLeft,
    Bottom,
    BottomRight,
    Center,
}
