using System.Numerics;

namespace Lanewise.Packages.traffic;

/// <summary>A straight road between two intersections (or from one to a dead end), with its lanes both ways.</summary>
public sealed class RoadSegment
{
    internal RoadSegment(int id, int from, int road, int to, Vector3 start, Vector3 end, int lanesPerDirection, float laneWidth)
    {
        Id = id;
        From = from;
        Road = road;
        To = to;
        Start = start;
        End = end;
        LanesPerDirection = lanesPerDirection;
        LaneWidth = laneWidth;
    }

    public int Id { get; }

    /// <summary>The intersection at <see cref="Start"/>.</summary>
    public int From { get; }

    /// <summary>The road number of <see cref="From"/> that this segment is (its heading from Start to End).</summary>
    public int Road { get; }

    /// <summary>The intersection at <see cref="End"/>, or -1 for a dead end.</summary>
    public int To { get; }

    public bool IsDeadEnd => To < 0;

    /// <summary>Centre-line points at the two stop lines (or the dead end).</summary>
    public Vector3 Start { get; }

    public Vector3 End { get; }

    public int LanesPerDirection { get; }

    public float LaneWidth { get; }

    public float Width => 2 * LanesPerDirection * LaneWidth;

    public float Length => Vector3.Distance(Start, End);

    /// <summary>Lanes driven from Start to End, by lane number.</summary>
    public Lane[] Forward { get; internal set; } = [];

    /// <summary>Lanes driven from End to Start, by lane number.</summary>
    public Lane[] Backward { get; internal set; } = [];
}
