/*
 * Runs the course checkers over the game's own races, stunt courses and tracks, where they must
 * find nothing, and over copies broken on purpose, where they must find the fault. Each broken
 * case starts from a real course, and a with expression changes one aspect of the copy, picked by
 * the fault word. The test then looks for a problem containing the expected fragment, so other
 * problems may be reported beside it.
 */
using System.Numerics;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Game.FreeRoam.Tracks;
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.FreeRoam;

public sealed class CourseCheckTests
{
    /// <summary>
    /// The road graph that races are checked against, built once for the class. The local town
    /// further down is a race course, not this graph.
    /// </summary>
    private static readonly RoadGraph Town = RoadGraph.Grid();

    [Fact]
    public void Every_race_stunt_course_and_track_passes_its_check()
    {
        var problems = RaceCourses.All.SelectMany(race => RaceCourseCheck.Problems(race, Town))
            .Concat(StuntCourses.All.SelectMany(StuntCourseCheck.Problems))
            .Concat(TrackCourses.All.SelectMany(TrackCourseCheck.Problems));
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("a gate skipped", "no road joins")]
    [InlineData("the loop left open", "not the start junction")]
    [InlineData("the grid on the finish line", "back row")]
    [InlineData("gates narrower than the crossings", "narrower than the crossing")]
    public void A_broken_race_is_reported(string fault, string problem)
    {
        var town = RaceCourses.Town;
        // The first list goes from gate 5 straight to 7; the second keeps 6 but stops at 8 without
        // the closing 4. The last fault has no arm of its own, so a mistyped word would also end
        // up with the narrow gates.
        var broken = fault switch
        {
            "a gate skipped" => town with { Gates = [5, 7, 11, 10, 9, 8, 4] },
            "the loop left open" => town with { Gates = [5, 6, 7, 11, 10, 9, 8] },
            "the grid on the finish line" => town with { StartAlong = 18f },
            _ => town with { GateSize = new Vector3(10f, 6f, 10f) },
        };
        Assert.Contains(RaceCourseCheck.Problems(broken, Town), p => p.Contains(problem));
    }

    [Theory]
    [InlineData("a deck raised half a metre", "a step of 0.5 m")]
    [InlineData("the landing moved away", "short of the")]
    [InlineData("a jump faster than any car gets", "reaches only")]
    [InlineData("a loop that needs more than the descent gives", "the descent gives")]
    [InlineData("a gap without its jump", "no jump at its lip")]
    public void A_broken_stunt_course_is_reported(string fault, string problem)
    {
        var course = StuntCourses.AboveCity;
        // Swaps only the piece that matches both type and name, and passes the rest through. DeckC
        // rises by 0.5 at both ends, so its slope stays the same and the fault is purely the 0.5 m
        // step. If a piece were renamed, its guard would no longer match and the course would go
        // through unbroken.
        var pieces = course.Pieces.Select(p => fault switch
        {
            "a deck raised half a metre" when p is StuntSlab { Name: "DeckC" } s => s with { FromY = s.FromY + 0.5f, ToY = s.ToY + 0.5f },
            "the landing moved away" when p is StuntSlab { Name: "DeckB" } s => s with { FromZ = -40f },
            "a jump faster than any car gets" when p is StuntRamp { Name: "BigJump" } r => r with { JumpKmh = 90f },
            "a loop that needs more than the descent gives" when p is StuntLoop l => l with { EntryKmh = 130f },
            "a gap without its jump" when p is StuntRamp { Name: "Kick" } r => r with { JumpKmh = null },
            _ => p,
        }).ToList();
        Assert.Contains(StuntCourseCheck.Problems(course with { Pieces = pieces }), p => p.Contains(problem));
    }

    [Theory]
    [InlineData("the mountain without its landings", "a step of")]
    [InlineData("the coast moved out over the sea", "runs off the ground")]
    [InlineData("the coast's climb with nothing under it", "nothing under it")]
    public void A_broken_track_is_reported(string fault, string problem)
    {
        // The coast is shifted as a whole by 150 along X, which keeps its shape and changes only
        // the ground beneath it. The default arm removes the embankment and leaves the points
        // alone.
        var broken = fault switch
        {
            "the mountain without its landings" => TrackCourses.Mountain with { Points = TrackCourses.MountainLegs() },
            "the coast moved out over the sea" => TrackCourses.Coast with { Points = TrackCourses.Coast.Points.Select(p => p + new Vector3(150f, 0, 0)).ToList() },
            _ => TrackCourses.Coast with { Embankment = null },
        };
        Assert.Contains(TrackCourseCheck.Problems(broken), p => p.Contains(problem));
    }
}
