using System.Numerics;
using Lanewise.Game.Shared.Rules;
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.Traffic;

/// <summary>
/// The traffic's referee, rule by rule: a traffic car made to break the rule (by one step too long for its
/// driver to react in, by a town whose roads are driven too fast, or by being put where a careless driver
/// would be) is caught, and the same car driving normally in the same place is not.
/// </summary>
public sealed class TrafficRefereeTests
{
    public static TheoryData<string> Rules => new()
    {
        RuleNames.LightRun, RuleNames.OverSpeed, RuleNames.GiveWayMissed, RuleNames.StopLineMissed,
        RuleNames.DoubleLine, RuleNames.ZebraWalker, RuleNames.CarHit,
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_traffic_car_made_to_break_the_rule_is_caught(string rule)
    {
        var (f, car) = Stage(rule, broken: true);
        using (f)
        {
            var caught = f.Referee.Tally.Infractions;
            Assert.True(caught.Any(j => j.Rule == rule && j.Zone.StartsWith(car.Object.Name, StringComparison.Ordinal)),
                $"{rule} not caught; found: {string.Join("; ", caught.Select(j => $"{j.Rule} {j.Zone} {j.Measured}"))}");
            if (rule == RuleNames.CarHit)
            {
                Assert.Contains(f.Referee.Tally.Collisions, c => c.Car == car.Object.Name && c.With == "player" && c.OtherStanding);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_same_car_driving_normally_is_not_caught(string rule)
    {
        var (f, car) = Stage(rule, broken: false);
        using (f)
        {
            Assert.True(f.Referee.Tally.Metres > 5, "the car never drove");
            Assert.Empty(f.Referee.Tally.Infractions.Select(j => $"{j.Rule} {j.Zone} {j.Measured}"));
            Assert.Empty(f.Referee.Tally.Collisions);
        }
    }

    [Fact]
    public void Thirty_cars_driving_the_town_for_two_minutes_break_no_rule_and_none_is_stuck()
    {
        using var f = TrafficFixture.Create(count: 30, seed: 4);
        f.Host.FrameDuration = 0.1f;
        f.Host.Advance(120f);
        Assert.True(f.Referee.Tally.Metres > 10_000, $"{f.Referee.Tally.Metres:0} m driven");
        Assert.Empty(f.Referee.Tally.Infractions.Select(j => $"{j.T:0.0} {j.Rule} {j.Zone} {j.Measured}"));
        Assert.Empty(f.Referee.Tally.Collisions);
        Assert.Empty(f.Referee.Tally.Stuck);
    }

    // One traffic step so long that the driver cannot react within it: the car covers it at the speed it chose.
    private static void TooLongAStep(TrafficFixture f, float seconds)
    {
        f.Flow.Step(0.02f);
        f.Flow.Step(seconds);
    }

    private static (TrafficFixture, TrafficCar) Stage(string rule, bool broken)
    {
        var f = rule == RuleNames.OverSpeed && broken
            ? TrafficFixture.Create(layout: new GridLayout { RoadSpeed = 60f / 3.6f })
            : TrafficFixture.Create(doubleLines: rule == RuleNames.DoubleLine);
        var south = f.Node("Intersection_5").Incoming[2][0]; // arriving at junction 5 from the south
        var block = f.Node("Intersection_1").Outgoing[0][0]; // a block leading north into junction 5
        var dir = Vector3.Normalize(south.End - south.Start);
        TrafficCar car;
        switch (rule)
        {
            case RuleNames.LightRun:
                f.RedFor(5, 2);
                car = f.Flow.Spawn(south, south.Length - 30f);
                Drive(f, broken, () => TooLongAStep(f, 4f), 10f);
                break;
            case RuleNames.OverSpeed:
                f.Network.SwitchToGreenForGood(5, 2);
                car = f.Flow.Spawn(block, 5f);
                f.Host.Advance(6f);
                break;
            case RuleNames.GiveWayMissed:
                f.Network.SwitchToGreenForGood(5, 0);
                Assert.True(f.Host.RunUntil(() => f.Network.StateOf(5, 2) == SignalState.Green, 10f));
                car = f.SpawnHeading(south, south.Length - 12f, LaneKind.TurnLeft);
                var north = f.Node("Intersection_5").Incoming[0][0];
                f.SpawnHeading(north, north.Length - 25f, LaneKind.Straight);
                Drive(f, broken, () => TooLongAStep(f, 1.5f), 8f);
                break;
            case RuleNames.StopLineMissed:
                f.RedFor(5, 2);
                var queue = f.PlaceOn(south, south.Length, "StandingInTheBox");
                queue.Position += dir * 4.5f;
                queue.AddComponent(new TrafficBlocker { Size = new Vector3(3f, 2f, 1f) });
                car = f.Flow.Spawn(south, broken ? south.Length - 2.25f + 1f : south.Length - 30f); // rolled a metre over the line
                f.Host.Advance(8f);
                break;
            case RuleNames.DoubleLine:
                if (broken)
                {
                    // The player's car stands at the kerb: passing it takes the car over the centre line.
                    var player = f.PlaceOn(block, 40f, "player", TrafficFlow.PlayerTag);
                    var along = Vector3.Normalize(block.End - block.Start);
                    player.Position += new Vector3(-along.Z, 0, along.X) * 0.65f;
                }

                car = f.Flow.Spawn(block, 5f);
                f.Host.Advance(12f);
                break;
            case RuleNames.ZebraWalker:
                f.Network.SwitchToGreenForGood(5, 2);
                var walker = f.PlaceOn(south, south.Length, "WalkerOnTheZebra");
                walker.Position += dir * 3f;
                walker.AddComponent(new TrafficBlocker { Size = new Vector3(7f, 2f, 3.2f) });
                car = f.Flow.Spawn(south, broken ? south.Length : south.Length - 30f); // already on the zebra
                f.Host.Advance(8f);
                break;
            case RuleNames.CarHit:
                f.PlaceOn(block, 24f, "player", TrafficFlow.PlayerTag);
                f.Host.RunFrames(2);
                car = f.Flow.Spawn(block, 5f);
                Drive(f, broken, () => TooLongAStep(f, 2f), 8f);
                break;
            default:
                throw new ArgumentException(rule);
        }

        return (f, car);
    }

    private static void Drive(TrafficFixture f, bool broken, Action breakIt, float normalSeconds)
    {
        if (broken)
        {
            breakIt();
        }
        else
        {
            f.Host.Advance(normalSeconds);
        }
    }
}
