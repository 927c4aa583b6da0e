/*
 * Exercises the manual gearbox and clutch, mostly by driving a simulated car on a flat floor or a
 * slope and comparing revs, speed, stalls and movement with expected limits. ManualCar builds and
 * settles the scene, PullAway sets off, and ChangeTo works up to the gear a case needs. Pedal
 * values stay as set while the host advances, so a test sets them, lets time pass and then reads
 * the car. Two tests need no scene: one asks for the engagement at a pedal position, the other
 * steps a bare drivetrain.
 */
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Xunit.Abstractions;

namespace Lanewise.Tests.Vehicle;

public class DrivetrainTests(ITestOutputHelper output)
{
    /// <summary>
    /// The caller disposes the returned host, and the car is usable only as long as that host is.
    /// </summary>
    private static TestHost ManualCar(out CarController car, float rampDegrees = 0f)
    {
        var host = VehicleScene.Flat(rampDegrees: rampDegrees);
        car = host.Car();
        car.Drivetrain.Mode = GearboxMode.Manual;
        host.Settle();
        return host;
    }

    // Clutch down, the gear in, then the clutch let up with the accelerator held.
    private static void PullAway(TestHost host, CarController car, int gear = 1, float throttle = 1f)
    {
        // A gear is refused while the clutch is up, so time passes with it held down before the
        // gear is asserted. No time passes after the release: the caller has to advance the host
        // before the car moves.
        car.Drivetrain.HeldClutch = 1f;
        host.Advance(0.3f);
        Assert.True(car.SelectGear(gear));
        car.Throttle = throttle;
        car.Drivetrain.HeldClutch = 0f;
    }

    // Revs climbing in gear with the clutch fully up.
    private static bool PullingAt(CarController car, float rpm) =>
        car.Drivetrain.ClutchPedal == 0f && !car.Drivetrain.Slipping && car.Drivetrain.Rpm > rpm;

    private static void ChangeTo(TestHost host, CarController car, int gear)
    {
        // The throttle is closed for the change and put back at the end, so a caller that wants to
        // coast must close it again afterwards.
        float throttle = car.Throttle;
        car.Throttle = 0f;
        car.Drivetrain.HeldClutch = 1f;
        host.Advance(0.2f);
        Assert.True(car.SelectGear(gear));
        car.Drivetrain.HeldClutch = 0f;
        host.Advance(0.4f);
        car.Throttle = throttle;
    }

    [Theory]
    [InlineData(1, 20f)]
    [InlineData(2, 30f)]
    [InlineData(3, 45f)]
    [InlineData(4, 60f)]
    public void Revs_follow_the_wheels_through_the_gear(int gear, float kmh)
    {
        using var host = ManualCar(out var car);
        PullAway(host, car);
        // First gear skips the loop; a case for third changes twice, each time once the clutch is
        // up and the revs have passed 2500.
        for (int g = 2; g <= gear; g++)
        {
            Assert.True(host.RunUntil(() => PullingAt(car, 2500f), 10), $"{car.SpeedKmh:F0} km/h, {car.Drivetrain.Rpm:F0} rpm in {car.Drivetrain.Gear}, pedal {car.Drivetrain.ClutchPedal}, slipping {car.Drivetrain.Slipping}");
            ChangeTo(host, car, g);
        }

        Assert.True(host.RunUntil(() => car.SpeedKmh >= kmh, 20), $"never reached {kmh} km/h in gear {gear}: {car.SpeedKmh:F0} km/h, {car.Drivetrain.Rpm:F0} rpm in {car.Drivetrain.Gear}, running {car.EngineRunning}");
        host.Advance(1f);

        // Taken from the speed after the extra second, because the open throttle has carried the
        // car on from the speed waited for. At an expected 3000 rpm the band is 2910 to 3090.
        float expected = car.Drivetrain.Gears.RpmAt(car.SpeedKmh, gear, car.Build.WheelRadius);
        output.WriteLine($"gear {gear}, {car.SpeedKmh:F1} km/h: {car.Drivetrain.Rpm:F0} rpm (wheels say {expected:F0})");
        Assert.InRange(car.Drivetrain.Rpm, expected * 0.97f, expected * 1.03f);
        Assert.False(car.Drivetrain.Slipping);
    }

