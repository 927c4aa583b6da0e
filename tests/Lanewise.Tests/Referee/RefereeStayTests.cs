/*
 * Checks the rules that build up while the car remains in a zone: stop line, no-stopping zone and
 * give-way. A test places the car inside or directly before the judging moment, sets its speed and
 * runs an exact number of physics steps, because the rules count steps and not seconds. The first
 * step in a zone is spent on entering, so tests that need an exact count run one more than the
 * stays they want. Results are read from the coin change, the status text, the referee's StepCount
 * and the zone objects that are switched off.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

/// <summary>The zones judged while the car stays in them, counted in physics steps.</summary>
public sealed class RefereeStayTests
{
    private static bool ColliderOn(SceneObject zone) => zone.GetComponent<BoxCollider>()!.Enabled;

    /// <summary>
    /// Six and seven stays bracket the threshold, so a count that is off by one fails one of the
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Stop_line_rewards_a_car_standing_still_from_its_seventh_step(int staySteps, bool rewarded)
    {
        SceneObject zone = null!, beyond = null!;
        using var rig = RefereeRig.Start(4, (level, _) =>
        {
            zone = RefereeRig.Zone(level, "CheckStop", 40f, depth: 8f);
            // Nested under the stop zone as its child. The reward switches it off, so a car that
            // has stopped properly does not meet it further on.
            beyond = RefereeRig.Zone(zone, "NotStop", 50f);
        });
        rig.PlaceCar(40f);
        // Slow enough to count as standing, below 1 km/h, and over eight steps the car creeps only
        // about 2 cm.
        rig.SpeedKmh = 0.5f;
        rig.Steps(1 + staySteps); // the enter step, then one stay per step

        Assert.Equal(rewarded ? 25 : 0, rig.CoinDelta);
        Assert.Equal(!rewarded, beyond.ActiveSelf);
        Assert.Equal(!rewarded, ColliderOn(zone));
        if (rewarded)
        {
            Assert.Equal("Stop for stop sign :  + 25", rig.Status);
            Assert.Equal(0, rig.Referee.StepCount);
        }
    }

    [Fact]
    public void Stop_line_counts_while_rolling_and_rewards_the_first_step_below_one_kmh()
    {
        SceneObject zone = null!;
        using var rig = RefereeRig.Start(4, (level, _) =>
        {
            zone = RefereeRig.Zone(level, "CheckStop", 40f, depth: 30f);
            RefereeRig.Zone(zone, "NotStop", 70f);
        });
        rig.PlaceCar(30f);
        rig.SpeedKmh = 5f;
        rig.Steps(20);
        Assert.Equal(0, rig.CoinDelta);
        // The count has passed seven without a reward, so rolling steps count but do not pay. That
        // is why a single slow step is enough below.
        Assert.True(rig.Referee.StepCount >= 7);

        rig.SpeedKmh = 0.9f;
        rig.Steps(1);
        Assert.Equal(25, rig.CoinDelta);
        Assert.False(zone.Child(0)!.ActiveSelf);
    }

    /// <summary>
    /// The penalty falls on stay 201, about 4 s of standing; stay 200 is still free.
    /// </summary>
    [Theory]
    [InlineData(200, 0)]
    [InlineData(201, -25)]
    public void No_stopping_zone_penalises_each_201_steps_of_standing(int staySteps, int delta)
    {
        using var rig = RefereeRig.Start(22, (level, _) => RefereeRig.Zone(level, "NotStopPoint", 40f, depth: 10f));
        rig.PlaceCar(40f);
        rig.SpeedKmh = 0f;
        rig.Steps(1 + staySteps);
        Assert.Equal(delta, rig.CoinDelta);
    }

    [Fact]
    public void No_stopping_count_starts_again_when_the_car_moves()
    {
        using var rig = RefereeRig.Start(22, (level, _) => RefereeRig.Zone(level, "NotStopPoint", 40f, depth: 30f));
        rig.PlaceCar(30f);
        rig.SpeedKmh = 0f;
        rig.Steps(150);
        // One step at 2 km/h clears the count. The two waits add up to 300 steps, more than 201,
        // yet neither reaches the limit alone.
        rig.SpeedKmh = 2f;
        rig.Steps(1);
        Assert.Equal(0, rig.Referee.StepCount);
        rig.SpeedKmh = 0f;
        rig.Steps(150);
        Assert.Equal(0, rig.CoinDelta);
    }

    [Fact]
    public void No_stopping_wait_after_a_give_way_only_clears_the_shared_flag()
    {
        using var rig = RefereeRig.Start(22, (level, _) => RefereeRig.Zone(level, "NotStopPoint", 40f, depth: 10f));
        rig.Manager.cheknonStop = true;
        rig.PlaceCar(40f);
        // The first full wait uses up the flag instead of costing coins. Only the next 201 steps,
        // with the flag down, bring the penalty.
        rig.Steps(1 + 201);
        Assert.Equal(0, rig.CoinDelta);
        Assert.False(rig.Manager.cheknonStop);
        rig.Steps(201);
        Assert.Equal(-25, rig.CoinDelta);
    }

    /// <summary>
    /// Three bands: below 1 km/h pays, above 10 km/h costs, and exactly 10 is not yet decided. A
    /// null text skips the status check, and the child zone goes only with the reward.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 35, "GiveWay the Signal :  + 35 ", false)]
    [InlineData(10f, 0, null, true)]
    [InlineData(10.1f, -35, "GiveWay the Signal :  - 35 ", true)]
    public void Give_way_judges_once_by_speed(float kmh, int delta, string? text, bool childStays)
    {
        SceneObject zone = null!;
        using var rig = RefereeRig.Start(5, (level, _) =>
        {
            zone = RefereeRig.Zone(level, "GiveWay", 40f, depth: 40f);
            RefereeRig.Zone(zone, "NotStop", 80f);
        });
        rig.PlaceCar(25f);
        rig.SpeedKmh = kmh;
        rig.Steps(30);
        Assert.Equal(delta, rig.CoinDelta);
        Assert.Equal(childStays, zone.Child(0)!.ActiveSelf);
        if (text != null)
        {
            Assert.Equal(text, rig.Status);
        }

        // Judged once: once decided, standing on or driving on fast changes nothing more.
        if (delta != 0)
        {
            // Switches to the opposite behaviour, 0.5 km/h to 20 and 10.1 km/h to 0, which would
            // earn the opposite verdict if the zone judged again.
            rig.SpeedKmh = kmh < 1f ? 20f : 0f;
            rig.Steps(30);
            Assert.Equal(delta, rig.CoinDelta);
        }
    }

    [Theory]
    [InlineData(0f, 35)]
    [InlineData(20f, -35)]
    public void Each_give_way_junction_is_judged_on_its_own(float kmh, int each)
    {
        using var rig = RefereeRig.Start(5, (level, _) =>
        {
            RefereeRig.Zone(level, "GiveWay", 10f, depth: 6f, name: "FirstGiveWay");
            RefereeRig.Zone(level, "GiveWay", 60f, depth: 6f, name: "SecondGiveWay");
        });
        // The car is put straight into each zone in turn, so a verdict remembered from the first
        // junction would show up as a missing second one.
        foreach (float z in new[] { 10f, 60f })
        {
            rig.PlaceCar(z);
            rig.SpeedKmh = kmh;
            rig.Steps(5);
            rig.SpeedKmh = 0f;
        }

        Assert.Equal(2 * each, rig.CoinDelta);
        // The distinct names prove that both junctions were judged, in driving order, and not one
        // of them twice.
        Assert.Equal(["FirstGiveWay", "SecondGiveWay"], rig.Manager.Judge.Judgements.All.Select(j => j.Zone));
    }
}
