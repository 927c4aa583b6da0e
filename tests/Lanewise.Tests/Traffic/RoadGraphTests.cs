/*
 * Checks the shape of the grid city's road graph: names, roads per intersection, lane connections
 * and directions. The tests build the graph with RoadGraph.Grid and need no scene or host.
 */
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.Traffic;

public sealed class RoadGraphTests
{
    [Fact]
    public void The_grid_has_twelve_named_intersections_with_four_roads_each()
    {
        var g = RoadGraph.Grid();
        // Compares the order as well as the names, so Intersection_5 must be at index 5.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => "Intersection_" + i), g.Intersections.Select(n => n.Name));
        foreach (var n in g.Intersections)
        {
            for (int r = 0; r < RoadGraph.RoadCount; r++)
            {
                Assert.NotEmpty(n.Incoming[r]);
                Assert.NotEmpty(n.Outgoing[r]);
            }
        }

        // Some road has two lanes each way (where a lane can merge).
        Assert.Contains(g.Segments, s => s.LanesPerDirection == 2);
    }

    [Fact]
    public void Every_lane_leads_on_and_every_road_lane_reaches_every_other()
    {
        var g = RoadGraph.Grid();
        Assert.All(g.Lanes, l => Assert.NotEmpty(l.Next));
        foreach (var l in g.Lanes)
        {
            foreach (var n in l.Next)
            {
                // A lane must start where the one before it ends, or a car would jump when it
                // changes lanes.
                Assert.True((l.End - n.Start).Length() < 0.01f, $"{l} ends away from {n}");
            }
        }

        var roads = g.Lanes.Where(l => l.Kind == LaneKind.Road).ToList();
        var reached = new HashSet<Lane>();
        var todo = new Stack<Lane>([roads[0]]);
        while (todo.Count > 0)
        {
            var l = todo.Pop();
            // Add gives false for a lane already visited, which ends the search in a graph full of
            // loops.
            if (reached.Add(l))
            {
                foreach (var n in l.Next)
                {
                    todo.Push(n);
                }
            }
        }

        // The start is a road lane, but the count covers lanes of each kind, so the connecting
        // lanes must be reached too.
        Assert.Equal(g.Lanes.Count, reached.Count); // from one lane, every lane (so also back to it)
    }

    [Theory]
    [InlineData(0, 0f, 1f)]
    [InlineData(1, -1f, 0f)]
    [InlineData(2, 0f, -1f)]
    [InlineData(3, 1f, 0f)]
    public void Road_numbers_point_north_east_south_west(int road, float x, float z)
    {
        var d = RoadGraph.Direction(road);
        Assert.Equal(x, d.X, 3);
        Assert.Equal(z, d.Z, 3);
        var g = RoadGraph.Grid();
        var n = g.Find("Intersection_5")!;
        var lane = n.Outgoing[road][0];
        // A positive dot product means that the lane heads the way its road number points.
        Assert.True(System.Numerics.Vector3.Dot(lane.End - lane.Start, d) > 0);
        // The next road number lies to the right of the driving direction: for road 0, heading
        // along +Z, the lane must start on the -X side of the centre. Road 3 asks for direction 4,
        // which has to wrap round to road 0.
        Assert.True(System.Numerics.Vector3.Dot(lane.Start - n.Centre, RoadGraph.Direction(road + 1)) > 0, "keeps to the right");
    }
}