    [Theory]
    [InlineData(1f, 0f)] // floored
    [InlineData(0.65f, 0f)] // the biting point
    [InlineData(0.45f, 0.25f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0f, 1f)] // the foot off it
    public void The_clutch_takes_from_the_biting_point_up(float pedal, float engagement)
    {
        // Compared to two decimals. Halfway between 0.65 and 0.25 the engagement is a quarter, not
        // a half, so the bite is not linear.
        Assert.Equal(engagement, Drivetrain.EngagementAt(pedal), 2);
    }

    [Theory]
    [InlineData(0.9f, false)] // above the biting point: the engine races, the car stays
    [InlineData(0.5f, true)] // in the bite: the car creeps off on a slipping clutch
    public void Only_a_clutch_below_the_biting_point_moves_the_car(float pedal, bool moves)
    {
        using var host = ManualCar(out var car);
        car.Drivetrain.HeldClutch = 1f;
        host.Advance(0.3f);
        Assert.True(car.SelectGear(1));
        car.Drivetrain.HeldClutch = pedal;
        car.Throttle = 0.3f;
        host.Advance(2f);

        output.WriteLine($"pedal {pedal}: {car.SpeedKmh:F1} km/h at {car.Drivetrain.Rpm:F0} rpm, slipping {car.Drivetrain.Slipping}");
        Assert.Equal(moves, car.SpeedKmh > 2f);
        // Without this a stalled engine could pass for a car that rightly stays put.
        Assert.True(car.EngineRunning);
    }

    [Theory]
    [InlineData(1, 0f, true)] // a dumped clutch in first without gas
    [InlineData(3, 0.3f, true)] // pulling away in third
    [InlineData(1, 1f, false)] // first, with gas: pulls away
    [InlineData(1, 0.6f, false)]
    public void Pulling_away_stalls_when_the_load_drags_the_revs_below_the_threshold(int gear, float throttle, bool stalls)
    {
        using var host = ManualCar(out var car);
        int stallCount = 0;
        car.Stalled += () => stallCount++;
        PullAway(host, car, gear, throttle);
        float lowest = float.MaxValue;
        // Steps one frame at a time so that a short dip in the revs is seen. Readings count only
        // while the engine runs, as the revs of a stalled engine would spoil the minimum.
        for (int i = 0; i < 150; i++)
        {
            host.RunFrames(1);
            if (car.EngineRunning)
            {
                lowest = MathF.Min(lowest, car.Drivetrain.Rpm);
            }
        }

        output.WriteLine($"gear {gear}, throttle {throttle}: stalled {!car.EngineRunning}, lowest {lowest:F0} rpm, {car.SpeedKmh:F1} km/h");
        Assert.Equal(stalls, !car.EngineRunning);
        // The event has to fire exactly once per stall, not on each frame the engine stands still.
        Assert.Equal(stalls ? 1 : 0, stallCount);
        Assert.Equal(stalls, car.Drivetrain.Stalled);
        Assert.True(lowest >= car.Drivetrain.Gears.StallRpm, "the engine ran below the stall threshold");
    }

    [Theory]
    [InlineData(300f, true)]
    [InlineData(440f, true)]
    [InlineData(470f, false)]
    [InlineData(800f, false)]
    public void Revs_held_below_the_threshold_by_the_wheels_stall(float wheelRpm, bool stalls)
    {
        // The car kept at the speed that turns the clutch's wheel side at wheelRpm in first; the clutch let up.
        var d = new Drivetrain(new GearSet(), 52f) { Mode = GearboxMode.Manual, ClutchFoot = 1f };
        d.Started();
        float radius = 0.34f;
        // Turns clutch revs into road speed: 300 rpm is 31.4 rad/s, divided by the overall ratio
        // for the wheel, times 0.34 m for metres per second.
        float speed = wheelRpm * 2f * MathF.PI / 60f / d.Gears.Overall(1) * radius;
        bool stalled = false;
        for (int i = 0; i < 10; i++)
        {
            d.Step(0.02f, 0f, speed, radius, running: true, out stalled);
        }

        Assert.True(d.Select(1));
        d.ClutchFoot = 0f;
        // Up to two seconds in steps of 0.02 s. The loop ends at the first stall because the next
        // step would overwrite the flag.
        for (int i = 0; i < 100 && !stalled; i++)
        {
            d.Step(0.02f, 0f, speed, radius, running: true, out stalled);
        }

        Assert.Equal(stalls, stalled);
    }

