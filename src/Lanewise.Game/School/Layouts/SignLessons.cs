using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using static Lanewise.Game.School.Layouts.LayoutParts;
using static Lanewise.Game.School.Layouts.RoutePoint;

namespace Lanewise.Game.School.Layouts;

// The sign lessons (levelID 12–15 and 17–22): each opens with its sign in an instruction notice. Where no
// zone can judge the rule (a forbidden turn, a closed or one-way road) barriers, cones and the
// checkpoints lead the car the right way.
internal static class SignLessons
{
    /// <summary>Lesson 13: the right turn at Intersection_5 is barred; the route goes on to turn right twice further east.</summary>
    internal static LessonLayout NoRightTurn() => new(12, [8, 4, 5, 6, 2, 1])
    {
        Objective = "No Right Turn, Find another way to the destination.",
        GreenRoads = [(8, 0), (7, 3), (1, 0), (0, 0), (2, 0)],
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones = [Notice(After(1, 12f), 12, "No right turn at the next junction. Drive on and find another way.")],
        Props = [Board(BeforeJunction(1, 14f), 12), .. Closed(5, 2)],
        Instruction = "No right turn: find another way to the destination.",
    };

    /// <summary>
    /// Lesson 14: no U-turn at the first two junctions of the avenue; the U-turn comes where it ends, in the
    /// dead end east of Intersection_7.
    /// </summary>
    internal static LessonLayout NoUTurn() => new(13, [4, 5, 6, 7, RouteStop.DeadEnd(7, 1), 7, 6, 5, 9])
    {
        Objective = "Don't Take A U Turn. Keep Driving Till You Can Take One.",
        GreenRoads = [(1, 3), (6, 1), (10, 0), (4, 0), (11, 0), (9, 2)],
        Start = After(0, 8f),
        CheckPoints = LegStarts(8),
        UTurnLeg = 3,
        Zones =
        [
            Notice(After(0, 14f), 13, "No U-turn here. Keep driving until you may take one."),
            new ZonePlan(ZoneTags.VoiceUTurn, BeforeJunction(3, 18f, lane: 1)),
        ],
        Props = [Board(BeforeJunction(0, 12f), 13), Board(BeforeJunction(1, 12f), 13), Board(After(3, 7f), 8)],
        Instruction = "Don't take a U-turn. Keep driving till you can take one.",
    };

    /// <summary>Lesson 15: the avenue's kerb lane is coned off before Intersection_6; the car merges into the inner lane.</summary>
    internal static LessonLayout LaneMerge() => new(14, [4, 5, 6, 10, 11, 7])
    {
        Objective = "This shows that the two laned road will merge into a single road.",
        GreenRoads = [(8, 1), (9, 0), (10, 0), (5, 3)],
        Start = After(0, 8f, lane: 1),
        CheckPoints = LegStarts(5),
        Zones =
        [
            Notice(After(0, 14f), 14, "The two lanes merge into one ahead. Move into the inner lane in good time."),
            Lane(0),
            Lane(1),
        ],
        Props = [Board(After(1, 12f), 14), .. ConeRow(1, 35f, 70f, lane: 1)],
        Instruction = "The two-lane road will merge into a single lane.",
    };

    /// <summary>Lesson 16: no overtaking along the avenue and the northern street: the centre line is judged all the way.</summary>
    internal static LessonLayout NoOvertaking() => new(15, [7, 6, 5, 4, 8, 9, 10])
    {
        Objective = "No Overtake Region shows that you can not go in front of any other traffic vehicle.",
        GreenRoads = [(5, 1), (10, 3), (9, 1), (8, 2)],
        Start = After(0, 8f),
        CheckPoints = LegStarts(6),
        Zones =
        [
            Notice(After(0, 14f), 15, "No overtaking. Stay behind the traffic ahead and keep off the centre line."),
            Lane(0),
            Lane(1),
            Lane(2),
            SingleLane(4),
            SingleLane(5),
        ],
        Props = [Board(After(4, 8f), 15)],
        Instruction = "No overtaking: you may not pass the traffic ahead.",
    };

    /// <summary>Lesson 18: a school zone with a 20 km/h limit on the northern street.</summary>
    internal static LessonLayout SchoolZone() => new(17, [4, 5, 6, 10, 9, 8])
    {
        Objective = "School zones have special rules, you need to go at much slower speed.\n Higher fines are applicable.",
        GreenRoads = [(4, 3), (11, 2), (10, 2)],
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones =
        [
            Notice(After(2, 12f), 17, "School zone ahead. Slow down to 20 km/h; higher fines apply."),
            LimitAt(After(3, 10f), 20f),
            LimitAt(After(4, 12f), 40f),
        ],
        Props = [Board(After(3, 18f), 17), Board(After(3, 45f), 17)],
        Instruction = "School zones have special rules: go much slower.",
    };

