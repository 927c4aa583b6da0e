using System.Numerics;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>
/// A street race through the town's junctions. The start and finish lie on road <see cref="StartRoad"/> out
/// of junction <see cref="StartJunction"/>; the racers pass <see cref="Gates"/> in order, the last of them
/// the start junction again, then the finish line.
/// </summary>
public sealed record RaceCourse(int StartJunction, int StartRoad, IReadOnlyList<int> Gates)
{
    /// <summary>Metres along the start road's lanes: the finish line, then the front row of the grid past it.</summary>
    public float FinishAlong { get; init; } = 12f;

    public float StartAlong { get; init; } = 36f;

    /// <summary>How far behind the front row the back row's car stands (m).</summary>
    public float BackRow { get; init; } = 9f;

    /// <summary>A gate's zone (world axes), over the whole crossing, and the finish line's, across the start road.</summary>
    public Vector3 GateSize { get; init; } = new(18f, 6f, 18f);

    public Vector3 FinishSize { get; init; } = new(4f, 6f, 16f);

    /// <summary>The offer spot: metres along the first lane of road <see cref="OfferRoad"/> out of junction <see cref="OfferJunction"/>.</summary>
    public int OfferJunction { get; init; }

    public int OfferRoad { get; init; }

    public float OfferAlong { get; init; }
}
