/*
 * Drives a rig's car through tagged zones and checks what the referee does as it enters and leaves
 * them: coins paid or taken, status text, the signal panel, marker and material swaps, and barrier
 * animations. A test builds its zones in the callback given to RefereeRig.Start, places the car,
 * sets a speed and runs physics steps before it reads the results. The traffic-light tests share
 * one level through Light, which returns the rig together with its lamps so that a test can switch
 * them midway. One theory skips the rig and calls CollisionHandler.LeavesPastLight directly with
 * plain vectors.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

/// <summary>The zones judged as the car leaves them, and the traffic-light panel while it waits in one.</summary>
public sealed class RefereeLeaveTests
{
    /// <summary>
    /// Reads whether a zone can still be triggered, which is how these tests see that the referee
    /// has retired it. The zone must carry a BoxCollider, or the call fails on null.
    /// </summary>
    private static bool ColliderOn(SceneObject zone) => zone.GetComponent<BoxCollider>()!.Enabled;

    /// <summary>
    /// The last two rows sit on either side of the 0.1 threshold. The unit vector from the zone to
    /// a car at (5, 0.4) has a z part of 0.4 / 5.016, about 0.08, and at (5, 0.6) it is 0.6 /
    /// 5.036, about 0.119.
    /// </summary>
    [Theory]
    // car position, car heading, zone heading: leaving forwards past a light that faces the car
    [InlineData(0f, 5f, 0f, 1f, 0f, -1f, true)]
    [InlineData(0f, 5f, 0f, -1f, 0f, -1f, false)] // reversing out past it
    [InlineData(0f, -5f, 0f, -1f, 0f, -1f, false)] // leaving back the way it came
    [InlineData(0f, 5f, 0f, 1f, 0f, 1f, false)] // a zone facing away from the car judges nothing
    [InlineData(5f, 0.4f, 1f, 0f, 0f, -1f, false)] // leaving sideways: d2 · zone forward is only 0.08
    [InlineData(5f, 0.6f, 1f, 0f, 0f, -1f, true)] // 0.119 on both
    public void Traffic_light_exit_needs_both_dot_products_above_one_tenth(float cx, float cz, float fx, float fz, float zx, float zz, bool judged)
    {
        // With the zone at the origin, the car's position is also its offset from the zone. The
        // heading is normalised so that its length cannot scale a dot product past the threshold.
        var car = new Vector3(cx, 0, cz);
        Assert.Equal(judged, CollisionHandler.LeavesPastLight(car, Vector3.Normalize(new Vector3(fx, 0, fz)), Vector3.Zero, new Vector3(zx, 0, zz)));
    }

    /// <summary>
    /// Keeps the lamps beside the rig that owns the level. Disposing the record disposes the rig,
    /// so a test needs only one using.
    /// </summary>
    private sealed record LightRig(RefereeRig Rig, SceneObject Zone, SceneObject Red, SceneObject Yellow, SceneObject Green) : IDisposable
    {
        public void Dispose() => Rig.Dispose();
    }

    /// <summary>A watched light at z = 20 facing the arriving car, showing <paramref name="lamp"/>.</summary>
    private static LightRig Light(string lamp)
    {
        // Filled in by the callback below, which has to run inside Start: the record built after
        // it would otherwise hold nulls.
        SceneObject zone = null!, red = null!, yellow = null!, green = null!;
        var rig = RefereeRig.Start(0, (level, _) =>
        {
            zone = RefereeRig.Zone(level, "trafficLightAICheck", 20f, depth: 6f);
            zone.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); // faces -Z, towards the car
            red = level.AddChild("Red");
            yellow = level.AddChild("Yellow");
            green = level.AddChild("Green");
            // One lamp is lit for "red", "yellow" or "green"; another string would leave the light
            // dark.
            red.SetActive(lamp == "red");
            yellow.SetActive(lamp == "yellow");
            green.SetActive(lamp == "green");
            // The zone is its own entry in signals. The 12.4 s left is the value the panel test
            // expects to read as "12".
            zone.AddComponent(new TrafficLightHolder { red = red, yellow = yellow, green = green, signals = [zone], timeRemaining = 12.4f });
        });
        return new LightRig(rig, zone, red, yellow, green);
    }

    /// <summary>
    /// Green pays 40 and red costs 50, while yellow changes no coins and leaves the status empty
    /// even though the crossing is still recorded as LastLightZone.
    /// </summary>
    [Theory]
    [InlineData("green", 40, "Following Traffic Light :  +40")]
    [InlineData("red", -50, "Not Following Traffic Light :  -50")]
    [InlineData("yellow", 0, "")]
    public void Crossing_a_watched_light_forwards_is_judged_by_its_lamp(string lamp, int delta, string status)
    {
        using var l = Light(lamp);
        var rig = l.Rig;
        // At 36 km/h, or 10 m/s, a 0.02 s step moves the car 0.2 m. Twenty steps bring it from z =
        // 12 to 16, where the panel is already up, and a hundred more to z = 36, past the zone at
        // 20.
        rig.PlaceCar(12f);
        rig.SpeedKmh = 36f;
        rig.Steps(20);
        Assert.True(rig.Manager.signal!.ActiveSelf);
        rig.Steps(100);
        Assert.Equal(delta, rig.CoinDelta);
        Assert.Equal(status, rig.Status);
        Assert.Same(l.Zone, rig.Referee.LastLightZone);
        Assert.False(rig.Manager.signal.ActiveSelf);

        // The light's zones are dead for 5 s after every exit.
        Assert.False(ColliderOn(l.Zone));
        // At most 2 s of steps have passed since the exit, so the collider was still off above.
        // Another 5.2 s outlasts the 5 s wherever in those steps the exit fell.
        rig.Host.Advance(5.2f);
        Assert.True(ColliderOn(l.Zone));
    }

    [Fact]
    public void Leaving_a_light_backwards_is_not_judged_but_still_kills_its_zones()
    {
        // A red lamp makes a wrong judgement visible, as it would cost 50 coins.
        using var l = Light("red");
        var rig = l.Rig;
        // Starts inside the zone, so the only crossing is the exit on the side the car would have
        // arrived from.
        rig.PlaceCar(20f);
        rig.Car.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); // drives back towards -Z
        rig.SpeedKmh = 36f;
        rig.Steps(100);
        Assert.Equal(0, rig.CoinDelta);
        Assert.False(ColliderOn(l.Zone));
    }

    [Fact]
    public void Waiting_at_a_red_light_shows_the_panel_with_its_countdown()
    {
        using var l = Light("red");
        var rig = l.Rig;
        rig.PlaceCar(20f);
        rig.SpeedKmh = 0f;
        // The car stands in the zone, so the panel has to come from waiting there and not from an
        // exit.
        rig.Steps(5);
        var dm = rig.Manager;
        Assert.True(dm.red!.ActiveSelf);
        Assert.False(dm.green!.ActiveSelf);
        // Child 3 of the signal panel carries the countdown, shown in whole seconds. The order of
        // the panel's children therefore matters to this test.
        Assert.Equal("12", dm.signal!.Child(3)!.GetComponent<UiText>()!.Text);

        // The traffic package turns the light green: the panel follows and the countdown goes.
        l.Red.SetActive(false);
        l.Green.SetActive(true);
        rig.Steps(2);
        Assert.True(dm.green.ActiveSelf);
        Assert.False(dm.red.ActiveSelf);
        Assert.False(dm.signal.Child(3)!.ActiveSelf);
    }

    /// <summary>
    /// ExitTurn belongs to the left indicator and RightTurn to the right one; both pay the same 30
    /// coins.
    /// </summary>
    [Theory]
    [InlineData("ExitTurn", "Left Indecator :  + 30")]
    [InlineData("RightTurn", "Right Indecator :  + 30")]
    public void Turn_reward_is_paid_once_on_leaving(string tag, string status)
    {
        SceneObject zone = null!;
        using var rig = RefereeRig.Start(1, (level, _) => zone = RefereeRig.Zone(level, tag, 10f));
        rig.PlaceCar(5f);
        rig.SpeedKmh = 36f;
        // Sixty steps of 0.2 m take the car from z = 5 to 17, through the zone at 10 and out of
        // it.
        rig.Steps(60);
        Assert.Equal(30, rig.CoinDelta);
        Assert.Equal(status, rig.Status);
        // The disabled collider is what keeps a second pass from paying again; the car itself
        // passes only once here.
        Assert.False(ColliderOn(zone));
    }

    [Theory]
    [InlineData("ExitTurn", true)]
    [InlineData("ExitTurn", false)]
    [InlineData("RightTurn", true)]
    [InlineData("RightTurn", false)]
    public void The_turn_reward_cancels_its_indicator_and_never_switches_one_on(string tag, bool onBefore)
    {
        using var rig = RefereeRig.Start(1, (level, _) => RefereeRig.Zone(level, tag, 10f));
        bool left = tag == "ExitTurn";
        // Only the indicator that matches the tag may start on: ("RightTurn", true) sets the right
        // flag alone. The rows with false catch a reward that toggles the flag instead of clearing
        // it.
        rig.Manager.leftIndecator = left && onBefore;
        rig.Manager.rightIndecator = !left && onBefore;
        rig.PlaceCar(5f);
        rig.SpeedKmh = 36f;
        rig.Steps(60);
        Assert.False(rig.Manager.leftIndecator);
        Assert.False(rig.Manager.rightIndecator);
        Assert.False(rig.Manager.ispress);
    }

    [Fact]
    public void Finish_marker_and_cargo_look_swap_while_the_car_is_inside()
    {
        SceneObject finish = null!, cargo = null!;
        var enter = new Material("cargo in", Color.Hex("#ff0000"));
        var exit = new Material("cargo out", Color.Hex("#00ff00"));
        using var rig = RefereeRig.Start(3, (level, holder) =>
        {
            // Child order carries the meaning: child 0 starts shown and child 1 hidden, and the
            // two trade places while the car is inside. The cargo zone lies at the same spot, so
            // one pass tests both.
            finish = RefereeRig.Zone(level, "Finish", 15f, depth: 6f);
            finish.AddChild("MarkerA");
            finish.AddChild("MarkerB").SetActive(false);
            cargo = RefereeRig.Zone(level, "Cargo", 15f, depth: 6f);
            cargo.AddComponent(new MeshRenderer());
            holder.cargoEnterMat = enter;
            holder.cargoExitMat = exit;
        });
        rig.PlaceCar(10f);
        rig.SpeedKmh = 18f;
        // At 18 km/h a step is 0.1 m, so the car is at z = 11 after these ten steps and at 26
        // after the next 150, beyond both zones.
        rig.Steps(10);
        Assert.False(finish.Child(0)!.ActiveSelf);
        Assert.True(finish.Child(1)!.ActiveSelf);
        Assert.Same(enter, cargo.GetComponent<MeshRenderer>()!.Material);
        rig.Steps(150);
        Assert.True(finish.Child(0)!.ActiveSelf);
        Assert.False(finish.Child(1)!.ActiveSelf);
        Assert.Same(exit, cargo.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void Sensor_opens_the_boom_barriers_and_closes_them_behind_the_car()
    {
        Animator arm = null!;
        using var rig = RefereeRig.Start(19, (level, _) =>
        {
            var sensor = RefereeRig.Zone(level, "Sensor", 15f, depth: 6f);
            var barrier = level.AddChild("Arm");
            // Idle is the default state, so finding BoomBarrier as the current state proves that
            // the sensor started it.
            arm = barrier.AddComponent(new Animator()
                .AddState(new AnimationClip("Idle", 1f), isDefault: true)
                .AddState(new AnimationClip("BoomBarrier", 1f))
                .AddState(new AnimationClip("BoomBarrierDown", 1f)));
            // Starts disabled so that the later check shows the sensor switching the animator on.
            arm.Enabled = false;
            sensor.AddComponent(new AnimatorHandler { boomBarriers = [barrier] });
        });
        rig.PlaceCar(10f);
        rig.SpeedKmh = 18f;
        rig.Steps(10);
        Assert.True(arm.Enabled);
        Assert.Equal("BoomBarrier", arm.CurrentState);
        // Carries the car from z = 11 to 26, out of the sensor, which is when the closing clip has
        // to take over.
        rig.Steps(150);
        Assert.Equal("BoomBarrierDown", arm.CurrentState);
    }
}
