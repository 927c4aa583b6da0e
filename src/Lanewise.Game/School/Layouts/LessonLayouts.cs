using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using static Lanewise.Game.School.Layouts.LayoutParts;
using static Lanewise.Game.School.Layouts.RoutePoint;

namespace Lanewise.Game.School.Layouts;

/// <summary>
/// The lesson layouts, by levelID. Routes run over the grid town (Intersection_0..11: rows of four,
/// row 0 in the south, column 0 in the west; row 1 is the two-lane avenue with its double yellow line).
/// </summary>
public static class LessonLayouts
{
    // All 24 lessons in levelID order; the builder falls back to a short placeholder route only for a
    // levelID outside the table.
    private static readonly LessonLayout?[] Table =
    [
        Lights(), LeftTurn(), DoubleLine(), SpeedLimits(), RuleLessons.StopSigns(), RuleLessons.GiveWay(), RuleLessons.Night(), RuleLessons.Zebra(), RuleLessons.UTurn(), TestLessons.LearnerTest(), RuleLessons.RightTurn(), RuleLessons.Rain(),
        SignLessons.NoRightTurn(), SignLessons.NoUTurn(), SignLessons.LaneMerge(), SignLessons.NoOvertaking(), TestLessons.MinorTest(), SignLessons.SchoolZone(), SignLessons.DoNotEnter(), SignLessons.RoadWorks(), SignLessons.SpeedBumps(), SignLessons.ObjectMarkers(), SignLessons.NoStoppingZone(), TestLessons.FinalTest(),
    ];

    /// <summary>The layouts written so far, in levelID order.</summary>
    public static IEnumerable<LessonLayout> Written => Table.OfType<LessonLayout>();

    /// <summary>The layout of lesson <paramref name="levelID"/>, or null when it is not written yet.</summary>
    public static LessonLayout? For(int levelID) => levelID >= 0 && levelID < Table.Length ? Table[levelID] : null;

    // Checkpoints a few metres into every leg after the first, so the arrow leads across each junction.
    /// <summary>Lesson 1: six lights round the south of the town; the light into Intersection_0 is kept green.</summary>
    private static LessonLayout Lights() => new(0, [5, 4, 0, 1, 2, 6, 10, 9])
    {
        Objective = "FOLLOW TRAFFIC LIGHTS, Green Means Go,\nYellow Means Ready To Go.\nRed Means Stop",
        GreenRoads = [(0, 0)],
        HasFlight = true,
        TrafficOff = true,
        IndicatorClosesNotice = true,
        StopNoticeBrakes = true,
        Start = After(0, 10f),
        SpeedLimit = 40f,
        CheckPoints = LegStarts(7),
        Lights =
        [
            new WatchedLight(0, 12f),
            new WatchedLight(1, 10f),
            new WatchedLight(2, 15f),
            new WatchedLight(3, 12f),
            new WatchedLight(4, 14f),
            new WatchedLight(5, 11f),
        ],
        Zones =
        [
            new ZonePlan(ZoneTags.Stop, BeforeJunction(0, 32f))
            {
                Name = "FirstBrake",
                Text = "Traffic light ahead. Brake and stop at the line when it is red.",
                Sign = LessonSigns.SignName(0),
                Size = new(7f, 3f, 2f),
            },
        ],
        Camera =
        [
            new CameraPoint(After(0, 0f), 30f),
            new CameraPoint(BeforeJunction(1, 5f), 26f),
            new CameraPoint(BeforeJunction(2, 5f), 26f),
            new CameraPoint(BeforeJunction(4, 5f), 26f),
            new CameraPoint(After(6, 20f), 18f),
        ],
        Instruction = "Follow the traffic lights: green means go, red means stop.",
    };

