namespace Lanewise.Packages.consent;

/// <summary>The consent service's view of the player: the numbers the game compares against.</summary>
public static class ConsentStatus
{
    public const int Unknown = 0;
    public const int NotRequired = 1;
    public const int Required = 2;
    public const int Obtained = 3;
}
