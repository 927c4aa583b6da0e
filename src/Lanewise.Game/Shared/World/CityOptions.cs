using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.World;

/// <summary>What the city builder puts in: the grid, the traffic, and the look of the centre lines.</summary>
public sealed record CityOptions
{
    public GridLayout Layout { get; init; } = new();

    public int TrafficCount { get; init; } = 30;

    public int TrafficSeed { get; init; } = 1;

    /// <summary>Start with the double yellow centre line on every road (else a dashed white one).</summary>
    public bool DoubleLine { get; init; } = true;

    /// <summary>Seed of the scenery's variation (buildings, trees).</summary>
    public int SceneSeed { get; init; } = 17;
}
