/*
 * Drives simulated cars through two trials, a sprint to 50 km/h and a hill start, and prints how
 * long they take and how far the car rolls back. Each trial builds its own runtime and floor
 * through Start, sets the gearbox mode, lets the car settle, then hands it to a KeyboardDriver.
 * PullAway must come before the first Drive, because it selects first gear on a manual and opens
 * the throttle. Time is counted in fixed steps of a sixtieth of a second, so the machine's speed
 * does not alter the figures.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// How the gearboxes feel: for two garage cars, 0–50 km/h on the level and a start on a 10 % hill, once
/// automatic and once manual. The manual car is driven as a keyboard player drives it: the accelerator
/// held down, the clutch key let go (the pedal then rises at its own pace), a change up at 5000 rpm with
/// the accelerator off and the clutch down. Figures are simulated seconds and metres, not timings.
/// </summary>
public static class GearboxBenchmark
{
    private const float Frame = 1f / 60f;
    private const float HillDegrees = 5.71f; // a 10 % gradient
    /// <summary>
    /// Indices into the car catalogue, used for the printed name as well as the tuning.
    /// </summary>
    private static readonly int[] Cars = [0, 1];

    public static void Run(TextWriter output)
    {
        foreach (int index in Cars)
        {
            string name = CarCatalog.Car(index).Name.ToLowerInvariant();
            foreach (var mode in new[] { GearboxMode.Automatic, GearboxMode.Manual })
            {
                string key = $"gearbox.{name}.{mode.ToString().ToLowerInvariant()}";
                output.WriteLine($"{key}.0_50_kmh_s: {Fmt(ZeroToFifty(index, mode))}");
                var (back, tenMetres) = HillStart(index, mode);
                output.WriteLine($"{key}.hill_rollback_m: {Fmt(back)}");
                output.WriteLine($"{key}.hill_10_m_s: {Fmt(tenMetres)}");
            }
        }
    }

    /// <summary>
    /// NaN is how a trial says it missed its goal, so it prints as a word and not a number.
    /// </summary>
    private static string Fmt(float v) => float.IsNaN(v) ? "never" : v.ToString("0.00", CultureInfo.InvariantCulture);

    private static float ZeroToFifty(int index, GearboxMode mode)
    {
        using var runtime = Start(index, 0f, out var car);
        car.Drivetrain.Mode = mode;
        Settle(runtime);
        var driver = new KeyboardDriver(car);
        // Runs before the clock starts, so the manual's quarter second with the clutch down is not
        // counted.
        driver.PullAway(runtime);
        float t = 0f;
        while (car.SpeedKmh < 50f)
        {
            driver.Drive(runtime);
            t += Frame;
            if (t > 30f)
            {
                // Gives up after 30 simulated seconds, so a car that cannot reach 50 km/h does not
                // loop for ever.
                return float.NaN;
            }
        }

        return t;
    }

    private static (float Back, float TenMetres) HillStart(int index, GearboxMode mode)
    {
        using var runtime = Start(index, HillDegrees, out var car);
        car.Drivetrain.Mode = mode;
        // Braked before settling, or the car would roll down the slope before its start point is
        // taken.
        car.Brake = 1f;
        Settle(runtime);
        // Taken after settling, so the drop onto the wheels does not count as movement.
        var start = car.Object.Position;
        var forward = car.Object.Forward;
        var driver = new KeyboardDriver(car);
        driver.PullAway(runtime);
        // Released only once PullAway has opened the throttle; from here any roll back counts.
        car.Brake = 0f;
        float t = 0f, back = 0f;
        while (Vector3.Dot(car.Object.Position - start, forward) < 10f)
        {
            driver.Drive(runtime);
            t += Frame;
            // The distance along the starting direction is negative behind the start, so its
            // negation is the roll back. At -0.3 m back becomes 0.3, and it stays 0.3 when the car
            // later stands at +2 m.
            back = MathF.Max(back, -Vector3.Dot(car.Object.Position - start, forward));
            if (t > 30f || !car.EngineRunning)
            {
                // A stalled engine or 30 seconds ends the trial; the roll back so far is still
                // reported.
                return (back, float.NaN);
            }
        }

        return (back, t);
    }

    private static void Settle(Runtime runtime)
    {
        // 90 frames are 1.5 simulated seconds, for the car to drop from its spawn height and come
        // to rest.
        for (int i = 0; i < 90; i++)
        {
            runtime.Frame(Frame);
        }
    }

    private static Runtime Start(int index, float slopeDegrees, out CarController car)
    {
        CarController? made = null;
        var runtime = new Runtime(new SceneTable().Add(0, "gearbox", s => made = Build(s, index, slopeDegrees)), new PreferenceStore(), new RuntimeOptions { Headless = true });
        runtime.Start(0);
        // The scene builder fills this in while Start(0) runs, so it must not be read earlier. The
        // caller disposes the runtime.
        car = made!;
        return runtime;
    }

    private static CarController Build(Scene s, int index, float slopeDegrees)
    {
        // The negative angle lifts the +Z end: at 5.71 degrees the floor rises about 0.1 m for
        // each metre along it.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * MathF.PI / 180f);
        var floor = s.Add("Floor");
        floor.LocalRotation = tilt;
        // Centred half its thickness down, so the top face passes through the origin and stays
        // under the car at any tilt.
        floor.AddComponent(new BoxCollider { Center = new Vector3(0, -0.5f, 0), Size = new Vector3(60, 1, 600) });
        var o = s.Add("Car", "Player");
        o.LocalPosition = new Vector3(0, 0.1f, 0);
        o.LocalRotation = tilt;
        return CarController.Create(o, CarTuning.For(index));
    }

    /// <summary>The keys of a player in a hurry: W held, the clutch key let go, a change up at 5000 rpm.</summary>
    private sealed class KeyboardDriver(CarController car)
    {
        private const float ChangeRpm = 5000f;
        /// <summary>
        /// Seconds the clutch stays down in the current gear change; zero or less when none is
        /// under way.
        /// </summary>
        private float _clutchFor;
        /// <summary>
        /// Seconds the accelerator stays off after the new gear is in.
        /// </summary>
        private float _offGasFor;

        public void PullAway(Runtime runtime)
        {
            if (car.IsManual)
            {
                car.Drivetrain.ClutchFoot = 1f;
                // 15 frames, a quarter of a second, with the clutch held down before first gear is
                // selected.
                for (int i = 0; i < 15; i++)
                {
                    runtime.Frame(Frame);
                }

                car.SelectGear(1);
                car.Drivetrain.ClutchFoot = 0f;
            }

            car.Throttle = 1f;
        }

        public void Drive(Runtime runtime)
        {
            var d = car.Drivetrain;
            if (car.IsManual)
            {
                // One stage of a change is handled per frame: clutch down for about 12 frames,
                // then the new gear and about 15 more off the accelerator, then full throttle. The
                // timers are tested first so that no second change starts during one.
                if (_clutchFor > 0f)
                {
                    _clutchFor -= Frame;
                    if (_clutchFor <= 0f)
                    {
                        car.SelectGear(d.Gear + 1);
                        d.ClutchFoot = 0f;
                        _offGasFor = 0.25f;
                    }
                }
                else if (_offGasFor > 0f)
                {
                    _offGasFor -= Frame;
                    car.Throttle = _offGasFor > 0f ? 0f : 1f;
                }
                else if (d.Rpm > ChangeRpm && d.Gear < d.Gears.ForwardGears && !d.Slipping)
                {
                    // Reached only above 5000 rpm, below top gear and with the clutch no longer
                    // slipping, so a change waits until the last one has taken hold.
                    car.Throttle = 0f;
                    d.ClutchFoot = 1f;
                    _clutchFor = 0.2f;
                }
            }

            runtime.Frame(Frame);
        }
    }
}
