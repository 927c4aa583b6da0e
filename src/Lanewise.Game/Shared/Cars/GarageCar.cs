using Lanewise.Packages.vehicle;
using DriveType = Lanewise.Packages.vehicle.DriveType;

namespace Lanewise.Game.Shared.Cars;

/// <summary>One garage car: how it looks and drives, what it costs and how the player gets it.</summary>
public sealed record GarageCar(int Index, CarShape Shape, CarDrive Drive)
{
    /// <summary>The coin price in the garage (0 for the car the player owns from the start).</summary>
    public int Price { get; init; }

    public CarUnlock Unlock { get; init; } = CarUnlock.CoinsOrVideo;

    /// <summary>The car stands in the VIP showroom too (the showroom lists these in table order, the first free).</summary>
    public bool InShowroom { get; init; }

    /// <summary>The gear ratios and engine speeds a manual gearbox drives with.</summary>
    public GearSet Gears { get; init; } = new();

    public string Name => Shape.Name;
}

/// <summary>A car's drive-train settings: kg, km/h, kW and the driven wheels.</summary>
public readonly record struct CarDrive(float Mass, float TopSpeed, float PowerKw, DriveType DriveType);

/// <summary>How a garage car becomes the player's.</summary>
public enum CarUnlock
{
    /// <summary>Owned from the first start.</summary>
    OwnedFromStart,

    /// <summary>Bought with coins, or unlocked by watching a rewarded video.</summary>
    CoinsOrVideo,
}
