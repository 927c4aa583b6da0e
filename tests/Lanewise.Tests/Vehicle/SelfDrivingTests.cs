/*
 * Checks the two automatic drivers, one that follows a route to its end and one that laps a closed
 * course. AddRoute lays out the points as child objects, and a driver component on the player's
 * car reads them and steers. The waypoint driver needs SetRoute before On, and takes the car from
 * the player's pedals until Off. Both tests run until a goal is met or a time limit passes, and
 * print where the car ended up.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Scenes;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Xunit.Abstractions;

namespace Lanewise.Tests.Vehicle;

public class SelfDrivingTests(ITestOutputHelper output)
{
    /// <summary>
    /// The order of the points is the driving order. The route object stays at the origin, so local
    /// positions are also world positions.
    /// </summary>
    private static SceneObject AddRoute(Scene s, string name, params Vector3[] points)
    {
        var route = s.Add(name);
        for (int i = 0; i < points.Length; i++)
        {
            route.AddChild($"P{i}").LocalPosition = points[i];
        }

        return route;
    }

    [Fact]
    public void Waypoint_driver_follows_the_route_round_a_corner_and_stops_at_the_end()
    {
        // Goes 40 m straight, 40 m towards −X, which is the car's right, and 40 m straight again,
        // so the route has two corners.
        using var host = VehicleScene.Flat(s => AddRoute(s, "Route", new(0, 0, 20), new(0, 0, 60), new(-40, 0, 60), new(-40, 0, 100)));
        var car = host.Car();
        var driver = car.Object.AddComponent(new WaypointDriver { Speed = 30 });
        driver.SetRoute(host.Find("Route"));
        host.Settle();
        driver.On();
        car.Throttle = 0;
        car.Brake = 1; // the player's pedals do not count while the driver has the car

        float fastest = 0;
        // The condition also records the top speed each time it is evaluated, so the range check
        // below covers the whole drive and not just its end.
        Assert.True(host.RunUntil(() =>
        {
            fastest = MathF.Max(fastest, car.SpeedKmh);
            return driver.Finished && car.Speed < 0.1f;
        }, 60), $"stuck at {car.Object.Position}, point {driver.CurrentIndex}");

        var end = new Vector3(-40, 0, 100);
        output.WriteLine($"stopped {RouteDistance(car.Object.Position, end):F1} m from the end; fastest {fastest:F1} km/h");
        Assert.True(RouteDistance(car.Object.Position, end) < 9f);
        Assert.InRange(fastest, 25f, 33f);
        var p = car.Object.Position;
        // Finished must mean parked: the car may not creep on during two more seconds.
        host.Advance(2);
        Assert.True(Vector3.Distance(p, car.Object.Position) < 0.05f);

        driver.Off();
        // The brake has been down since the start, so it must be let go before the throttle can
        // show that the player is back in control.
        car.Brake = 0;
        car.Throttle = 1;
        host.Advance(2);
        Assert.True(car.SpeedKmh > 5f); // the player has the car back
    }

    /// <summary>
    /// Leaves out height, because the route points lie at floor level while the car's position may
    /// not.
    /// </summary>
    private static float RouteDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void Race_driver_laps_the_course_and_steers_round_a_car_stopped_in_its_lane()
    {
        // A 60 by 70 m rectangle. The car starts on the side from the last point to the first, and
        // the blocker at Z 30 stands on that same side, straight ahead.
        var course = new Vector3[] { new(0, 0, 60), new(-60, 0, 60), new(-60, 0, -10), new(0, 0, -10) };
        using var host = VehicleScene.Flat(s =>
        {
            AddRoute(s, "Course", course);
            var blocker = s.Add("Blocker");
            blocker.LocalPosition = new Vector3(0, 0.05f, 30);
            CarController.Create(blocker, new VehicleBuild());
        });
        var car = host.Car();
        var blocker = host.Find("Blocker").GetComponent<CarController>()!;
        var racer = car.Object.AddComponent(new RaceDriver { Course = host.Find("Course"), RaceSpeed = 50, CornerSpeed = 25 });
        host.Settle();

        bool passed = host.RunUntil(() => racer.Laps >= 1, 120);

        output.WriteLine($"t {host.Runtime.Time.Now:F0} s laps {racer.Laps}, point {racer.CurrentIndex}, at {car.Object.Position}, blocker moved {blocker.Object.Position.Z - 30:F2} m");
        Assert.True(passed);
        // Finishing the lap is not enough, since the racer could have shoved the blocker aside; it
        // may shift by less than half a metre along the lane.
        Assert.True(MathF.Abs(blocker.Object.Position.Z - 30f) < 0.5f, "the racer pushed the parked car");
    }
}
