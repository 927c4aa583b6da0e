namespace Lanewise.Packages.vehicle;

/// <summary>Where the following camera sits.</summary>
public enum CameraMode
{
    ThirdPerson,
    Cockpit,
}
