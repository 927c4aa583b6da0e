using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using static Lanewise.Game.School.Layouts.RoutePoint;

namespace Lanewise.Game.School.Layouts;

// Building blocks the lessons from levelID 4 on are written with.
internal static class LayoutParts
{
    // Lessons 7 and 12 (night, rain) keep the same four roads green.
    internal static (int Junction, int Road)[] NightRoads => [(10, 2), (9, 1), (8, 2), (7, 3)];

    // Over the start, the middle of the route and its last leg.
    internal static CameraPoint[] Flight(int legs) =>
    [
        new CameraPoint(After(0, 0f), 24f),
        new CameraPoint(BeforeJunction(legs / 2, 10f), 24f),
        new CameraPoint(After(legs - 1, 20f), 18f),
    ];

    // The instruction notice of the lesson's rule, with its sign on a board beside the road.
    internal static ZonePlan Notice(RoutePoint at, int levelID, string text) => new(ZoneTags.Turn, at)
    {
        Text = text,
        Sign = LessonSigns.SignName(levelID),
        Board = true,
        Hint = true,
    };

    // A sign board only, judged by nothing.
    internal static PropPlan Board(RoutePoint at, int levelID) => new(PropKind.Sign, at) { Sign = LessonSigns.SignName(levelID) };

    // The last 7 m before the stop line at the end of the leg; the penalty zone stands just past the junction.
    internal static ZonePlan StopLine(int leg) => new(ZoneTags.CheckStop, BeforeJunction(leg, 4f))
    {
        Size = new(3.5f, 3f, 7f),
        Sign = LessonSigns.SignName(4),
        Board = true,
        Children = [new ZonePlan(ZoneTags.NotStop, After(leg + 1, 3f)) { Sign = LessonSigns.SignName(4) }],
    };

    // A hill with its foot at <paramref name="metres"/> into the leg, and the hill start judged over its whole climb.
    internal static (PropPlan Hill, ZonePlan Start) HillAt(int leg, float metres) =>
        (new PropPlan(PropKind.Hill, After(leg, metres)),
         new ZonePlan(ZoneTags.HillStart, After(leg, metres + HillShape.UpLength / 2f)) { Size = new(3.5f, 4f, HillShape.UpLength) });

    // The last 8 m before the line; a good give-way also lifts the no-waiting zone just past the junction.
    internal static ZonePlan GiveWayAt(int leg) => new(ZoneTags.GiveWay, BeforeJunction(leg, 4.5f))
    {
        Size = new(3.5f, 3f, 8f),
        Sign = LessonSigns.SignName(5),
        Board = true,
        Children = [new ZonePlan(ZoneTags.NotStopPoint, After(leg + 1, 6f)) { Size = new(3.5f, 3f, 10f) }],
    };

    // The stretch before a give-way line where the cross car is started (it crosses some seconds later,
    // while a driver who gives way stands at the line).
    internal static ZonePlan CrossingCarStarts(int leg) => new(ZoneTags.Cross, BeforeJunction(leg, 10f)) { Size = new(3.5f, 3f, 8f) };

    // The last 18 m before the junction at the end of the leg; indicating there arms the reward just past the right turn.
    internal static ZonePlan RightTurnCheck(int leg) => new(ZoneTags.CheckTurn, BeforeJunction(leg, 9f))
    {
        Size = new(3.5f, 3f, 18f),
        Children = [new ZonePlan(ZoneTags.RightTurn, After(leg + 1, 6f)) { StartsOff = true, Size = new(7f, 3f, 2f) }],
    };

    // A single-lane road's lane zone over the leg's middle stretch, with its centre-line zone armed 1 s after entry.
    internal static ZonePlan SingleLane(int leg) => new(ZoneTags.InLine, After(leg, 35f))
    {
        Size = new(3.5f, 3f, 45f),
        Children =
        [
            new ZonePlan(ZoneTags.DoubleCross, After(leg, 35f, side: -1.9f))
            {
                StartsOff = true,
                Across = false,
                Size = new(0.3f, 2f, 45f),
            },
        ],
    };

    internal static ZonePlan LimitAt(RoutePoint at, float limit) => new(ZoneTags.Speedlimit, at)
    {
        Size = new(7f, 3f, 2f),
        Text = $"Speed limit {limit:0} km/h",
        Sign = LessonSigns.SpeedName((int)limit),
        SpeedLimit = limit,
        Board = true,
    };

    // A stretch of the leg where the car must keep moving.
    internal static ZonePlan NoStopping(int leg, float from, float length) => new(ZoneTags.NotStopPoint, After(leg, from + length / 2f))
    {
        Size = new(3.5f, 3f, length),
        Sign = LessonSigns.SignName(22),
        Board = true,
    };

    // A row of cones along the driver's lane, from metres a to b of the leg.
    internal static IEnumerable<PropPlan> ConeRow(int leg, float a, float b, float side = 0f, int lane = 0)
    {
        for (float d = a; d <= b; d += 5f)
        {
            yield return new PropPlan(PropKind.Cone, After(leg, d, side, lane));
        }
    }

    // Barrier boards and cones closing the first metres of a road that leaves a junction.
    internal static IEnumerable<PropPlan> Closed(int junction, int road)
    {
        yield return PropPlan.OnRoad(PropKind.Barrier, junction, road, 2f);
        yield return PropPlan.OnRoad(PropKind.Cone, junction, road, 0.5f, -1f);
        yield return PropPlan.OnRoad(PropKind.Cone, junction, road, 0.5f, 1f);
    }

    internal static RoutePoint[] LegStarts(int legs) => Enumerable.Range(1, legs - 1).Select(l => After(l, 8f)).ToArray();

    internal static ZonePlan[] LeftTurnAt(int leg) => [new ZonePlan(ZoneTags.Voice, BeforeJunction(leg, 28f)), LeftTurnCheck(leg)];

    internal static ZonePlan Lane(int leg) => new(ZoneTags.InLine, After(leg, 35f))
    {
        Size = new(7f, 3f, 50f),
        Children =
        [
            new ZonePlan(ZoneTags.DoubleCross, After(leg, 35f, side: -1.75f))
            {
                StartsOff = true,
                Across = false,
                Size = new(0.3f, 2f, 50f),
            },
        ],
    };

    // The spoken cue, then the indicator check over the last metres before the junction.
    // The last 18 m before the junction at the end of the leg; indicating there arms the reward just past the turn.
    internal static ZonePlan LeftTurnCheck(int leg) => new(ZoneTags.CheckTurn, BeforeJunction(leg, 9f))
    {
        Size = new(3.5f, 3f, 18f),
        Children = [new ZonePlan(ZoneTags.ExitTurn, After(leg + 1, 6f)) { StartsOff = true, Size = new(7f, 3f, 2f) }],
    };
}
