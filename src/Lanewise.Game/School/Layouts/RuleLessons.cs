using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using static Lanewise.Game.School.Layouts.LayoutParts;
using static Lanewise.Game.School.Layouts.RoutePoint;

namespace Lanewise.Game.School.Layouts;

// Lessons 5–9 and 11–12 (levelID 4–8, 10, 11): stop lines, give way, night, the zebra crossing, the
// U-turn, the right turn and rain.
internal static class RuleLessons
{
    /// <summary>Lesson 5: three stop lines, each at a light kept green, so the stop sign alone decides.</summary>
    internal static LessonLayout StopSigns() => new(4, [0, 1, 2, 3, 7, 6, 5, 9, 10])
    {
        Objective = "STOP SIGN TELLS THE DRIVER TO STOP. YOU MUST STOP ON THIS SIGN.",
        GreenRoads = [(1, 3), (6, 1), (9, 2)],
        HasFlight = true,
        Start = After(0, 6f),
        CheckPoints = LegStarts(8),
        Zones =
        [
            Notice(After(0, 16f), 4, "Stop sign ahead. Stop at the line, then drive on."),
            StopLine(0),
            StopLine(4),
            StopLine(6),
        ],
        Camera = Flight(8),
        Instruction = "A stop sign tells the driver to stop. You must stop on this sign.",
    };

    /// <summary>
    /// Lesson 6: two give-way junctions, arriving at lights kept green; no waiting inside the junction. At the
    /// first a car comes from the left as the driver nears the line and crosses in front.
    /// </summary>
    internal static LessonLayout GiveWay() => new(5, [1, 0, 4, 8, 9, 5, 6])
    {
        Objective = "GIVE WAY MEANS TO SLOW DOWN AND GIVE WAY, IN ORDER To AVOID CRASH.",
        GreenRoads = [(4, 2), (5, 0)],
        HasFlight = true,
        Start = After(0, 8f),
        CheckPoints = LegStarts(6),
        Zones =
        [
            Notice(After(1, 12f), 5, "Give way ahead. Slow down and stop at the line if traffic comes."),
            GiveWayAt(1),
            CrossingCarStarts(1),
            GiveWayAt(4),
        ],
        Props = [new PropPlan(PropKind.CrossCar, BeforeJunction(1, 0.01f))],
        Camera = Flight(6),
        Instruction = "Give way means to slow down and give way, in order to avoid a crash.",
    };

    /// <summary>Lesson 7: the night drive; the first zone stops the car and points at the head-light button.</summary>
    internal static LessonLayout Night() => new(6, [4, 8, 9, 5, 6, 7])
    {
        Objective = "KEEP YOUR HEAD-LIGHTS IN NIGHT FOR MORE VISIBILITY",
        GreenRoads = NightRoads,
        HasFlight = true,
        IsNight = true,
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones =
        [
            new ZonePlan(ZoneTags.Stop, After(0, 22f))
            {
                Name = "HeadLights",
                Text = "It is dark. Switch on the head-lights.",
                Sign = LessonSigns.SignName(6),
                Board = true,
            },
        ],
        Lights = [new WatchedLight(2, 12f)],
        Camera = Flight(5),
        Instruction = "Keep your head-lights on at night for more visibility.",
    };

    /// <summary>Lesson 8: a zebra crossing at a light; stopping there on red lets the pedestrian cross.</summary>
    internal static LessonLayout Zebra() => new(7, [4, 5, 6, 2, 3, 7])
    {
        Objective = "ZEBRA CROSSING SIGN IS NOTICE OF PEDESTRIAN ACTIVITY, YOU NEED TO SLOW DOWN!",
        GreenRoads = [(2, 0), (1, 0), (3, 1), (4, 2)],
        HasFlight = true,
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones =
        [
            Notice(After(1, 10f), 7, "Zebra crossing ahead. Slow down, and stop at the line when the light is red."),
            new ZonePlan(ZoneTags.LightBrake, BeforeJunction(1, 4f))
            {
                Name = "ZebraLight",
                Size = new(3.5f, 3f, 7f),
                Sign = LessonSigns.SignName(7),
            },
        ],
        Lights = [new WatchedLight(1, 12f)],
        Props = [new PropPlan(PropKind.Pedestrian, BeforeJunction(1, 0.01f))],
        Camera = Flight(5),
        Instruction = "A zebra crossing is notice of pedestrians: slow down.",
    };

    /// <summary>
    /// Lesson 9: south down the east street, left at Intersection_3 into the dead end east of it, round its
    /// turning circle, and back west through Intersection_3 and Intersection_2, then north to the finish.
    /// </summary>
    internal static LessonLayout UTurn() => new(8, [11, 7, 3, RouteStop.DeadEnd(3, 1), 3, 2, 6])
    {
        Objective = "This Sign Shows That You Can Take A U-Turn.",
        GreenRoads = [(7, 0), (6, 2), (2, 1), (5, 2)],
        HasFlight = true,
        Start = After(0, 8f),
        CheckPoints = LegStarts(6),
        UTurnLeg = UTurnIntoDeadEnd,
        Zones =
        [
            Notice(UTurnSign, 8, "The road ends ahead and you may turn round. Slow down and take the U-turn in the turning circle."),
            new ZonePlan(ZoneTags.VoiceUTurn, BeforeJunction(UTurnIntoDeadEnd, 18f)),
        ],
        Camera = Flight(6),
        Instruction = "This sign shows that you can take a U-turn.",
    };

    // Lesson 9's leg into the dead end, and its U-turn sign just past the left turn into it (the lesson's
    // demonstration puts its sign there too).
    internal const int UTurnIntoDeadEnd = 2;

    internal static RoutePoint UTurnSign => After(UTurnIntoDeadEnd, 7f);

    /// <summary>Lesson 11: a clockwise loop of four right turns, each announced, spoken and rewarded when indicated.</summary>
    internal static LessonLayout RightTurn() => new(10, [8, 9, 5, 4, 8, 9])
    {
        Objective = "Use Indicator When Turning Right",
        GreenRoads = [(4, 1), (7, 0), (6, 0), (5, 0)],
        HasFlight = true,
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones =
        [
            Notice(After(0, 14f), 10, "Turn right ahead. Switch on the right indicator before you turn."),
            new ZonePlan(ZoneTags.VoiceRight, BeforeJunction(0, 28f)),
            RightTurnCheck(0),
            RightTurnCheck(1),
            RightTurnCheck(2),
            RightTurnCheck(3),
        ],
        Camera = Flight(5),
        Instruction = "Use the indicator when turning right.",
    };

    /// <summary>Lesson 12: rain starts on the first leg; the zone stops the car and points at the wiper button.</summary>
    internal static LessonLayout Rain() => new(11, [7, 6, 10, 9, 5, 4])
    {
        Objective = "Wind Shield Wipers are essential for driving in rain.\n You should always use them during rain.",
        GreenRoads = NightRoads,
        HasFlight = true,
        IsRainy = true,
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones =
        [
            new ZonePlan(ZoneTags.Rain, After(0, 24f))
            {
                Text = "It is raining. Switch on the wipers.",
                Sign = LessonSigns.SignName(11),
                Board = true,
            },
        ],
        Camera = Flight(5),
        Instruction = "Windscreen wipers are essential for driving in rain.",
    };
}
