using Lanewise.Engine.Physics;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

/// <summary>The limit the display shows is the limit judged: over it for 2 s, or at the next sign, once per stretch.</summary>
public sealed class SpeedLimitTests
{
    [Fact]
    public void Driving_over_the_first_lessons_shown_limit_costs_the_speeding_penalty_once()
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, p => p.SetInt(PrefKeys.levelID, 0));
        host.RunFrames(3);
        var dm = DrivingManager.LiveIn(host.Runtime)!;
        Assert.Equal("40", dm.speedLimitTxt!.Text);
        var car = dm.playerCar!;
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        var probe = car.AddComponent(new ProbeDriver { SpeedKmh = 60f });
        int coins = host.Runtime.Preferences.GetInt(PrefKeys.totalCoins);
        host.Advance(2.6f);
        probe.SpeedKmh = 0f;
        host.RunFrames(2);
        Assert.Equal(coins - 45, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        Assert.Equal("Over Speed Limit :  - 45", dm.statusText!.Text);
        var judged = Assert.Single(dm.Judge.Judgements.All);
        Assert.Equal("over-speed", judged.Rule);
        Assert.StartsWith("60.0 km/h for 2.0 s", judged.Measured);
        Assert.Contains("limit 40 km/h", judged.Threshold);
    }

    // Speed, seconds at it, coins: strictly above the limit, for 2 s in a row.
    [Theory]
    [InlineData(40f, 4f, 0)]
    [InlineData(40.5f, 4f, -45)]
    [InlineData(40.5f, 1.8f, 0)]
    [InlineData(40.5f, 2.2f, -45)]
    public void Over_the_limit_between_signs_is_judged_strictly_above_it_for_two_seconds(float kmh, float seconds, int delta)
    {
        using var rig = RefereeRig.Start(0, (_, _) => { }, speedLimit: 40f);
        rig.PlaceCar(0f);
        rig.SpeedKmh = kmh;
        rig.Steps((int)MathF.Round(seconds / 0.02f));
        rig.SpeedKmh = 0f;
        rig.Steps(5);
        Assert.Equal(delta, rig.CoinDelta);
    }

    // Speed at the 30 sign (the limit before it is 40), coins: judged against the limit before the sign.
    [Theory]
    [InlineData(40f, 0)]
    [InlineData(40.5f, -45)]
    public void A_sign_judges_the_stretch_before_it_strictly_above_its_limit(float kmh, int delta)
    {
        using var rig = RefereeRig.Start(3, (level, _) => RefereeRig.Zone(level, "Speedlimit", 6f, data: new messageHolder { speedLimit = 30f }), speedLimit: 40f);
        rig.PlaceCar(3f);
        rig.SpeedKmh = kmh;
        rig.Steps(40); // about 0.8 s: the sign is passed, the new limit's 2 s not yet over
        rig.SpeedKmh = 0f;
        rig.Steps(5);
        Assert.Equal(delta, rig.CoinDelta);
        Assert.Equal("30", rig.Manager.speedLimitTxt!.Text);
    }

    [Fact]
    public void A_stretch_already_judged_is_not_judged_again_at_its_sign()
    {
        using var rig = RefereeRig.Start(3, (level, _) => RefereeRig.Zone(level, "Speedlimit", 40f, data: new messageHolder { speedLimit = 50f }), speedLimit: 40f);
        rig.PlaceCar(0f);
        rig.SpeedKmh = 45f; // over 40 for 2 s before the sign, then under the new 50
        rig.Steps(250);
        Assert.Equal(-45, rig.CoinDelta);
    }
}
