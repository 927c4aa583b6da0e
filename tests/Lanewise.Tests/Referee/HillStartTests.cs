/*
 * Checks the hill start of one lesson, first by driving it and then from its layout alone.
 * StandingOnTheHill lets an Instructor drive until the car stands on the climb, then hands over
 * the running host, which the calling test disposes. The two driving tests switch the Instructor
 * off, take the coin balance and position as a baseline and compare against them. The slip test
 * starts no host: it spoils a copy of the layout and looks for the matching problem in what
 * LayoutCheck.Route returns.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.School;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

public class HillStartTests
{
    private const int HillLesson = 2;

    // The instructor drives the lesson up to its hill start and stands on the climb; then the test has the car.
    private static (TestHost Host, DrivingManager Dm, CarController Car) StandingOnTheHill(bool manual)
    {
        var host = TestHost.Game(GameScenes.DrivingSchool, p =>
        {
            p.SetInt(PrefKeys.levelID, HillLesson);
            p.SetInt(PrefKeys.Gearbox, manual ? 1 : 0);
        });
        host.FrameDuration = 1f / 25f;
        host.RunFrames(3);
        var dm = DrivingManager.LiveIn(host.Runtime)!;
        var bot = dm.Object.AddComponent(new Instructor());
        var car = dm.playerCar!.GetComponent<CarController>()!;
        // Both conditions are needed: the reason alone could hold while the car is still braking,
        // and a low speed alone would fit any other halt on the way.
        Assert.True(host.RunUntil(() => bot.Reason == ZoneTags.HillStart && car.SpeedKmh < 0.1f, 200f), $"never stood on the hill: {bot.Reason} at {car.Object.Position}");
        host.Advance(0.3f);
        Assert.True(car.Object.Position.Y > 0.3f, $"the car stands at height {car.Object.Position.Y:0.00}, not on the hill");
        return (host, dm, car);
    }

    [Fact]
    public void Rolling_back_from_a_stop_on_the_climb_costs_the_penalty_once()
    {
        var (host, dm, car) = StandingOnTheHill(manual: true);
        using var _ = host;
        // The clutch goes down before the Instructor is switched off, so the car is already out of
        // drive when nobody holds it any more.
        host.Hold(Key.LeftShift); // clutch down, no brake: the car rolls back
        dm.Object.GetComponent<Instructor>()!.Enabled = false;
        int coins = host.Runtime.Preferences.GetInt(PrefKeys.totalCoins);
        var start = car.Object.Position;
        Assert.True(host.RunUntil(() => host.Runtime.Preferences.GetInt(PrefKeys.totalCoins) != coins, 5f), "rolling back was not judged");

        Assert.Equal(SchoolRules.HillRollBack.Text, dm.statusText!.Text);
        Assert.Equal(coins + SchoolRules.HillRollBack.Coins, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        // Positive when the car has moved against its heading: from 10 m to 9.2 m along a forward
        // axis gives 0.8. The range shows the penalty falls neither at the first twitch nor only
        // after a long roll.
        float back = System.Numerics.Vector3.Dot(start - car.Object.Position, car.Object.Forward);
        Assert.InRange(back, 0.5f, 1.5f);
        host.Advance(2f); // still rolling: judged once
        Assert.Equal(coins + SchoolRules.HillRollBack.Coins, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
    }

    [Fact]
    public void The_automatic_holds_on_the_hill_and_nothing_is_judged()
    {
        var (host, dm, car) = StandingOnTheHill(manual: false);
        using var _ = host;
        dm.Object.GetComponent<Instructor>()!.Enabled = false;
        int coins = host.Runtime.Preferences.GetInt(PrefKeys.totalCoins);
        var start = car.Object.Position;
        host.Advance(3f);
        Assert.Equal(coins, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        Assert.True(System.Numerics.Vector3.Distance(start, car.Object.Position) < 0.1f);
    }

    public static TheoryData<string, string> Slips => new()
    {
        { "hill into the junction", "does not fit on its" },
        { "hill start on the level", "is not on a hill's climb" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_slip_in_a_hill_is_named(string slip, string problem)
    {
        var layout = LessonLayouts.For(HillLesson)!;
        var hill = layout.Props.Single(p => p.Kind == PropKind.Hill);
        var start = layout.Zones.Single(z => z.Tag == ZoneTags.HillStart);
        // Both slips work on copies made by "with", so the layout from LessonLayouts keeps its
        // values. The first moves the hill to 60 m along its leg; the second puts the start zone
        // 10 m beyond the hill's far end, measured from the hill's own place.
        var broken = slip == "hill into the junction"
            ? layout with { Props = [hill with { At = hill.At with { Metres = 60f } }] }
            : layout with { Zones = [.. layout.Zones.Where(z => z != start), start with { At = start.At with { Metres = hill.At.Metres + HillShape.Length + 10f } }] };

        // One matching problem is enough; the broken layout may give others as well.
        Assert.Contains(LayoutCheck.Route(broken, RoadGraph.Grid()), p => p.Contains(problem, StringComparison.Ordinal));
    }
}
