namespace Lanewise.Packages.vehicle;

/// <summary>What holding an on-screen <see cref="PedalButton"/> does.</summary>
public enum PedalRole
{
    Accelerator,
    Brake,
    Handbrake,
    SteerLeft,
    SteerRight,
}
