namespace Lanewise.Packages.traffic;

/// <summary>The measurements of a grid city (metres).</summary>
public sealed record GridLayout
{
    public int Columns { get; init; } = 4;

    public int Rows { get; init; } = 3;

    /// <summary>Distance between neighbouring intersection centres.</summary>
    public float Spacing { get; init; } = 90f;

    public float LaneWidth { get; init; } = 3.5f;

    /// <summary>Room between the edge of an intersection and its stop lines (the zebra crossing lies in it).</summary>
    public float CrossingDepth { get; init; } = 6f;

    /// <summary>Length of the dead-end roads that leave the grid's outer intersections.</summary>
    public float StubLength { get; init; } = 45f;

    /// <summary>Rows whose east–west roads have two lanes in each direction (the avenue).</summary>
    public IReadOnlyList<int> AvenueRows { get; init; } = [1];

    /// <summary>Columns whose north–south roads have two lanes in each direction.</summary>
    public IReadOnlyList<int> AvenueColumns { get; init; } = [];

    /// <summary>The roads' speed limit in metres per second: the town is signed for 40 km/h.</summary>
    public float RoadSpeed { get; init; } = 40f / 3.6f;

    public float TurnSpeed { get; init; } = 5.5f;
}
