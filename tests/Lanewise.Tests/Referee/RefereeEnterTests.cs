/*
 * Drives a car into one zone, or one traffic car, at a time and checks what the referee does on
 * contact. RefereeRig.Start builds the level through a callback, after which a test places the
 * car, sets its speed and runs physics steps; DriveInto wraps this for zones that need only a tag
 * and some data. Results are read from the coins, status text, meter, drag and manager flags, and
 * from whether the zone or its collider was switched off. The collider matters because a zone that
 * has lost it cannot be entered again, while one that keeps it stays live.
 */
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

/// <summary>The zones judged as the car drives into them.</summary>
public sealed class RefereeEnterTests
{
    private static bool ColliderOn(SceneObject zone) => zone.GetComponent<BoxCollider>()!.Enabled;

    /// <summary>Drives the car at <paramref name="kmh"/> from just before a zone at 10 m until it is inside.</summary>
    private static RefereeRig DriveInto(string tag, out SceneObject zone, float kmh = 20f, int levelID = 3, messageHolder? data = null, float speedLimit = 40f, SceneObject? extra = null)
    {
        // A lambda cannot capture an out parameter, so the zone goes into a local first and is
        // handed out after the rig has started.
        SceneObject z = null!;
        var rig = RefereeRig.Start(
            levelID,
            (level, _) =>
            {
                z = RefereeRig.Zone(level, tag, 10f, data: data);
                if (extra != null)
                {
                    level.Add(extra);
                }
            },
            speedLimit);
        zone = z;
        rig.PlaceCar(5f);
        rig.SpeedKmh = kmh;
        // A step is 0.02 s, so 25 steps are half a second: at 20 km/h the car moves about 2.8 m,
        // from 5 m to 7.8 m, and its body reaches the zone at 10 m.
        rig.Steps(25);
        return rig;
    }

    /// <summary>
    /// The rows fall into three groups. DoubleCross switches its whole object off and leaves the
    /// collider flag alone; NotStop, Coin and the voice tags keep the object but lose the collider;
    /// the last three tags change nothing, so an unknown tag is ignored without an error.
    /// </summary>
    [Theory]
    [InlineData("DoubleCross", -40, "Double Line Cross :  - 40", false, true)]
    [InlineData("NotStop", -25, "Stop for stop sign :  - 25 ", true, false)]
    [InlineData("Coin", 0, "", true, false)]
    [InlineData("Voice", 0, "", true, false)]
    [InlineData("VoiceRight", 0, "", true, false)]
    [InlineData("Cargo", 0, "", true, true)]
    [InlineData("signalOn", 0, "", true, true)]
    [InlineData("NoSuchTag", 0, "", true, true)]
    public void Enter_table_acts_once_or_stays_live(string tag, int delta, string status, bool zoneActive, bool colliderOn)
    {
        using var rig = DriveInto(tag, out var zone);
        Assert.Equal(delta, rig.CoinDelta);
        Assert.Equal(status, rig.Status);
        Assert.Equal(zoneActive, zone.ActiveSelf);
        Assert.Equal(colliderOn, ColliderOn(zone));
        // A penalty also takes 0.01 off the meter, whatever its price in coins: 40 and 25 coins
        // both leave 0.99.
        Assert.Equal(delta < 0 ? 0.99f : 1f, rig.Meter, 4);
    }

    /// <summary>
    /// The car starts under DriveInto's default limit of 40. Exactly 40 is not over it, and 45 is
    /// penalised even where the new sign would allow 50, because the speed is compared before the
    /// sign's limit is taken over.
    /// </summary>
    [Theory]
    [InlineData(35f, 0, 30f)] // slower than the old limit of 40: fine, even above the new 30
    [InlineData(40f, 0, 30f)]
    [InlineData(45f, -45, 30f)]
    [InlineData(45f, -45, 50f)]
    public void Speed_limit_sign_judges_against_the_limit_before_it(float kmh, int delta, float newLimit)
    {
        using var rig = DriveInto("Speedlimit", out var zone, kmh, data: new messageHolder { speedLimit = newLimit, signImage = "speed_30" });
        Assert.Equal(delta, rig.CoinDelta);
        // The new limit is in force after the sign whether or not the car was penalised.
        Assert.Equal(newLimit, rig.Level.speedLimit);
        Assert.Equal(newLimit.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Manager.speedLimitTxt!.Text);
        Assert.Equal("speed_30", rig.Manager.tmpSign);
        Assert.False(ColliderOn(zone));
        if (delta != 0)
        {
            Assert.Equal("Over Speed Limit :  - 45", rig.Status);
        }
    }

