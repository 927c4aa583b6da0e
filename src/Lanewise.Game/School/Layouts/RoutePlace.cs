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
    /// two stops are not joined by a road.
    /// </summary>
    public static RoutePlace? Resolve(RoadGraph graph, IReadOnlyList<int> route, RoutePoint p)
    {
        if (LegLanes(graph, route, p.Leg) is not { } lanes)
        {
            return null;
        }

        var lane = lanes[Math.Clamp(p.Lane, 0, lanes.Length - 1)];
        float d = p.Metres >= 0 ? p.Metres : lane.Length + p.Metres;
        d = Math.Clamp(d, 0f, lane.Length);
        var right = RoadGraph.Direction(lane.Heading + 1);
        return new RoutePlace(lane.PointAt(d) + right * p.Side, lane.Heading, lane, lanes.Length);
    }

    /// <summary>
    /// The lanes a leg is driven on, in the direction of travel: out of a junction towards the next one or
    /// into a dead-end road, or back out of a dead end to its junction. Null for a broken leg.
    /// </summary>
    public static Lane[]? LegLanes(RoadGraph graph, IReadOnlyList<int> route, int leg)
    {
        if (leg < 0 || leg + 1 >= route.Count)
        {
            return null;
        }

        int a = route[leg], b = route[leg + 1];
        if (RouteStop.IsDeadEnd(a))
        {
            // Back from a dead end: the road's lanes that lead into its junction.
            var (junction, road) = RouteStop.DeadEndOf(a);
            return junction == b && IsDeadEndRoad(graph, junction, road) ? graph.Intersections[junction].Incoming[road] : null;
        }

        if (a >= graph.Intersections.Count)
        {
            return null;
        }

        var from = graph.Intersections[a];
        if (RouteStop.IsDeadEnd(b))
        {
            var (junction, road) = RouteStop.DeadEndOf(b);
            return junction == a && IsDeadEndRoad(graph, junction, road) ? from.Outgoing[road] : null;
        }

        for (int road = 0; road < RoadGraph.RoadCount; road++)
        {
            var lanes = from.Outgoing[road];
            if (lanes is { Length: > 0 } && lanes[0].ToIntersection == b)
            {
                return lanes;
            }
        }

        return null;
    }

    private static bool IsDeadEndRoad(RoadGraph graph, int junction, int road) =>
        junction >= 0 && junction < graph.Intersections.Count && road is >= 0 and < RoadGraph.RoadCount
        && graph.Intersections[junction].IsStub[road] && graph.Intersections[junction].Outgoing[road] is { Length: > 0 };
}
