using System.Numerics;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Layouts;

/// <summary>A resolved <see cref="RoutePoint"/>: a world position, the heading of the road there and its lane.</summary>
public readonly record struct RoutePlace(Vector3 Position, int Heading, Lane Lane, int LaneCount)
{
    /// <summary>Width of one lane, metres.</summary>
    public const float LaneWidth = 3.5f;

    /// <summary>Width of the driver's half of the road (all lanes of this direction).</summary>
    public float HalfWidth => LaneCount * LaneWidth;

    /// <summary>The middle of the driver's half of the road, level with this place.</summary>
    public Vector3 HalfCentre => Position + Right * ((LaneCount / 2f - Lane.Index - 0.5f) * LaneWidth);

    public Quaternion Rotation => RoadGraph.Facing(Heading);

    public Vector3 Forward => RoadGraph.Direction(Heading);

    public Vector3 Right => RoadGraph.Direction(Heading + 1);

    /// <summary>
    /// Resolves <paramref name="p"/> on <paramref name="route"/>; null when the leg does not exist or its
    /// two junctions are not neighbours.
    /// </summary>
    public static RoutePlace? Resolve(RoadGraph graph, IReadOnlyList<int> route, RoutePoint p)
    {
        if (LegRoad(graph, route, p.Leg) is not { } leg)
        {
            return null;
        }

        var lanes = leg.from.Outgoing[leg.road];
        var lane = lanes[Math.Clamp(p.Lane, 0, lanes.Length - 1)];
        float d = p.Metres >= 0 ? p.Metres : lane.Length + p.Metres;
        d = Math.Clamp(d, 0f, lane.Length);
        var right = RoadGraph.Direction(leg.road + 1);
        return new RoutePlace(lane.PointAt(d) + right * p.Side, leg.road, lane, lanes.Length);
    }

    /// <summary>The junction a leg starts at and the road it leaves by; null for a broken leg.</summary>
    public static (IntersectionNode from, int road)? LegRoad(RoadGraph graph, IReadOnlyList<int> route, int leg)
    {
        if (leg < 0 || leg + 1 >= route.Count)
        {
            return null;
        }

        int a = route[leg], b = route[leg + 1];
        if (a < 0 || a >= graph.Intersections.Count)
        {
            return null;
        }

        var from = graph.Intersections[a];
        for (int road = 0; road < RoadGraph.RoadCount; road++)
        {
            var lanes = from.Outgoing[road];
            if (lanes is { Length: > 0 } && lanes[0].ToIntersection == b)
            {
                return (from, road);
            }
        }

        return null;
    }
}
