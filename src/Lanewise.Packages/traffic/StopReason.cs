namespace Lanewise.Packages.traffic;

/// <summary>Why a traffic car is slowing to a stop (what its nearest limit ahead is).</summary>
public enum StopReason
{
    None,
    Signal,
    Car,
    Player,
    Blocker,
}