    [Fact]
    public void Checkpoint_moves_the_arrow_on_to_the_next_one()
    {
        SceneObject first = null!, second = null!, finish = null!;
        SceneObject arrow = null!;
        using var rig = RefereeRig.Start(3, (level, holder) =>
        {
            first = RefereeRig.Zone(level, "CheckPoint", 10f);
            second = RefereeRig.Zone(level, "CheckPoint", 40f);
            finish = RefereeRig.Zone(level, "FinishLine", 80f);
            finish.AddChild("Celebration").SetActive(false);
            second.SetActive(false);
            finish.SetActive(false);
            // The list order is the driving order: chekPointCount is an index into it, and the
            // entry after the one reached is switched on. The later two therefore start switched
            // off.
            holder.checkPoints = [first, second, finish];
            arrow = level.AddChild("Arrow");
            arrow.AddComponent(new ArrowFollow());
        });
        Assert.Same(first, ArrowFollow.Instance!.target);
        rig.PlaceCar(5f);
        rig.SpeedKmh = 30f;
        // At 30 km/h these steps cover about 4.2 m, so the car reaches the first checkpoint but
        // stays far from the second at 40 m.
        rig.Steps(25);

        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Equal(1, rig.Level.chekPointCount);
        Assert.Same(second, ArrowFollow.Instance!.target);
        Assert.True(rig.Manager.checkPoint!.ActiveSelf);
    }

