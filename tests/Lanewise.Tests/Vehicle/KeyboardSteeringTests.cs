/*
 * Checks how held and tapped steering keys build up, turn the car and die away, and how the
 * on-screen and cabin wheels follow. Most tests start from AtTownSpeed, which settles the car and
 * cruises it to about 25 km/h. Time then passes through Cruise, which works W to hold that speed,
 * or through Drive, which can let the car coast instead. Steering keys stay held until released,
 * so each test releases its key before checking the return to centre.
 */
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Vehicle;

public class KeyboardSteeringTests
{
    private const float TownSpeedKmh = 25f;

    private static TestHost Scene() => VehicleScene.Flat(s =>
    {
        DrivingControls.Build(s.Add("drvCanves"));
        s.Add("Input").AddComponent(new DriverInput());
    });

    /// <summary>
    /// The caller owns the returned host and must dispose it. W may still be held on return,
    /// depending on the last frame of the cruise.
    /// </summary>
    private static TestHost AtTownSpeed()
    {
        var host = Scene();
        host.Settle();
        Cruise(host, 8f);
        Assert.InRange(host.Car().SpeedKmh, TownSpeedKmh - 3f, TownSpeedKmh + 3f);
        return host;
    }

    /// <summary>Runs frames for <paramref name="seconds"/>, working W as a player holding town speed would.</summary>
    private static void Cruise(TestHost host, float seconds)
    {
        // Rounds up to whole frames. The small subtraction absorbs float error: a quotient of
        // 25.00001 gives 25 frames, not 26.
        int frames = (int)MathF.Ceiling(seconds / host.FrameDuration - 1e-4f);
        for (int i = 0; i < frames; i++)
        {
            host.Runtime.Input.SetKey(Key.W, host.Car().SpeedKmh < TownSpeedKmh);
            host.RunFrames(1);
        }
    }

    private static void Drive(TestHost host, float seconds, bool keepSpeed)
    {
        if (keepSpeed)
        {
            Cruise(host, seconds);
        }
        else
        {
            // Cruise can leave W down, so coasting needs this release first.
            host.Release(Key.W);
            host.Advance(seconds);
        }
    }

    /// <summary>
    /// Zero faces +Z and a forward of (1, 0, 0) gives 90. The result jumps at ±180, so subtracting
    /// two headings works only while the car stays clear of that, as these tests do by starting
    /// towards +Z.
    /// </summary>
    private static float HeadingDegrees(CarController car)
    {
        var f = car.Object.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(true)] // keeping town speed with W
    [InlineData(false)] // coasting, so the car slows and more lock is allowed
    public void Holding_a_steer_key_at_town_speed_builds_up_and_turns_the_car_steadily(bool keepSpeed)
    {
        using var host = AtTownSpeed();
        var car = host.Car();
        float before = HeadingDegrees(car);

        host.Hold(Key.A);
        Drive(host, 0.35f, keepSpeed);
        Assert.InRange(car.Steer, -0.6f, -0.3f); // on its way, not yet full
        // With the first 0.35 s the key is down for 1.2 s in all, and the heading change is
        // measured over that whole time.
        Drive(host, 0.85f, keepSpeed);
        float turned = MathF.Abs(HeadingDegrees(car) - before);
        Assert.InRange(turned, 25f, 50f);

        host.Release(Key.A);
        Drive(host, 0.45f, keepSpeed);
        Assert.Equal(0f, car.Steer);
    }

    [Fact]
    public void A_short_tap_moves_the_car_sideways_by_less_than_a_lane()
    {
        using var host = AtTownSpeed();
        var car = host.Car();
        float x0 = car.Object.Position.X;
        float before = HeadingDegrees(car);

        host.Hold(Key.D);
        Cruise(host, 0.15f);
        host.Release(Key.D);
        Cruise(host, 2f);
        float side = MathF.Abs(car.Object.Position.X - x0);
        Assert.True(side < 3.5f, $"{side} m");
        // The lower bound matters as well: a tap must have a visible effect, not be swallowed.
        Assert.InRange(MathF.Abs(HeadingDegrees(car) - before), 0.5f, 10f);
    }

    [Fact]
    public void The_on_screen_wheel_turns_with_the_keys_without_steering_by_itself()
    {
        using var host = AtTownSpeed();
        VehicleSettings.Of(host.Runtime).ControlMode = ControlMode.SteeringWheel;
        var car = host.Car();
        var wheel = host.Find("SteeringWheel").GetComponent<SteeringWheelControl>()!;
        var rect = wheel.Object.GetComponent<UiRect>()!;

        host.Hold(Key.D);
        Cruise(host, 0.5f);
        Assert.True(car.Steer > 0.2f);
        Assert.Equal(car.Steer * wheel.MaxAngle, rect.Rotation, 0.05f * wheel.MaxAngle); // a frame behind at most
        // The keys turn the drawn wheel, but its own steering value stays zero, so the same input
        // is not counted twice.
        Assert.Equal(0f, wheel.Value);

        host.Release(Key.D);
        Cruise(host, 0.6f);
        Assert.Equal(0f, car.Steer);
        Assert.Equal(0f, rect.Rotation);
    }

    [Fact]
    public void The_cabin_wheel_turns_with_the_front_wheels_from_keys_and_from_a_driver()
    {
        using var host = TestHost.Scene(s =>
        {
            var floor = s.Add("Floor");
            // A box 1 m high centred at −0.5 puts the floor's surface at height zero.
            floor.AddComponent(new Lanewise.Engine.Physics.BoxCollider { Center = new System.Numerics.Vector3(0, -0.5f, 0), Size = new System.Numerics.Vector3(200, 1, 200) });
            var model = CarModels.Build(0);
            s.Add(model);
            CarController.Create(model, new VehicleBuild()).IsPlayer = true;
            s.Add("Input").AddComponent(new DriverInput());
        });
        var car = host.Runtime.FindComponent<CarController>()!;
        var wheel = host.Runtime.FindComponent<CabinWheel>()!;
        host.Advance(1f);
        var rest = wheel.Object.LocalRotation;

        host.Hold(Key.D);
        host.Advance(1f);
        Assert.True(car.SteerAngle > 5f);
        // The cabin wheel turns in proportion: half the largest steering angle must give half of
        // TurnAtFullLock, within 1.
        Assert.Equal(car.SteerAngle / car.Build.MaxSteerAngle * CabinWheel.TurnAtFullLock, wheel.Turn, 1f);
        Assert.NotEqual(rest, wheel.Object.LocalRotation);
        host.Release(Key.D);

        // D is already released, so the turn to full left lock comes from the autopilot command
        // alone.
        car.Autopilot = new CarCommand(0f, 0f, -1f);
        host.Advance(1f);
        Assert.Equal(-CabinWheel.TurnAtFullLock, wheel.Turn, 1f);
    }
}