    /// <summary>Lesson 19: the road south from Intersection_6 is one-way towards the car and barred; the route goes on west.</summary>
    internal static LessonLayout DoNotEnter() => new(18, [11, 7, 6, 5, 1, 0])
    {
        Objective = "A Do Not Enter sign is usually installed at the beginning of one-way streets and ramps and it prohibits drivers from entering a one-way road where traffic is moving in the opposite direction",
        GreenRoads = [(0, 3), (2, 0), (5, 1), (1, 0)],
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones = [Notice(After(1, 12f), 18, "Do not enter the one-way road on the left. Drive straight on.")],
        Props = [PropPlan.OnRoad(PropKind.Sign, 6, 2, 4f) with { Sign = LessonSigns.SignName(18) }, .. Closed(6, 2)],
        Instruction = "A do-not-enter sign bars a one-way road against its traffic.",
    };

    /// <summary>Lesson 20: road works close the way west at Intersection_6; the detour passes a works gate with a boom barrier.</summary>
    internal static LessonLayout RoadWorks() => new(19, [10, 6, 2, 1, 0, 4])
    {
        Objective = "Road Construction sign indicates that there is \nconstruction being done on the road.\nYou should find an alternative path.",
        GreenRoads = [(5, 1), (6, 0), (1, 1), (2, 0)],
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones = [Notice(After(0, 14f), 19, "Road works ahead: the road west is closed. Follow the detour.")],
        Props =
        [
            Board(BeforeJunction(0, 20f), 19),
            .. Closed(6, 3),
            .. Enumerable.Range(0, 4).Select(i => PropPlan.OnRoad(PropKind.Cone, 6, 3, 6f + i * 5f)),
            new PropPlan(PropKind.BoomBarrier, After(2, 40f)),
            .. ConeRow(2, 25f, 55f, side: 1.6f),
        ],
        Instruction = "Road construction: find an alternative path.",
    };

    /// <summary>Lesson 21: four speed bumps along the avenue under a 20 km/h limit.</summary>
    internal static LessonLayout SpeedBumps() => new(20, [0, 4, 5, 6, 10, 11])
    {
        Objective = "Speed brakers are used to force drivers to reduce speed.\nHigh speed on a speed braker can damage your car",
        GreenRoads = [(4, 2), (10, 2), (11, 2)],
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones =
        [
            Notice(After(0, 14f), 20, "Speed bumps ahead. Slow down: a bump taken fast can damage your car."),
            LimitAt(After(1, 10f), 20f),
            LimitAt(After(3, 12f), 40f),
        ],
        Props =
        [
            Board(After(1, 16f), 20),
            new PropPlan(PropKind.Bump, After(1, 28f)),
            new PropPlan(PropKind.Bump, After(1, 50f)),
            new PropPlan(PropKind.Bump, After(2, 25f)),
            new PropPlan(PropKind.Bump, After(2, 48f)),
        ],
        Instruction = "Speed bumps force drivers to slow down.",
    };

    /// <summary>Lesson 22: obstacles with object markers in the avenue's kerb lane and at the edge of a narrow street.</summary>
    internal static LessonLayout ObjectMarkers() => new(21, [2, 1, 5, 4, 0, 1])
    {
        Objective = "Object Marker is used to show there are some objects that you will need to drive clear form.",
        GreenRoads = [(4, 1), (5, 0), (6, 0), (9, 2)],
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones = [Notice(After(0, 14f), 21, "Object markers ahead. Keep well clear of the obstacles they show.")],
        Props =
        [
            Board(After(2, 20f), 21),
            new PropPlan(PropKind.Marker, After(2, 35f, lane: 1)),
            new PropPlan(PropKind.Marker, After(3, 35f, side: 2.4f)),
        ],
        Instruction = "Object markers show objects you need to drive clear of.",
    };

    /// <summary>Lesson 23: two no-stopping stretches, away from the lights so a careful driver need never stop in them.</summary>
    internal static LessonLayout NoStoppingZone() => new(22, [7, 6, 5, 9, 8, 4])
    {
        Objective = "No Stopping sign shows that you should not stop in the area.\nKeep moving.",
        GreenRoads = [(6, 1), (10, 0), (9, 2)],
        Start = After(0, 8f),
        CheckPoints = LegStarts(5),
        Zones =
        [
            Notice(After(0, 14f), 22, "No stopping on the next stretches. Keep moving."),
            NoStopping(1, 12f, 30f),
            NoStopping(3, 12f, 25f),
        ],
        Instruction = "No stopping: keep moving through the area.",
    };
}
