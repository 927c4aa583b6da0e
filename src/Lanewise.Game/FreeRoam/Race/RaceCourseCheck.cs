using System.Globalization;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>
/// Checks a race course against the town's roads: every gate a junction whose crossing its zone covers,
/// each gate joined to the next by a road (the racers aim straight from gate to gate, so a gate further off
/// would send them through the blocks), the loop closed at the start, and the finish, the grid and the
/// offer spot on their roads. Problems come back as plain lines; nothing is thrown.
/// </summary>
public static class RaceCourseCheck
{
    /// <summary>Room a car needs between the back row and the finish line (half a car and half the line, m).</summary>
    public const float GridClearance = 4.5f;

    public static List<string> Problems(RaceCourse race, RoadGraph graph)
    {
        var problems = new List<string>();
        var startLanes = Lanes(graph, race.StartJunction, race.StartRoad);
        if (startLanes == null)
        {
            problems.Add($"the start, road {race.StartRoad} out of {Name(race.StartJunction)}, is no road");
        }

        if (race.Gates.Count == 0)
        {
            problems.Add("the course has no gates");
            return problems;
        }

        for (int i = 0; i < race.Gates.Count; i++)
        {
            Gate(race, graph, i, problems);
        }

        if (race.Gates[^1] != race.StartJunction)
        {
            problems.Add($"the last gate ({Name(race.Gates[^1])}) is not the start junction {Name(race.StartJunction)}, so the finish is not on the way");
        }

        if (startLanes is { Length: > 0 })
        {
            if (startLanes[0].ToIntersection != race.Gates[0])
            {
                problems.Add($"the start road leads to {Name(startLanes[0].ToIntersection)}, not to the first gate {Name(race.Gates[0])}");
            }

            Grid(race, graph, startLanes, problems);
        }

        if (Lanes(graph, race.OfferJunction, race.OfferRoad) is not { Length: > 0 } offer || race.OfferAlong < 0f || race.OfferAlong > offer[0].Length)
        {
            problems.Add($"the offer spot, {Metres(race.OfferAlong)} along road {race.OfferRoad} out of {Name(race.OfferJunction)}, is off the road");
        }

        return problems;
    }

    private static void Gate(RaceCourse race, RoadGraph graph, int i, List<string> problems)
    {
        int at = race.Gates[i];
        if (at < 0 || at >= graph.Intersections.Count)
        {
            problems.Add($"gate {i} ({Name(at)}) is not a junction of the town");
            return;
        }

        var node = graph.Intersections[at];
        if (race.GateSize.X < 2 * node.HalfX || race.GateSize.Z < 2 * node.HalfZ)
        {
            problems.Add($"gate {i} ({Name(at)}) is narrower than the crossing it stands on ({Metres(2 * node.HalfX)} by {Metres(2 * node.HalfZ)})");
        }

        if (i + 1 < race.Gates.Count && !Joined(graph, at, race.Gates[i + 1]))
        {
            problems.Add($"gate {i} ({Name(at)}) → gate {i + 1} ({Name(race.Gates[i + 1])}): no road joins them");
        }
    }

    // The finish line and both rows of the grid lie on the start road, the grid clear past the line, and the
    // line across the whole of the road's outgoing side.
    private static void Grid(RaceCourse race, RoadGraph graph, Lane[] lanes, List<string> problems)
    {
        float length = lanes[0].Length;
        if (race.FinishAlong < 0f || race.StartAlong > length)
        {
            problems.Add($"the finish ({Metres(race.FinishAlong)}) or the grid ({Metres(race.StartAlong)}) is off the start road ({Metres(length)} long)");
        }

        if (race.StartAlong - race.BackRow < race.FinishAlong + GridClearance)
        {
            problems.Add($"the back row at {Metres(race.StartAlong - race.BackRow)} stands on the finish line at {Metres(race.FinishAlong)}");
        }

        float across = race.StartRoad % 2 == 0 ? race.FinishSize.X : race.FinishSize.Z;
        float laneWidth = graph.Layout.LaneWidth;
        if (across / 2 < (lanes.Length - 0.5f) * laneWidth)
        {
            problems.Add($"the finish line ({Metres(across)} across) does not span the start road's {lanes.Length} lanes");
        }
    }

    private static bool Joined(RoadGraph graph, int from, int to)
    {
        for (int road = 0; road < RoadGraph.RoadCount; road++)
        {
            if (Lanes(graph, from, road) is { Length: > 0 } lanes && lanes[0].ToIntersection == to)
            {
                return true;
            }
        }

        return false;
    }

    private static Lane[]? Lanes(RoadGraph graph, int junction, int road) =>
        junction >= 0 && junction < graph.Intersections.Count && road >= 0 && road < RoadGraph.RoadCount
            ? graph.Intersections[junction].Outgoing[road]
            : null;

    private static string Name(int junction) => IntersectionNode.NameOf(junction);

    private static string Metres(float m) => m.ToString("0.#", CultureInfo.InvariantCulture) + " m";
}
