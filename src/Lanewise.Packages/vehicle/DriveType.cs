namespace Lanewise.Packages.vehicle;

/// <summary>Which wheels the engine turns.</summary>
public enum DriveType
{
    FrontWheel,
    RearWheel,
    AllWheel,
}