    /// <summary>Lesson 2: five left turns, each spoken and rewarded when indicated; the first is explained.</summary>
    private static LessonLayout LeftTurn() => new(1, [5, 9, 8, 4, 5, 6, 10, 9])
    {
        Objective = "Use Indicator When Turning Left Or Right",
        GreenRoads = [],
        HasFlight = true,
        TrafficOff = true,
        IndicatorClosesNotice = true,
        TurnNoticeWaitsForIndicator = true,
        Start = After(0, 10f),
        SpeedLimit = 40f,
        CheckPoints = LegStarts(7),
        IndicatorMark = BeforeJunction(0, 4f),
        Zones =
        [
            new ZonePlan(ZoneTags.Turn, BeforeJunction(0, 45f))
            {
                Text = "Turn left ahead. Switch on the left indicator before you turn.",
                Sign = LessonSigns.SignName(1),
                Board = true,
                Hint = true,
            },
            .. new[] { 0, 1, 2, 4, 5 }.SelectMany(LeftTurnAt), // leg 3 goes straight on along the avenue
        ],
        Camera =
        [
            new CameraPoint(After(0, 0f), 24f),
            new CameraPoint(BeforeJunction(1, 10f), 24f),
            new CameraPoint(BeforeJunction(4, 10f), 24f),
            new CameraPoint(After(6, 20f), 18f),
        ],
        Instruction = "Use the indicator when turning left or right.",
    };

    // The hill on the way down the town's eastern side, and its hill start.
    private static (PropPlan Hill, ZonePlan Start) DoubleLineHill => HillAt(3, 14f);

    /// <summary>
    /// Lesson 3: east along the avenue with its double yellow line, then back west along the north road, over
    /// a hill with a hill start on the way. No road is driven both ways: a car astride the line would be in
    /// both directions' lane zones.
    /// </summary>
    private static LessonLayout DoubleLine() => new(2, [4, 5, 6, 7, 11, 10, 9, 8])
    {
        Objective = "Double Yellow Line Test, Do Not Cross Double Line.",
        GreenRoads = [(5, 3)],
        HasFlight = true,
        TrafficOff = true,
        Start = After(0, 8f),
        SpeedLimit = 40f,
        CheckPoints = LegStarts(7),
        Zones = [.. new[] { 0, 1, 2, 4, 5 }.Select(Lane), new ZonePlan(ZoneTags.Turn, After(0, 20f))
        {
            Text = "Do not cross the double yellow line.",
            Sign = LessonSigns.SignName(2),
            Board = true,
        },
        Notice(After(3, 4f), 2, "A hill ahead: stop on the climb, then move off without rolling back."),
        DoubleLineHill.Start],
        Props = [DoubleLineHill.Hill],
        Camera =
        [
            new CameraPoint(After(0, 0f), 20f),
            new CameraPoint(BeforeJunction(2, 5f), 22f),
            new CameraPoint(After(4, 30f), 22f),
            new CameraPoint(After(6, 30f), 18f),
        ],
        Instruction = "Double yellow line test: do not cross the double line.",
    };

    // A lane zone over the leg's middle stretch; its centre-line zone is armed 1 s after the car is in it.
    /// <summary>Lesson 4: four speed-limit signs, 40 → 30 → 50 → 40 → 50, each judged against the limit before it.</summary>
    private static LessonLayout SpeedLimits() => new(3, [8, 4, 5, 6, 2, 3, 7])
    {
        Objective = "STAY IN SPEED LIMIT. EXCEED THE SPEED LIMIT AND YOU WILL GET TRAFFIC FINE!",
        GreenRoads = [(4, 0), (2, 2), (1, 2)],
        HasFlight = true,
        Start = After(0, 10f),
        SpeedLimit = 40f,
        CheckPoints = LegStarts(6),
        Zones =
        [
            Limit(1, 30f),
            Limit(2, 50f),
            Limit(3, 40f),
            Limit(5, 50f),
        ],
        Camera =
        [
            new CameraPoint(After(0, 0f), 22f),
            new CameraPoint(After(2, 10f), 22f),
            new CameraPoint(After(4, 10f), 22f),
            new CameraPoint(After(5, 30f), 18f),
        ],
        Instruction = "Stay in the speed limit.",
    };

    private static ZonePlan Limit(int leg, float limit) => new(ZoneTags.Speedlimit, After(leg, 18f))
    {
        Size = new(7f, 3f, 2f),
        Text = $"Speed limit {limit:0} km/h",
        Sign = LessonSigns.SpeedName((int)limit),
        SpeedLimit = limit,
        Board = true,
    };
}
