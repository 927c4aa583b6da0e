using System.Numerics;

namespace Lanewise.Packages.traffic;

/// <summary>
/// One lane's centre line as a polyline on the ground, driven from its first point to its last.
/// Road lanes end at a stop line when they lead into an intersection; the lanes across an intersection
/// and the loops at dead ends join them up (<see cref="Next"/>).
/// </summary>
public sealed class Lane
{
    private readonly List<Lane> _next = new();
    private readonly float[] _cumulative;

    public Lane(int id, LaneKind kind, Vector3[] points, float speedLimit)
    {
        if (points.Length < 2)
        {
            throw new ArgumentException("A lane needs at least two points.");
        }

        Id = id;
        Kind = kind;
        Points = points;
        SpeedLimit = speedLimit;
        _cumulative = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
        {
            _cumulative[i] = _cumulative[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }

        Length = _cumulative[^1];
    }

    public int Id { get; }

    public LaneKind Kind { get; }

    public Vector3[] Points { get; }

    public float Length { get; }

    /// <summary>Cruising speed on this lane in metres per second (lower on turns).</summary>
    public float SpeedLimit { get; }

    /// <summary>The intersection this lane leads into through a signal, or -1 (dead ends, lanes inside an intersection).</summary>
    public int ToIntersection { get; internal set; } = -1;

    /// <summary>The road of <see cref="ToIntersection"/> by which this lane arrives (its signal applies).</summary>
    public int ToRoad { get; internal set; } = -1;

    /// <summary>The intersection this lane leaves from, or -1.</summary>
    public int FromIntersection { get; internal set; } = -1;

    /// <summary>Lane number within its direction: 0 is the kerbside lane, higher numbers are nearer the centre line.</summary>
    public int Index { get; internal set; }

    /// <summary>Road lanes only: the road number (heading) the lane is driven along.</summary>
    public int Heading { get; internal set; } = -1;

    public IReadOnlyList<Lane> Next => _next;

    internal void Connect(Lane next) => _next.Add(next);

    public Vector3 Start => Points[0];

    public Vector3 End => Points[^1];

    /// <summary>The point <paramref name="distance"/> metres from the start (clamped to the lane).</summary>
    public Vector3 PointAt(float distance)
    {
        if (distance <= 0)
        {
            return Points[0];
        }

        if (distance >= Length)
        {
            return Points[^1];
        }

        int i = Array.BinarySearch(_cumulative, distance);
        if (i >= 0)
        {
            return Points[i];
        }

        i = ~i; // first index with a larger cumulative length
        float seg = _cumulative[i] - _cumulative[i - 1];
        float t = seg <= 1e-6f ? 0 : (distance - _cumulative[i - 1]) / seg;
        return Vector3.Lerp(Points[i - 1], Points[i], t);
    }

    public override string ToString() => $"Lane {Id} {Kind} ({Length:0.#} m)";
}
