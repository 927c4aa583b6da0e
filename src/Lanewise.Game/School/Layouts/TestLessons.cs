using static Lanewise.Game.School.Layouts.LayoutParts;
using static Lanewise.Game.School.Layouts.RoutePoint;

namespace Lanewise.Game.School.Layouts;

// The learner, minor and final tests (levelID 9, 16, 23): longer routes with a mix of the rules taught before.
internal static class TestLessons
{
    /// <summary>Lesson 10: a stop line, a left turn, the avenue's double line, a light and a lower limit.</summary>
    internal static LessonLayout LearnerTest() => new(9, [8, 4, 5, 1, 2, 6, 10])
    {
        Objective = "Now You Are Eligible For Learner Test. Follow All Traffic Rules We Learned So Far.",
        GreenRoads = [(4, 0), (1, 2)],
        TestBanner = "Learner Test",
        HasFlight = true,
        Start = After(0, 8f),
        CheckPoints = LegStarts(6),
        Zones =
        [
            StopLine(0),
            LeftTurnCheck(0),
            Lane(1),
            LimitAt(After(3, 15f), 30f),
            LimitAt(After(5, 15f), 40f),
        ],
        Lights = [new WatchedLight(1, 12f)],
        Camera = Flight(6),
        Instruction = "Learner test: follow all the traffic rules learned so far.",
    };

    /// <summary>Lesson 17: a light, a stop line, three right turns, the centre line and a lower limit.</summary>
    internal static LessonLayout MinorTest() => new(16, [9, 5, 1, 0, 4, 8, 9])
    {
        Objective = "Now you are eligible for minor test. Tested traffic rules we learned so far.",
        GreenRoads = [(6, 2), (2, 0)],
        TestBanner = "Minor Test",
        Start = After(0, 8f),
        CheckPoints = LegStarts(6),
        Zones =
        [
            StopLine(1),
            RightTurnCheck(1),
            LimitAt(After(2, 15f), 30f),
            RightTurnCheck(2),
            SingleLane(3),
            LimitAt(After(4, 15f), 40f),
            RightTurnCheck(4),
        ],
        Lights = [new WatchedLight(0, 12f)],
        Instruction = "Minor test: the traffic rules learned so far.",
    };

    /// <summary>Lesson 24: every kind of rule once more, over eight legs.</summary>
    internal static LessonLayout FinalTest() => new(23, [1, 2, 6, 10, 9, 5, 4, 8, 9])
    {
        Objective = "The Final Test, Let's see how well you can drive now.",
        GreenRoads = [(6, 2), (8, 2), (10, 0)],
        TestBanner = "Final Test",
        Start = After(0, 8f),
        CheckPoints = LegStarts(8),
        Zones =
        [
            LeftTurnCheck(0),
            StopLine(1),
            LimitAt(After(2, 15f), 30f),
            NoStopping(3, 12f, 25f),
            LeftTurnCheck(3),
            LimitAt(After(4, 15f), 40f),
            RightTurnCheck(4),
            Lane(5),
            GiveWayAt(6),
        ],
        Lights = [new WatchedLight(0, 12f), new WatchedLight(4, 12f)],
        Instruction = "The final test: let's see how well you can drive now.",
    };
}
