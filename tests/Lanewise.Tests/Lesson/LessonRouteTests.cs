using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.School.Layouts;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Xunit.Abstractions;

namespace Lanewise.Tests.Lesson;

/// <summary>Every lesson is written and its green roads never hold a junction of its own route red.</summary>
public sealed class LessonRouteTests
{
    public static TheoryData<int> LevelIds() => [.. Enumerable.Range(0, 24)];

    [Fact]
    public void All_24_lessons_are_written_and_build_without_a_skipped_part()
    {
        Assert.All(Enumerable.Range(0, 24), id => Assert.NotNull(LessonLayouts.For(id)));
        Log.ClearRecent();
        using var host = Lesson.Start(0);
        var skipped = Log.Recent().Where(l => l.Contains("Lesson ")).ToList();
        Assert.True(skipped.Count == 0, string.Join("\n", skipped));
    }

    // A lesson's green-for-good roads hold the crossing pair of roads at that junction red for good.
    [Theory]
    [MemberData(nameof(LevelIds))]
    public void No_junction_on_the_route_is_held_red_for_good_by_the_lesson_green_roads(int levelID)
    {
        var graph = RoadGraph.Grid();
        var layout = LessonLayouts.For(levelID)!;
        var forced = new Dictionary<string, int>();
        foreach (var (junction, road) in layout.GreenRoads)
        {
            forced[IntersectionNode.NameOf(junction)] = road; // the last switch at a junction is the one that holds
        }

        var held = new List<string>();
        for (int leg = 0; leg + 2 < layout.Route.Count; leg++) // the finish line stands before the last junction
        {
            var lane = RoutePlace.LegLanes(graph, layout.Route, leg)![0];
            if (lane.ToIntersection < 0)
            {
                continue; // into a dead end: no signal
            }

            string junction = graph.Intersections[lane.ToIntersection].Name;
            if (forced.TryGetValue(junction, out int green) && green % 2 != lane.ToRoad % 2)
            {
                held.Add($"the arrival at {junction} by road {lane.ToRoad} (leg {leg}) stays red while road {green} is held green");
            }
        }

        Assert.True(held.Count == 0, $"lesson {levelID}: {string.Join("; ", held)}");
    }
}
