using Lanewise.Game.School.Layouts;
using Lanewise.Game.Shared.Art;
using static Lanewise.Game.School.Layouts.RoutePoint;

namespace Lanewise.Game.School.Demo;

/// <summary>
/// The eight demonstrations, in the order the intro scene keeps them: for levelID 0, 1, 2, 3, 4, 5, 7 and 8.
/// Each drives the start of its lesson's route and stops at the lesson's first instructive sign.
/// </summary>
public static class IntroLayouts
{
    /// <summary>The levelIDs that have a demonstration, by position in <see cref="All"/>.</summary>
    public static readonly int[] LevelIds = [0, 1, 2, 3, 4, 5, 7, 8];

    public static readonly IReadOnlyList<IntroLayout> All =
    [
        new(0, 2)
        {
            Zones = [Demo(IntroTags.TrafficLight, BeforeJunction(0, 12f), 0, "Red means stop. Wait at the line until the light turns green.")],
        },
        new(1, 2)
        {
            Zones = [Demo(IntroTags.CutScene, BeforeJunction(0, 34f), 1, "Turning left ahead: switch on the left indicator before the turn.")],
        },
        new(2, 2)
        {
            Zones = [Demo(IntroTags.DoubleCross, After(0, 45f), 2, "A double yellow line: never cross it, keep to your side of the road.")],
        },
        new(3, 2)
        {
            Zones = [Demo(IntroTags.Speedlimit, After(1, 30f), 3, "A speed limit sign: keep your speed at or below the number shown.")],
            StopMetres = 15f,
        },
        new(4, 2)
        {
            Zones = [Demo(IntroTags.CheckStop, BeforeJunction(0, 6f), 4, "A stop sign: stop completely at the line, look, then drive on.")],
        },
        new(5, 3)
        {
            Zones = [Demo(IntroTags.GiveWay, BeforeJunction(1, 7f), 5, "Give way: slow down and let the traffic on the main road pass first.")],
            BusAtLeg = 1,
        },
        new(7, 3)
        {
            Zones = [Demo(IntroTags.Sensor, BeforeJunction(1, 12f), 7, "A zebra crossing: stop and let people cross the road first.")],
        },
        new(8, RuleLessons.UTurnIntoDeadEnd + 1)
        {
            // No rule to act out: the car turns into the dead end and brakes past the U-turn sign while the
            // narration explains it.
            Zones = [new ZonePlan(IntroTags.LightBrake, RuleLessons.UTurnSign) { Sign = LessonSigns.SignName(8), Board = true }],
            StopMetres = 22f,
        },
    ];

    /// <summary>The demonstration for <paramref name="levelId"/>, or null when that lesson has none.</summary>
    public static IntroLayout? For(int levelId)
    {
        int at = Array.IndexOf(LevelIds, levelId);
        return at < 0 ? null : All[at];
    }

    private static ZonePlan Demo(string tag, RoutePoint at, int signOf, string text) => new(tag, at)
    {
        Text = text,
        Sign = LessonSigns.SignName(signOf),
        Board = true,
        Size = new(3.5f, 3f, 2f),
    };
}