    [Theory]
    [InlineData(0, 0.35f, 0.65f)] // neutral: rolling and air only
    [InlineData(4, 0.65f, 0.8f)]
    [InlineData(3, 0.8f, 1.0f)]
    [InlineData(2, 1.0f, 1.4f)]
    public void Closing_the_throttle_in_gear_brakes_harder_the_lower_the_gear(int gear, float least, float most)
    {
        using var host = ManualCar(out var car);
        PullAway(host, car, 1, 1f);
        foreach (int g in new[] { 2, 3 })
        {
            Assert.True(host.RunUntil(() => PullingAt(car, 4500f), 10));
            ChangeTo(host, car, g);
        }

        Assert.True(host.RunUntil(() => car.SpeedKmh >= 55f, 20), $"{car.SpeedKmh:F0} km/h, {car.Drivetrain.Rpm:F0} rpm in {car.Drivetrain.Gear}, running {car.EngineRunning}");
        // Every case leaves from third at 55 km/h or more, so the gear is what differs. The change
        // restores full throttle, hence the closing after it.
        ChangeTo(host, car, gear);
        car.Throttle = 0f;
        host.Advance(1f);
        float before = car.Speed;
        host.Advance(1f);
        // The speeds are one second apart, so their difference is already in m/s²: 15.0 falling to
        // 14.1 gives 0.9, inside the band for third.
        float deceleration = before - car.Speed;

        output.WriteLine($"gear {gear}: {deceleration:F2} m/s² at {car.SpeedKmh:F0} km/h, {car.Drivetrain.Rpm:F0} rpm");
        Assert.InRange(deceleration, least, most);
        Assert.True(car.EngineRunning);
    }

    [Fact]
    public void Full_throttle_in_neutral_stops_at_the_limiter()
    {
        using var host = ManualCar(out var car);
        car.Throttle = 1f;
        float highest = 0f;
        for (int i = 0; i < 200; i++)
        {
            host.RunFrames(1);
            highest = MathF.Max(highest, car.Drivetrain.Rpm);
        }

        // Judges the peak, not the last reading, so the revs must reach the redline and may
        // overshoot it by at most 150 rpm.
        Assert.InRange(highest, car.Drivetrain.Gears.RedlineRpm, car.Drivetrain.Gears.RedlineRpm + 150f);
        Assert.True(car.SpeedKmh < 0.5f);
    }

    [Fact]
    public void Let_go_the_engine_idles_in_neutral()
    {
        using var host = ManualCar(out var car);
        host.Advance(1f);
        Assert.InRange(car.Drivetrain.Rpm, car.Drivetrain.Gears.IdleRpm - 60f, car.Drivetrain.Gears.IdleRpm + 60f);
    }

    [Theory]
    [InlineData(true, false, true)] // clutch down, no brake: rolls back
    [InlineData(true, true, false)] // clutch down, brake on: stays
    [InlineData(false, false, false)] // stalled in first with the clutch up: the engine holds it
    public void On_a_slope_the_clutch_down_and_no_brake_rolls_the_car_back(bool clutchDown, bool brake, bool rolls)
    {
        using var host = ManualCar(out var car, rampDegrees: 6f);
        car.Drivetrain.HeldClutch = 1f;
        car.Brake = 1f;
        host.Advance(0.3f);
        Assert.True(car.SelectGear(1));
        if (!clutchDown)
        {
            // The engine is stopped before the clutch comes up, and the brake stays on for those
            // 1.2 s so that the car is held until the start position is taken.
            car.KillEngine();
            car.Drivetrain.HeldClutch = 0f;
            host.Advance(1.2f);
        }

        var start = car.Object.Position;
        car.Brake = brake ? 1f : 0f;
        host.Advance(2f);
        // Movement against the car's forward direction counts as positive; creeping forward gives
        // a negative value and so never counts as rolling back.
        float back = -System.Numerics.Vector3.Dot(car.Object.Position - start, car.Object.Forward);

        output.WriteLine($"clutch down {clutchDown}, brake {brake}: {back:F2} m back");
        Assert.Equal(rolls, back > 0.5f);
    }

    [Fact]
    public void A_gear_goes_in_only_with_the_clutch_down()
    {
        using var host = ManualCar(out var car);
        Assert.False(car.SelectGear(1));
        Assert.Equal(0, car.Drivetrain.Gear);
        // Neutral is accepted even with the clutch up. Further down the clutch stays held, so
        // reverse and first go in one after the other without another wait.
        Assert.True(car.SelectGear(0));
        car.Drivetrain.HeldClutch = 1f;
        host.Advance(0.3f);
        Assert.True(car.SelectGear(-1));
        Assert.True(car.IsReversing);
        Assert.True(car.SelectGear(1));
        Assert.False(car.IsReversing);
    }
}
