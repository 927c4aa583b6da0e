/*
 * Drives one car on a flat floor or a ramp and compares its speed, distance, heading and rest with
 * allowed ranges. Each test builds its own host, lets the car settle on its springs, then writes
 * pedals, gears or steering straight to the CarController and steps simulated time. A written
 * input holds until it is written again, so the order of pedal writes and time steps matters.
 * ReachSpeed is the shared run-up for the tests that begin at 50 km/h.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Xunit.Abstractions;

namespace Lanewise.Tests.Vehicle;

public class CarDrivingTests(ITestOutputHelper output)
{
    /// <summary>
    /// Adds up whole frames, so the result can be up to one frame late. A car that never gets there
    /// returns about the limit instead of failing here; the caller's range has to reject it, as 15
    /// s does against an upper bound of 7 s.
    /// </summary>
    private static float TimeToReach(TestHost host, CarController car, float kmh, float limit)
    {
        float t = 0;
        while (car.SpeedKmh < kmh && t < limit)
        {
            host.RunFrames(1);
            t += host.FrameDuration;
        }

        return t;
    }

    /// <summary>
    /// Fails after 15 simulated seconds. On return the throttle is zero and the car still rolls at
    /// the target speed or slightly above, so the caller measures from a rolling start.
    /// </summary>
    private static void ReachSpeed(TestHost host, CarController car, float kmh)
    {
        car.Throttle = 1;
        Assert.True(host.RunUntil(() => car.SpeedKmh >= kmh, 15), $"never reached {kmh} km/h");
        car.Throttle = 0;
    }

    [Fact]
    public void Full_throttle_reaches_50_kmh_in_about_five_seconds_and_runs_straight()
    {
        using var host = VehicleScene.Flat();
        var car = host.Car();
        host.Settle();
        car.Throttle = 1;

        float t = TimeToReach(host, car, 50, 15);

        output.WriteLine($"0-50 km/h: {t:F2} s");
        // 50 km/h is 13.9 m/s, so this range accepts a mean acceleration of about 2 to 4 m/s².
        Assert.InRange(t, 3.5f, 7f);
        Assert.InRange(car.Object.Position.X, -0.2f, 0.2f);
        Assert.InRange(MathUtil.Angle(car.Object.Rotation, Quaternion.Identity), 0f, 1f);
    }

    [Fact]
    public void Full_brake_from_50_kmh_stops_within_about_15_m()
    {
        using var host = VehicleScene.Flat();
        var car = host.Car();
        host.Settle();
        ReachSpeed(host, car, 50);
        var start = car.Object.Position;
        car.Brake = 1;

        Assert.True(host.RunUntil(() => car.Speed < 0.05f, 10));

        float distance = Vector3.Distance(start, car.Object.Position);
        output.WriteLine($"50-0 km/h: {distance:F1} m");
        // By v²/2d from 13.9 m/s, 8 m means about 12 m/s² of braking and 18 m about 5.4 m/s².
        Assert.InRange(distance, 8f, 18f);
    }

    [Fact]
    public void Reverse_gear_drives_backwards_and_forward_gear_drives_on_again()
    {
        using var host = VehicleScene.Flat();
        var car = host.Car();
        host.Settle();
        car.ShiftDown();
        car.Throttle = 1;
        host.Advance(3);

        Assert.True(car.IsReversing);
        Assert.True(car.ForwardSpeed < -3f, $"reverse speed {car.ForwardSpeed}");
        Assert.True(car.Object.Position.Z < -4f);
        Assert.InRange(car.SpeedKmh, 5f, car.Build.ReverseTopSpeed + 2f);

        // The throttle is still down and the car still rolls backwards, so the next four seconds
        // must cover both stopping and pulling away forwards.
        car.ShiftUp();
        host.Advance(4);
        Assert.True(car.ForwardSpeed > 3f);
    }

    [Theory]
    [InlineData(2f, 6f)]
    [InlineData(4f, 3f)]
    [InlineData(7f, 2f)]
    public void Body_drag_slows_the_car_to_a_stop(float drag, float seconds)
    {
        using var host = VehicleScene.Flat();
        var car = host.Car();
        host.Settle();
        ReachSpeed(host, car, 50);
        // Set only after the run-up, because this much drag would also hold the car back while it
        // gathers speed.
        car.Body!.Drag = drag;

        host.Advance(seconds);

        Assert.True(car.SpeedKmh < 1f, $"still {car.SpeedKmh} km/h under drag {drag}");
    }

    [Fact]
    public void Normal_drag_lets_the_car_coast()
    {
        using var host = VehicleScene.Flat();
        var car = host.Car();
        host.Settle();
        ReachSpeed(host, car, 50);

        host.Advance(3);

        // The run-up ends at the first frame at or above 50 km/h, so the upper bound demands some
        // loss of speed and the lower one forbids losing more than about 15 km/h in three seconds.
        Assert.InRange(car.SpeedKmh, 35f, 50f);
    }

    [Fact]
    public void Without_control_or_with_the_engine_off_the_throttle_does_nothing()
    {
        using var host = VehicleScene.Flat();
        var car = host.Car();
        host.Settle();
        car.CanControl = false;
        car.Throttle = 1;
        car.Steer = 1;
        host.Advance(2);
        // The car starts above the origin, so the length of its position is the distance moved.
        // Height counts as well, so the body must also rest within 5 cm of floor level.
        Assert.True(car.Object.Position.Length() < 0.05f);
        Assert.Equal(0f, car.SteerAngle);

        car.CanControl = true;
        // The throttle is still at 1 from above, so only the stopped engine keeps the car in
        // place, and StartEngine alone must set it moving.
        car.KillEngine();
        host.Advance(2);
        Assert.True(car.Object.Position.Length() < 0.05f);
        Assert.False(car.EngineRunning);

        car.StartEngine();
        host.Advance(2);
        Assert.True(car.SpeedKmh > 10f);
    }

    /// <summary>
    /// The false case matters most: with no brake applied, the car must hold itself on the 8 degree
    /// slope.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stands_still_on_a_ramp(bool handbrake)
    {
        using var host = VehicleScene.Flat(rampDegrees: 8);
        var car = host.Car();
        car.Handbrake = handbrake;
        host.Settle();
        var p = car.Object.Position;
        var q = car.Object.Rotation;

        host.Advance(5);

        Assert.Equal(4, car.GroundedWheels);
        Assert.True(Vector3.Distance(p, car.Object.Position) < 0.005f, $"drifted {car.Object.Position - p}");
        Assert.True(MathUtil.Angle(q, car.Object.Rotation) < 0.1f);
        Assert.True(car.SpeedKmh < 0.1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_full_lock_turn_at_30_kmh_does_not_slide(int preset)
    {
        using var host = VehicleScene.Flat();
        VehicleSettings.Of(host.Runtime).BehaviourIndex = preset;
        var car = host.Car();
        host.Settle();
        // The cap lets the throttle stay fully down through the turn while the speed holds near 30
        // km/h.
        car.TopSpeed = 30;
        car.Throttle = 1;
        host.Advance(7);
        car.Steer = 1;
        // Gives the steering a second to build up before slip is sampled.
        host.Advance(1);
        float worstSlip = 0;
        for (int i = 0; i < 120; i++)
        {
            host.RunFrames(1);
            foreach (var w in car.Wheels)
            {
                // Angle between the tyre's rolling direction and its real motion: 0.5 m/s sideways
                // at 8 m/s rolling gives about 3.6°, inside the 5° limit. Atan2 copes with a
                // rolling speed of zero, where a division would not.
                float slip = MathF.Atan2(MathF.Abs(w.SideSlip), MathF.Abs(w.RollingSpeed)) * MathUtil.Rad2Deg;
                worstSlip = MathF.Max(worstSlip, slip);
            }
        }

        output.WriteLine($"preset {preset}: {car.SpeedKmh:F1} km/h, steer {car.SteerAngle:F1}°, tyre slip {worstSlip:F1}°, x {car.Object.Position.X:F1}");
        Assert.InRange(car.SpeedKmh, 25f, 31f);
        Assert.True(worstSlip < 5f);
        Assert.True(car.Object.Position.X < -5f); // turned right (the car's right is −X)
        Assert.Equal(4, car.GroundedWheels);
    }

    [Fact]
    public void Wheel_visuals_spin_with_speed_and_the_front_ones_steer()
    {
        using var host = VehicleScene.Flat();
        var car = host.Car();
        host.Settle();
        car.Throttle = 1;
        car.Steer = -1;
        host.Advance(1);

        var front = car.Wheels[0].Visual!;
        var rear = car.Wheels[2].Visual!;
        Assert.True(car.SteerAngle < -10f);
        Assert.NotEqual(0f, car.Wheels[2].SpinAngle);
        var axle = Vector3.Transform(Vector3.UnitX, front.LocalRotation);
        // A yaw of 30° takes the X axis to (0.87, 0, −0.5), and this formula turns that back into
        // 30. Spin about the axle leaves its direction alone, so only steering shows here.
        float yaw = MathF.Atan2(-axle.Z, axle.X) * MathUtil.Rad2Deg;
        Assert.InRange(yaw, 10f, 40f); // left steer is a positive yaw
        Assert.InRange(rear.LocalPosition.Y, car.Wheels[2].RestPosition.Y - 0.1f, car.Wheels[2].RestPosition.Y + 0.1f);
    }
}
