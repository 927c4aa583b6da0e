/*
 * Tests the lesson layouts at two stages: LayoutCheck.Route holds a layout against the road graph,
 * and LayoutCheck.Built inspects the objects made from it. Both return a list of problems that is
 * empty when nothing is wrong. The tests on the real scene start the driving school, run one frame
 * and then read DrivingManager.levels, while the others need just a RoadGraph.Grid. The last test
 * feeds in a layout with known faults to show that the checks do report them.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.School;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

/// <summary>The content check: every lesson layout in the real lesson scene holds the references the referee needs.</summary>
public sealed class LessonLayoutTests
{
    /// <summary>
    /// An object counts when the tag and a trigger BoxCollider are on that same object; a tagged
    /// object whose box is solid or missing is passed over.
    /// </summary>
    private static List<SceneObject> Zones(SceneObject level, string tag)
    {
        var found = new List<SceneObject>();
        level.Visit(o =>
        {
            if (o.Tag == tag && o.GetComponent<BoxCollider>() is { IsTrigger: true })
            {
                found.Add(o);
            }
        });
        return found;
    }

    [Fact]
    public void Every_written_route_runs_over_roads_of_the_town()
    {
        var graph = RoadGraph.Grid();
        foreach (var layout in LessonLayouts.Written)
        {
            Assert.Empty(LayoutCheck.Route(layout, graph));
        }
    }

    [Fact]
    public void Every_sign_board_of_every_lesson_shows_its_own_picture()
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, p => p.SetInt(PrefKeys.levelID, 0));
        host.RunFrames(1);
        var boards = new List<SignBoard>();
        foreach (var level in DrivingManager.LiveIn(host.Runtime)!.levels)
        {
            level.Visit(o => boards.AddRange(o.Components.OfType<SignBoard>()));
        }

        // Without a lower bound the loop below would pass on a scene that had no boards.
        Assert.True(boards.Count >= 20, $"only {boards.Count} sign boards");
        foreach (var board in boards)
        {
            // Single throws unless the board has exactly one child named "Face". The picture must
            // be set on that face and also be found in the picture store.
            var face = board.Object.Children.Single(c => c.Name == "Face").GetComponent<Lanewise.Engine.Rendering.MeshRenderer>()!;
            Assert.Equal(board.Picture, face.Material.PictureName);
            Assert.NotNull(host.Runtime.Pictures.Get(board.Picture));
        }
    }

    [Fact]
    public void Every_lesson_object_of_the_scene_passes_the_content_check()
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, p => p.SetInt(PrefKeys.levelID, 0));
        host.RunFrames(1);
        var levels = DrivingManager.LiveIn(host.Runtime)!.levels;
        Assert.Equal(24, levels.Count);
        for (int id = 0; id < levels.Count; id++)
        {
            // A level's index in the list is its lesson number, which the check takes as its
            // second argument.
            var problems = LayoutCheck.Built(levels[id], id);
            Assert.True(problems.Count == 0, $"lesson {id}: {string.Join("; ", problems)}");
        }

        // What the first four lessons must contain.
        Assert.Equal(6, Zones(levels[0], ZoneTags.TrafficLight).Count);
        Assert.Single(Zones(levels[0], "Stop"));
        // The zone refers to a red lamp that sits somewhere below its intersection, so climbing
        // from the lamp tells which junction the zone is wired to.
        var intoZero = Zones(levels[0], ZoneTags.TrafficLight).Select(z => IntersectionOf(z.GetComponent<TrafficLightHolder>()!.red!));
        Assert.Contains("Intersection_0", intoZero);

        Assert.NotNull(levels[1].GetComponent<LevelHolder>()!.leftIndicatorCheckPoint);
        Assert.NotEmpty(Zones(levels[1], "Turn"));
        Assert.NotEmpty(Zones(levels[1], "Voice"));
        Assert.All(Zones(levels[1], "CheckTurn"), z => Assert.Equal("ExitTurn", z.Child(0)!.Tag));

        Assert.All(Zones(levels[2], "InLine"), z => Assert.Equal("DoubleCross", z.Child(0)!.Tag));
        // Double lines start switched off; entering the lane zone around them is what arms them.
        Assert.All(Zones(levels[2], "DoubleCross"), z => Assert.False(z.ActiveSelf));

        var limits = Zones(levels[3], "Speedlimit").Select(z => z.GetComponent<messageHolder>()!.speedLimit).ToArray();
        Assert.Equal([30f, 50f, 40f, 50f], limits);
        // The level's own limit holds up to the first sign, and each sign sets the one after it.
        // The limits in force on reaching the four signs are therefore 40, 30, 50 and 40.
        Assert.Equal(40f, levels[3].GetComponent<LevelHolder>()!.speedLimit);
    }

    [Fact]
    public void A_broken_layout_is_reported_and_built_without_its_broken_parts()
    {
        var graph = RoadGraph.Grid();
        // Leg 0 (5 → 9) is sound and leg 1 (9 → 0) is not. The checkpoint and the DoubleCross
        // child lie on leg 1 and cannot be placed, CheckTurn is planned without a child, and the
        // finish on leg 0 can be built.
        var broken = new LessonLayout(5, [5, 9, 0]) // 9 → 0 is no road
        {
            CheckPoints = [RoutePoint.After(1, 5f)],
            Zones =
            [
                new ZonePlan("CheckTurn", RoutePoint.BeforeJunction(0, 10f)),
                new ZonePlan("InLine", RoutePoint.After(0, 20f)) { Children = [new ZonePlan("DoubleCross", RoutePoint.After(1, 5f))] },
            ],
            Finish = RoutePoint.BeforeJunction(0, 5f),
        };

        Assert.Contains(LayoutCheck.Route(broken, graph), p => p.Contains("leg 1"));
        var level = LessonBuilder.Build(broken, graph, network: null);
        var problems = LayoutCheck.Built(level, 5);
        Assert.Contains(problems, p => p.Contains("CheckTurn") && p.Contains("child 0"));
        Assert.Contains(problems, p => p.Contains("InLine") && p.Contains("child 0"));

        // The checkpoint that could not be placed is left out; the finish line still ends the list.
        var holder = level.GetComponent<LevelHolder>()!;
        Assert.Equal(ZoneTags.FinishLine, Assert.Single(holder.checkPoints).Tag);
    }

    // The intersection a signal lamp belongs to: its nearest ancestor named "Intersection_…".
    private static string? IntersectionOf(Lanewise.Engine.Core.SceneObject lamp)
    {
        // The search starts at the parent, so the lamp's own name does not count, and it gives
        // null when the root is passed without a match.
        for (var o = lamp.Parent; o != null; o = o.Parent)
        {
            if (o.Name.StartsWith("Intersection_", StringComparison.Ordinal))
            {
                return o.Name;
            }
        }

        return null;
    }
}
