/*
 * Covers the U-turn lessons from two sides. The first test runs a lesson and puts the car in the
 * voice zone, to see the arrows and voice change. The others start no lesson: they check route
 * data against RoadGraph.Grid(), first with made-up layouts that LayoutCheck must accept or
 * refuse, then with the real lesson 8, whose lanes and instructor path must lead into the dead end
 * and back. In a route, leg n runs from stop n to stop n + 1.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.School;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Referee;

namespace Lanewise.Tests.Lesson;

public sealed class UTurnTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(13)]
    public void The_U_turn_voice_zone_swaps_the_route_arrows_to_the_way_back(int levelID)
    {
        using var host = Lesson.Start(levelID);
        var dm = host.Dm();
        var layout = LevelHolder.Instance!;
        SceneObject? zone = null;
        // Keeps the first object with the tag; later matches do not replace it.
        layout.Object.Visit(o => zone ??= o.Tag == "VoiceUTurn" ? o : null);
        Assert.NotNull(zone);
        Assert.True(layout.beforeTurn!.ActiveSelf);
        Assert.False(layout.afterTurn!.ActiveSelf);

        var car = dm.playerCar!;
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        car.AddComponent(new ProbeDriver());
        // The car is set down inside the zone instead of being driven there, and the frames that
        // follow let the trigger notice it.
        car.Position = zone.Position + new System.Numerics.Vector3(0, 0.5f, 0);
        host.RunFrames(5);

        Assert.False(layout.beforeTurn.ActiveSelf);
        Assert.True(layout.afterTurn.ActiveSelf);
        // The zone switches its own collider off, so it cannot fire a second time.
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        var voice = LessonSound.In(host.Runtime)!;
        Assert.Same(voice.takeU_Turn, voice.voiceAudioSource!.Clip);
    }

    // Dead ends as route stops: the end of road 1 (east) of Intersection_3 and of Intersection_7.
    private static readonly int EastOf3 = RouteStop.DeadEnd(3, 1);

    /// <summary>
    /// Each row holds a description, the route, the U-turn leg, the green junction and road pairs,
    /// and part of the expected problem, or null for a valid route. In [6, 5, 4, 5] leg 1 runs from
    /// 5 to 4, so the car arrives at junction 4 on road 1: holding (4, 1) green is accepted, while
    /// (4, 0) is another road and is refused.
    /// </summary>
    public static TheoryData<string, int[], int?, (int, int)[], string?> URoutes() => new()
    {
        { "into the dead end and back", [7, 3, EastOf3, 3, 2], 1, [], null },
        { "in a junction held green for the arrival", [6, 5, 4, 5], 1, [(4, 1)], null },
        { "in a junction that cycles", [6, 5, 4, 5], 1, [(4, 0)], "not held green" },
        { "the arrows turn round on the wrong leg", [7, 3, EastOf3, 3, 2], 0, [], "U-turn leg is 0" },
        { "no U-turn leg at all", [7, 3, EastOf3, 3, 2], null, [], "not set" },
        { "a U-turn leg the route never comes back after", [7, 3, 2, 1], 1, [], "does not come back" },
        { "a dead end reached from another junction", [7, 2, EastOf3, 3], 1, [], "is not a road" },
        { "a dead end on a road that goes on", [4, 5, RouteStop.DeadEnd(5, 0), 5, 6], 1, [], "is not a road" },
    };

    [Theory]
    [MemberData(nameof(URoutes))]
    public void The_content_check_takes_a_U_turn_only_where_the_road_ends_or_the_junction_is_held_green(string what, int[] route, int? uTurnLeg, (int, int)[] green, string? problem)
    {
        var layout = new Lanewise.Game.School.Layouts.LessonLayout(8, route) { UTurnLeg = uTurnLeg, GreenRoads = green };
        var problems = LayoutCheck.Route(layout, RoadGraph.Grid());
        if (problem == null)
        {
            Assert.True(problems.Count == 0, $"{what}: {string.Join("; ", problems)}");
        }
        else
        {
            // One matching problem is enough; others may be reported beside it. A valid route, by
            // contrast, must give none at all.
            Assert.True(problems.Any(p => p.Contains(problem)), $"{what}: wanted '{problem}', got: {string.Join("; ", problems)}");
        }
    }

    [Fact]
    public void The_U_turn_lesson_turns_round_in_the_dead_end_and_drives_back_on_the_road_it_came_by()
    {
        var graph = RoadGraph.Grid();
        var layout = LessonLayouts.For(8)!;
        int leg = layout.UTurnLeg!.Value;
        Assert.True(RouteStop.IsDeadEnd(layout.Route[leg + 1]));
        var into = RoutePlace.LegLanes(graph, layout.Route, leg)!;
        var back = RoutePlace.LegLanes(graph, layout.Route, leg + 1)!;
        Assert.Equal(-1, into[0].ToIntersection); // the road ends
        Assert.Same(back[0], Assert.Single(Assert.Single(into[0].Next).Next)); // its turning loop leads onto the way back
        // The way back must lead to the junction where the U-turn leg began.
        Assert.Equal(layout.Route[leg], back[0].ToIntersection);

        // Every junction the car arrives at held green by the lesson is one the route means to cross.
        var path = Lanewise.Game.School.Autopilot.InstructorPath.For(layout, graph)!;
        Assert.Equal(2, path.Turns[leg]);
        // Junctions that the path never arrives at are left out, so a road held green elsewhere
        // does not fail the test.
        foreach (var (junction, road) in layout.GreenRoads.Where(g => path.ToJunction.Contains(g.Junction)))
        {
            // Junction and road must match on the same leg. Reaching the right junction by a
            // different road does not count.
            Assert.Contains(Enumerable.Range(0, path.ToJunction.Count), l => path.ToJunction[l] == junction && path.ToRoad[l] == road);
        }
    }
}
