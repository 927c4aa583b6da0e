using System.Numerics;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.FreeRoam;

public sealed class RoutePlannerTests
{
    private static readonly RoadGraph Town = RoadGraph.Grid();

    // Junction 5's northbound kerb lane, where the free city's car starts (18 m) and the stunt spot lies (48 m).
    private static Lane North5 => Town.Find("Intersection_5")!.Outgoing[0][0];

    // Each case: where the car is and which way it faces, the destination, and how long the way may be (metres).
    public static readonly TheoryData<string, Vector3, int, Vector3, float, float> Cases = new()
    {
        { "ahead in the same lane", North5.PointAt(18f), 0, North5.PointAt(48f), 29f, 31f },
        { "behind in the same lane: back by the dead end's turning loop", North5.PointAt(48f), 0, North5.PointAt(18f), 200f, 240f },
        { "across the road behind a car facing south", North5.PointAt(48f) + new Vector3(3.5f, 0, 0), 2, North5.PointAt(70f), 100f, 420f },
        { "across town to the race spot", North5.PointAt(18f), 0, Town.Find("Intersection_6")!.Outgoing[0][0].PointAt(40f), 112f, 300f },
        { "inside a block: to its nearest road, this side of it", North5.PointAt(18f), 0, new Vector3(80f, 0, 40f), 8f, 10f },
        { "the middle of a crossing", North5.PointAt(18f), 0, Town.Find("Intersection_10")!.Centre, 130f, 330f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_route_follows_connected_lanes_from_the_car_to_the_road_by_the_destination(string name, Vector3 from, int heading, Vector3 to, float shortest, float longest)
    {
        var forward = RoadGraph.Direction(heading);
        var route = RoutePlanner.Plan(Town, from, forward, to);
        Assert.True(route != null, $"{name}: no route");

        for (int i = 1; i < route.Lanes.Count; i++)
        {
            Assert.True(route.Lanes[i - 1].Next.Contains(route.Lanes[i]), $"{name}: {route.Lanes[i - 1]} does not lead into {route.Lanes[i]}");
        }

        Assert.True(Vector3.Distance(route.Points[0], from) < 1f, $"{name}: starts at {route.Points[0]}, the car is at {from}");
        var first = Vector3.Normalize(route.Points[1] - route.Points[0]);
        Assert.True(Vector3.Dot(first, forward) > 0.9f, $"{name}: sets out {first}, the car faces {forward}");

        // It ends on a road lane, no farther from the destination than a road's width beyond the nearest road lane.
        var last = route.Lanes[^1];
        Assert.Equal(LaneKind.Road, last.Kind);
        float nearestRoad = Town.Lanes.Where(l => l.Kind == LaneKind.Road).Min(l => Flat(to, l));
        Assert.True(Flat(to, last) < nearestRoad + Town.Layout.LaneWidth * 2f + 0.2f, $"{name}: ends {Flat(to, last):0.0} m off, the nearest road lane is {nearestRoad:0.0} m");
        Assert.Equal(route.Points[^1], route.Goal);
        float goalOff = Vector2.Distance(new Vector2(to.X, to.Z), new Vector2(route.Goal.X, route.Goal.Z));
        Assert.True(goalOff < nearestRoad + Town.Layout.LaneWidth * 2f + 0.2f, $"{name}: the goal {route.Goal} is {goalOff:0.0} m from {to}");
        Assert.InRange(route.Length, shortest, longest);
    }

    [Fact]
    public void The_shortest_way_is_taken_not_just_any()
    {
        // From junction 5 northbound to the road north of junction 9: straight on is one block; every other way is longer.
        var goal = Town.Find("Intersection_9")!.Outgoing[0][0].PointAt(20f);
        var route = RoutePlanner.Plan(Town, North5.PointAt(18f), Vector3.UnitZ, goal)!;
        Assert.Equal([LaneKind.Road, LaneKind.Straight, LaneKind.Road], route.Lanes.Select(l => l.Kind));
        Assert.InRange(route.Length, Vector3.Distance(North5.PointAt(18f), goal) - 0.5f, Vector3.Distance(North5.PointAt(18f), goal) + 0.5f);
    }

    [Fact]
    public void A_point_of_the_route_is_found_by_how_far_along_it_lies()
    {
        var route = RoutePlanner.Plan(Town, North5.PointAt(18f), Vector3.UnitZ, Town.Find("Intersection_6")!.Outgoing[0][0].PointAt(40f))!;
        foreach (float along in new[] { 0f, 17.5f, route.Length / 2f, route.Length - 3f })
        {
            var p = route.PointAt(along);
            var (distance, found) = route.Nearest(p);
            Assert.True(distance < 0.01f, $"{along}: {distance}");
            Assert.InRange(found, along - 0.05f, along + 0.05f);
        }

        // Off to the side of the first lane: a lane's width away, level with 10 m along.
        var (off, at) = route.Nearest(route.PointAt(10f) + new Vector3(3.5f, 0, 0));
        Assert.InRange(off, 3.45f, 3.55f);
        Assert.InRange(at, 9.9f, 10.1f);
    }

    private static float Flat(Vector3 p, Lane lane)
    {
        float best = float.MaxValue;
        for (int i = 1; i < lane.Points.Length; i++)
        {
            var a = new Vector2(lane.Points[i - 1].X, lane.Points[i - 1].Z);
            var ab = new Vector2(lane.Points[i].X, lane.Points[i].Z) - a;
            float t = Math.Clamp(Vector2.Dot(new Vector2(p.X, p.Z) - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(new Vector2(p.X, p.Z), a + ab * t));
        }

        return best;
    }
}
