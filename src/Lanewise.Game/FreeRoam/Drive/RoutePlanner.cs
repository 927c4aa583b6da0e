using System.Numerics;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// Plans the shortest way by road from a car to a destination over the lanes the traffic drives: from the
/// lane the car is on (preferring those that run its way) through the crossings' turns to the nearest road
/// lane by the destination, keeping to the right as the traffic does.
/// </summary>
public static class RoutePlanner
{
    // A lane that runs against the car counts this many metres farther off, so the route sets out the way the car faces.
    private const float AgainstPenalty = 10f;

    /// <summary>The route from <paramref name="from"/> (heading <paramref name="forward"/>) to <paramref name="destination"/>; null when no road reaches it.</summary>
    public static Route? Plan(RoadGraph graph, Vector3 from, Vector3 forward, Vector3 destination)
    {
        if (StartOn(graph, from, forward) is not var (start, startAlong))
        {
            return null;
        }

        var goals = GoalsNear(graph, destination);
        float best = float.MaxValue;
        Lane? last = null;
        if (goals.TryGetValue(start, out float ahead) && ahead >= startAlong)
        {
            best = ahead - startAlong;
            last = start;
        }

        // Costs are metres to a lane's first point; a lane reached straight from the start has no previous lane.
        var cost = new Dictionary<Lane, float>();
        var previous = new Dictionary<Lane, Lane?>();
        var queue = new PriorityQueue<Lane, float>();
        void Reach(Lane lane, float c, Lane? from)
        {
            if (!cost.TryGetValue(lane, out float known) || c < known)
            {
                cost[lane] = c;
                previous[lane] = from;
                queue.Enqueue(lane, c);
            }
        }

        foreach (var next in start.Next)
        {
            Reach(next, start.Length - startAlong, null);
        }

        bool direct = last != null;
        while (queue.TryDequeue(out var lane, out float c))
        {
            if (c > cost[lane] || c >= best)
            {
                if (c >= best)
                {
                    break;
                }

                continue; // an older, longer way to this lane
            }

            if (goals.TryGetValue(lane, out float along) && c + along < best)
            {
                best = c + along;
                last = lane;
                direct = false;
            }

            foreach (var next in lane.Next)
            {
                Reach(next, c + lane.Length, lane);
            }
        }

        if (last == null)
        {
            return null;
        }

        var lanes = new List<Lane> { last };
        if (!direct)
        {
            for (var p = previous[last]; p != null; p = previous[p])
            {
                lanes.Add(p);
            }

            lanes.Add(start);
        }

        lanes.Reverse();
        var points = new List<Vector3>();
        for (int i = 0; i < lanes.Count; i++)
        {
            float a = i == 0 ? startAlong : 0f;
            float b = i == lanes.Count - 1 ? goals[last] : lanes[i].Length;
            Slice(lanes[i], a, b, points);
        }

        if (points.Count < 2)
        {
            points.Add(points[0]);
        }

        return new Route(lanes, points, points[^1]);
    }

    /// <summary>The lane a car at <paramref name="position"/> facing <paramref name="forward"/> sets out on, and how far along it.</summary>
    public static (Lane Lane, float Along)? StartOn(RoadGraph graph, Vector3 position, Vector3 forward)
    {
        (Lane, float)? best = null;
        float bestScore = float.MaxValue;
        var f = new Vector2(forward.X, forward.Z);
        foreach (var lane in graph.Lanes)
        {
            var (distance, along, direction) = Project(lane, position);
            float score = distance + (Vector2.Dot(direction, f) < 0f ? AgainstPenalty : 0f);
            if (score < bestScore)
            {
                bestScore = score;
                best = (lane, along);
            }
        }

        return best;
    }

    // The road lanes beside the destination's nearest road (both ways, every lane), each with the distance along it nearest the destination.
    private static Dictionary<Lane, float> GoalsNear(RoadGraph graph, Vector3 destination)
    {
        var found = new List<(Lane Lane, float Distance, float Along)>();
        foreach (var lane in graph.Lanes)
        {
            if (lane.Kind == LaneKind.Road)
            {
                var (distance, along, _) = Project(lane, destination);
                found.Add((lane, distance, along));
            }
        }

        float nearest = found.Count == 0 ? 0f : found.Min(g => g.Distance);
        float reach = nearest + graph.Layout.LaneWidth * 2f + 0.1f;
        return found.Where(g => g.Distance <= reach).ToDictionary(g => g.Lane, g => g.Along);
    }

    // The nearest point of a lane to a position, on the ground: its distance, how far along the lane, and the lane's direction there.
    private static (float Distance, float Along, Vector2 Direction) Project(Lane lane, Vector3 position)
    {
        var p = new Vector2(position.X, position.Z);
        (float Distance, float Along, Vector2 Direction) best = (float.MaxValue, 0f, Vector2.Zero);
        float walked = 0f;
        for (int i = 1; i < lane.Points.Length; i++)
        {
            var a = new Vector2(lane.Points[i - 1].X, lane.Points[i - 1].Z);
            var ab = new Vector2(lane.Points[i].X, lane.Points[i].Z) - a;
            float length = ab.Length();
            float t = length < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / (length * length), 0f, 1f);
            float d = Vector2.Distance(p, a + ab * t);
            if (d < best.Distance)
            {
                best = (d, walked + t * length, length < 1e-6f ? Vector2.Zero : ab / length);
            }

            walked += Vector3.Distance(lane.Points[i - 1], lane.Points[i]);
        }

        return best;
    }

    // Appends the lane's line from distance a to distance b, leaving out a point that repeats the last one.
    private static void Slice(Lane lane, float a, float b, List<Vector3> into)
    {
        Add(lane.PointAt(a));
        float walked = 0f;
        for (int i = 1; i < lane.Points.Length; i++)
        {
            walked += Vector3.Distance(lane.Points[i - 1], lane.Points[i]);
            if (walked > a && walked < b)
            {
                Add(lane.Points[i]);
            }
        }

        Add(lane.PointAt(b));

        void Add(Vector3 p)
        {
            if (into.Count == 0 || Vector3.DistanceSquared(into[^1], p) > 0.01f)
            {
                into.Add(p);
            }
        }
    }
}
