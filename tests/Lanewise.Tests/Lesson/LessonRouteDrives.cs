using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Xunit.Abstractions;

namespace Lanewise.Tests.Lesson;

/// <summary>
/// Every lesson's route is drivable: a self-driving car takes it from the engine start to the finish line.
/// The 24 drives are dealt out over the classes at the end so they run side by side.
/// </summary>
public abstract class LessonRouteDrives(ITestOutputHelper output)
{
    public const int Shares = 3;

    private const float LessonSeconds = 200f;

    /// <summary>Lessons whose levelID leaves <paramref name="share"/> when divided by <see cref="Shares"/>.</summary>
    protected static TheoryData<int> Share(int share) => [.. Enumerable.Range(0, 24).Where(l => l % Shares == share)];

    /// <summary>Drives lesson <paramref name="levelID"/> and checks it.</summary>
    protected void Drive(int levelID)
    {
        using var host = Lesson.Start(levelID);
        host.StartEngine();
        var dm = host.Dm();

        // This drive proves the route itself; a driver that reacts to traffic is the instructor's job.
        dm.trafficHolder?.SetActive(false);
        var car = host.Car();
        var graph = TrafficNetwork.Instance!.Graph;
        var points = RoutePoints(LessonLayouts.For(levelID)!, graph, car.Object.Position);
        var route = host.Runtime.ActiveScene.Add("TestRoute");
        for (int i = 0; i < points.Count; i++)
        {
            route.AddChild($"P{i}").Position = points[i];
        }

        var driver = car.Object.AddComponent(new WaypointDriver { Speed = 30f, CornerSpeed = 12f });
        driver.SetRoute(route);
        driver.On();
        double start = host.Runtime.Time.Now;
        host.FrameDuration = 0.05f; // three physics steps a frame: the drive is judged per step all the same
        var level = LevelHolder.Instance!;
        bool done = host.RunUntil(() => dm.checkComplete || driver.Finished, LessonSeconds);
        output.WriteLine($"lesson {levelID}: {host.Runtime.Time.Now - start:0} s, checkpoint {level.chekPointCount}/{level.checkPoints.Count - 1}");
        Assert.True(dm.checkComplete, $"lesson {levelID} stopped at checkpoint {level.chekPointCount} of {level.checkPoints.Count - 1}, car at {car.Object.Position}, route point {driver.CurrentIndex}/{points.Count}");
    }

    // The lanes of the route's legs joined by the town's turn paths; a U-turn in a junction is a half circle between the kerb lanes,
    // one at a dead end the road's own turning loop.
    private static List<Vector3> RoutePoints(LessonLayout layout, RoadGraph graph, Vector3 start)
    {
        var route = layout.Route;
        int legs = route.Count - 1;
        var lanes = new Lane[legs];
        var ends = new Lane[legs];
        var joins = new List<Vector3>?[legs];
        for (int l = 0; l < legs; l++)
        {
            var all = RoutePlace.LegLanes(graph, route, l)!;
            int road = all[0].Heading;
            lanes[l] ??= all[Math.Min(layout.Start.Lane, all.Length - 1) * (l == 0 ? 1 : 0)];
            ends[l] = lanes[l];
            if (l + 1 >= legs)
            {
                continue;
            }

            var nextAll = RoutePlace.LegLanes(graph, route, l + 1)!;
            if (route[l] == route[l + 2] && !RouteStop.IsDeadEnd(route[l + 1]))
            {
                ends[l] = all[^1];
                lanes[l + 1] = nextAll[^1];
                joins[l] = HalfCircle(ends[l].End, lanes[l + 1].Start, RoadGraph.Direction(road));
                continue;
            }

            foreach (var a in all.OrderBy(a => a.Index == lanes[l].Index ? 0 : 1))
            {
                var join = a.Next.FirstOrDefault(j => j.Next.Any(n => nextAll.Contains(n)));
                if (join != null)
                {
                    ends[l] = a;
                    lanes[l + 1] = join.Next.First(n => nextAll.Contains(n));
                    joins[l] = join.Kind == LaneKind.UTurn ? TurningCircle(a.End, lanes[l + 1].Start, RoadGraph.Direction(road)) : Corner(join);
                    break;
                }
            }
        }

        var pts = new List<Vector3> { start };
        for (int l = 0; l < legs; l++)
        {
            float from = l == 0 ? ProjectedDistance(lanes[0], start) + 6f : 2f;
            float to = l == legs - 1 ? lanes[l].Length - 4f : lanes[l].Length;
            for (float d = from; d < to; d += 8f)
            {
                var lane = d < lanes[l].Length / 2f ? lanes[l] : ends[l];
                pts.Add(lane.PointAt(d));
            }

            pts.Add((l == legs - 1 ? lanes[l] : ends[l]).PointAt(to));
            if (joins[l] is { } join)
            {
                pts.AddRange(join.Skip(1).SkipLast(1));
            }
        }

        return pts;
    }

    private static float ProjectedDistance(Lane lane, Vector3 p) => Vector3.Dot(p - lane.Start, Vector3.Normalize(lane.End - lane.Start));

    // A turn path as its corner alone, so the driver sees the whole turn at one point and slows for it.
    private static List<Vector3> Corner(Lane join)
    {
        var a = join.Points[0];
        var b = join.Points[^1];
        if (join.Points.Length <= 2)
        {
            return [a, b];
        }

        var d = Vector3.Normalize(join.Points[1] - a);
        return [a, a + d * Vector3.Dot(b - a, d), b];
    }

    // Round a dead end's turning circle: four corners on a wide ring beyond the road's end.
    private static List<Vector3> TurningCircle(Vector3 a, Vector3 b, Vector3 forward)
    {
        var right = Vector3.Normalize(a - b);
        var centre = (a + b) / 2f + forward * 6f;
        return [a, centre + right * 7f, centre + forward * 7f, centre - right * 7f, b];
    }

    // From the end of one lane round to the start of the opposite one: two right-angle corners ahead of both.
    private static List<Vector3> HalfCircle(Vector3 a, Vector3 b, Vector3 forward)
    {
        float reach = Vector3.Distance(a, b) / 2f + 2f;
        return [a, a + forward * reach, b + forward * reach, b];
    }
}

public sealed class LessonRouteDrives0(ITestOutputHelper output) : LessonRouteDrives(output)
{
    public static TheoryData<int> LevelIds() => Share(0);

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_route_leads_from_the_start_through_every_checkpoint_to_the_finish_line(int levelID) => Drive(levelID);
}

public sealed class LessonRouteDrives1(ITestOutputHelper output) : LessonRouteDrives(output)
{
    public static TheoryData<int> LevelIds() => Share(1);

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_route_leads_from_the_start_through_every_checkpoint_to_the_finish_line(int levelID) => Drive(levelID);
}

public sealed class LessonRouteDrives2(ITestOutputHelper output) : LessonRouteDrives(output)
{
    public static TheoryData<int> LevelIds() => Share(2);

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_route_leads_from_the_start_through_every_checkpoint_to_the_finish_line(int levelID) => Drive(levelID);
}