    [Fact]
    public void Checkpoint_without_a_next_entry_is_logged_and_skipped()
    {
        SceneObject only = null!;
        using var rig = RefereeRig.Start(3, (level, holder) =>
        {
            only = RefereeRig.Zone(level, "CheckPoint", 10f);
            holder.checkPoints = [only];
        });
        rig.PlaceCar(5f);
        rig.SpeedKmh = 30f;
        rig.Steps(25);
        Assert.False(only.ActiveSelf);
        // The count moves on even when the list has no entry at that index; the gap is only logged
        // and the drive continues.
        Assert.Equal(1, rig.Level.chekPointCount);
        Assert.Contains(Lanewise.Engine.Diagnostics.Log.Recent(), line => line.Contains("no checkpoint 1 after it"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Turn_opens_the_instruction_notice_and_slows_the_car(int levelID, bool afterNotice)
    {
        var hand = new SceneObject("Hand");
        hand.SetActive(false);
        var data = new messageHolder { messageDisplay = "Turn left ahead", signImage = "sign_01", handAnm = hand };
        // The hand is passed twice: in the data as the object the notice switches on, and as extra
        // so that it is part of the level.
        using var rig = DriveInto("Turn", out var zone, levelID: levelID, data: data, extra: hand);
        Assert.True(hand.ActiveSelf);
        Assert.True(rig.Manager.notifactionImage!.ActiveSelf);
        Assert.Equal("Turn left ahead", rig.NoticeText);
        Assert.Equal("sign_01", rig.Manager.notifactionImage.Child(1)!.GetComponent<UiImage>()!.Picture);
        Assert.Equal(3f, rig.Drag);
        Assert.False(ColliderOn(zone));
        // Only lesson 1 of the two sets this flag, though the notice itself is the same in both.
        Assert.Equal(afterNotice, rig.Manager.isAfterNotifaction);

        // The notice closes itself 2 s later and gives the car its drag back.
        rig.Host.Advance(2.1f);
        Assert.False(rig.Manager.notifactionImage.ActiveSelf);
        Assert.Equal(0.01f, rig.Drag, 4);
    }

    /// <summary>
    /// The lesson picks the variant of one notice. Lesson 0 slows the car only lightly with drag
    /// 0.09, the other two use 4. Lesson 6 hides the notice's third child and shows the second
    /// child of the light button instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0.09f, true)]
    [InlineData(4, 4f, true)]
    [InlineData(6, 4f, false)]
    public void Stop_notice_by_lesson(int levelID, float drag, bool extraShown)
    {
        using var rig = DriveInto("Stop", out var zone, levelID: levelID, data: new messageHolder { messageDisplay = "Stop here" });
        Assert.Equal("Stop here", rig.NoticeText);
        Assert.Equal(drag, rig.Drag, 4);
        Assert.Equal(extraShown, rig.Manager.notifactionImage!.Child(2)!.ActiveSelf);
        // The notice presses the handbrake pedal for the player, so it must also release it on
        // closing or the car would stay braked.
        Assert.True(rig.Manager.handBrake!.GetComponent<PedalButton>()!.Pressing);
        Assert.Equal(levelID is 0 or 6, rig.Manager.isStop);
        Assert.Equal(levelID == 6, rig.Manager.lightBtn!.Child(1)!.ActiveSelf);
        Assert.False(ColliderOn(zone));

        // The handbrake is let go when the notice closes.
        rig.Host.Advance(2.1f);
        Assert.False(rig.Manager.handBrake.GetComponent<PedalButton>()!.Pressing);
    }

    [Fact]
    public void Rain_zone_starts_the_rain_and_points_at_the_wipers()
    {
        using var rig = DriveInto("Rain", out var zone, levelID: 11, data: new messageHolder { messageDisplay = "Rain ahead" });
        Assert.True(rig.Car.GetComponent<PlayerHolder>()!.rainParticle!.ActiveSelf);
        Assert.True(rig.Manager.wiperBtn!.Child(1)!.ActiveSelf);
        Assert.Equal("Rain ahead", rig.NoticeText);
        Assert.Equal(4f, rig.Drag);
        Assert.False(ColliderOn(zone));
    }

    [Fact]
    public void Lane_zone_arms_its_double_line_one_second_after_entry()
    {
        SceneObject line = null!;
        using var rig = RefereeRig.Start(2, (level, _) =>
        {
            var lane = RefereeRig.Zone(level, "InLine", 30f, depth: 40f);
            line = RefereeRig.Zone(lane, "DoubleCross", 30f, depth: 40f);
            // If the car touched the line, the DoubleCross judgement would switch it off again and
            // the last check could not tell that it had been armed.
            line.Position = new System.Numerics.Vector3(20f, 0, 30f); // off the car's path
            line.SetActive(false);
        });
        rig.PlaceCar(12f);
        rig.SpeedKmh = 10f;
        rig.Steps(2);
        Assert.False(line.ActiveSelf);
        rig.Steps(45); // 0.9 s
        Assert.False(line.ActiveSelf);
        // The checks lie on both sides of one second: 47 steps are 0.94 s, with the line still
        // off, and 57 steps are 1.14 s, with it on.
        rig.Steps(10);
        Assert.True(line.ActiveSelf);
    }

    /// <summary>
    /// ExitTurn stands for a left turn and RightTurn for a right one. The wrong indicator costs the
    /// same 30 coins as none, and the text names the side that was needed.
    /// </summary>
    [Theory]
    [InlineData("ExitTurn", true, false, 0, "")]
    [InlineData("ExitTurn", false, false, -30, "Left Indecator :  - 30")]
    [InlineData("ExitTurn", false, true, -30, "Left Indecator :  - 30")]
    [InlineData("RightTurn", false, true, 0, "")]
    [InlineData("RightTurn", false, false, -30, "Right Indecator :  - 30")]
    [InlineData("RightTurn", true, false, -30, "Right Indecator :  - 30")]
    public void Turn_check_arms_its_reward_only_for_the_turns_side_switched_on(string rewardTag, bool leftOn, bool rightOn, int delta, string status)
    {
        SceneObject reward = null!;
        SceneObject check = null!;
        using var rig = RefereeRig.Start(1, (level, _) =>
        {
            check = RefereeRig.Zone(level, "CheckTurn", 10f);
            // The reward hangs under the check, where its tag tells which side is asked for. At 60
            // m it is out of the car's reach, so the coins seen here come from the check alone.
            reward = RefereeRig.Zone(check, rewardTag, 60f);
            reward.SetActive(false);
        });
        rig.Manager.leftIndecator = leftOn;
        rig.Manager.rightIndecator = rightOn;
        rig.PlaceCar(5f);
        rig.SpeedKmh = 20f;
        rig.Steps(25);
        Assert.Equal(delta == 0, reward.ActiveSelf);
        Assert.Equal(delta, rig.CoinDelta);
        Assert.Equal(status, rig.Status);
        Assert.Equal(delta < 0 ? 0.99f : 1f, rig.Meter);
        Assert.True(rig.Manager.isCollide);
        Assert.Same(check, rig.Manager.tempObj);

        // The check judges its turn once: driving through it again changes nothing.
        rig.PlaceCar(5f);
        rig.Steps(25);
        Assert.Equal(delta, rig.CoinDelta);
    }

    /// <summary>
    /// Each of the last two rows breaks one condition: the lamp is red but 6 km/h is too fast, or
    /// the car stands still but the lamp is not red.
    /// </summary>
    [Theory]
    [InlineData(true, 4f, true)]
    [InlineData(true, 6f, false)]
    [InlineData(false, 0f, false)]
    public void Light_brake_lets_the_pedestrian_cross_only_at_red_below_5(bool red, float kmh, bool stops)
    {
        SceneObject girl = null!, blocker = null!;
        SceneObject zone = null!;
        using var rig = RefereeRig.Start(7, (level, holder) =>
        {
            zone = RefereeRig.Zone(level, "LightBrake", 10f, depth: 10f);
            var lamp = level.AddChild("RedLamp");
            // Red is read from whether the lamp object is active, so this switch is the whole
            // light as far as the zone is concerned.
            lamp.SetActive(red);
            zone.AddComponent(new TrafficLightHolder { red = lamp });
            girl = level.AddChild("Girl");
            girl.AddComponent(new Animator());
            var across = level.AddChild("GirlTarget");
            across.LocalPosition = new System.Numerics.Vector3(20f, 0f, 0f); // the far kerb: she is still crossing after the steps
            girl.AddComponent(new Lanewise.Game.School.Lesson.Walk { target = across });
            blocker = level.AddChild("StopTraffic");
            blocker.SetActive(false);
            holder.girl = girl;
            holder.stopTraffic = blocker;
        });
        rig.PlaceCar(3f);
        rig.SpeedKmh = kmh;
        rig.Steps(5);
        Assert.Equal(stops, girl.GetComponent<Animator>()!.IsTriggerSet("walk"));
        Assert.Equal(stops, girl.GetComponent<Lanewise.Game.School.Lesson.Walk>()!.isCheck);
        Assert.Equal(stops, blocker.ActiveSelf);
        // The collider goes off only once the stop has counted. A car that came in too fast, or
        // without a red light, leaves the zone live.
        Assert.Equal(!stops, ColliderOn(zone));
        // The driving controls are hidden while she crosses, and the raised drag below holds the
        // car.
        Assert.Equal(!stops, rig.Manager.drvCanves!.ActiveSelf);
        Assert.Equal(stops ? 5f : 0.01f, rig.Drag, 4);
    }

    [Fact]
    public void Finish_line_ends_the_lesson_and_removes_the_referee()
    {
        SceneObject finish = null!, celebration = null!;
        using var rig = RefereeRig.Start(3, (level, holder) =>
        {
            finish = RefereeRig.Zone(level, "FinishLine", 10f);
            celebration = finish.AddChild("Celebration");
            celebration.SetActive(false);
            holder.checkPoints = [finish];
        });
        rig.PlaceCar(5f);
        rig.SpeedKmh = 30f;
        rig.Steps(25);
        Assert.True(rig.Manager.checkComplete);
        Assert.False(finish.ActiveSelf);
        // The finish object is already off, and a child of an inactive object is not active in the
        // hierarchy. The celebration must therefore have been moved out from under it to be seen.
        Assert.True(celebration.ActiveInHierarchy);
        // With the referee component gone from the car, it can judge nothing that the car touches
        // while it rolls out.
        Assert.Null(rig.Car.GetComponent<CollisionHandler>());
        Assert.Equal(2f, rig.Drag);
        Assert.False(rig.Car.GetComponent<CarController>()!.CanControl);
    }

    /// <summary>
    /// Exactly 10 km/h is still free, so the comparison is strict. The hit particle follows the
    /// penalty, not the contact itself.
    /// </summary>
    [Theory]
    [InlineData(10f, 0)]
    [InlineData(15f, -25)]
    public void Hitting_traffic_costs_coins_only_above_10(float kmh, int delta)
    {
        using var rig = RefereeRig.Start(3, (level, _) =>
        {
            var traffic = level.Add(new SceneObject("TrafficCar", "Traffic"));
            traffic.Position = new System.Numerics.Vector3(0, 0.8f, 14f);
            // Without gravity the traffic car keeps its height of 0.8 m, as this test adds no
            // ground for it to stand on.
            traffic.AddComponent(new RigidBody { Mass = 1200f, UseGravity = false });
            traffic.AddComponent(new BoxCollider { Size = new System.Numerics.Vector3(1.8f, 1.4f, 4f) });
        });
        rig.PlaceCar(5f);
        rig.SpeedKmh = kmh;
        // Two seconds of driving: about 5.6 m at 10 km/h and 8.3 m at 15 km/h, towards a rear end
        // that lies at 12 m.
        rig.Steps(100);
        Assert.Equal(delta, rig.CoinDelta);
        Assert.Equal(delta != 0, rig.Manager.hitParticle!.ActiveSelf);
    }
}
