/*
 * Tests the people on foot: how CharacterWalk paces between its two points, that the town's
 * walkers move at a walking rate, that one of them stops the player's car, and that their paths
 * keep clear of traffic lanes. The pacing test builds a bare scene with known distances, and the
 * rest use the whole town and find walkers under Passersby.RootName. Flat and Distance reduce the
 * lane check to plan view.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.FreeRoam;
using Lanewise.Game.FreeRoam.City;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Intro;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class WalkerTests
{
    [Fact]
    public void A_walker_goes_to_its_first_point_then_turns_back_and_forth_between_the_two()
    {
        CharacterWalk? walk = null;
        SceneObject? a = null, b = null;
        using var host = TestHost.Scene(scene =>
        {
            a = scene.Add("A");
            a.Position = new Vector3(4, 0, 0);
            b = scene.Add("B");
            b.Position = new Vector3(-6, 0, 0);
            var walker = scene.Add("Walker");
            walk = walker.AddComponent(new CharacterWalk { postion1 = a, postion2 = b, speed = 2f });
        });
        var arrivals = new List<(double Time, string Point, Vector3 Facing)>();
        // The walk has no named target yet, so the first change is logged with an empty name. Real
        // arrivals therefore start at index 1.
        var previous = walk!.target;
        double t0 = host.Runtime.Time.Now;
        // The third arrival is due at 2 + 5 + 5 = 12 s, so 780 frames, 13 s at 60 a second, leave
        // a second to spare.
        for (int frame = 0; frame < 60 * 13; frame++)
        {
            host.RunFrames(1);
            if (walk.target != previous)
            {
                // A change of target means the previous point was just reached, so its name is
                // logged along with the facing after the turn.
                arrivals.Add((host.Runtime.Time.Now - t0, previous?.Name ?? "", walk.Object.Forward));
                previous = walk.target;
            }
        }

        // 4 m to A at 2 m/s, then 10 m each way.
        Assert.Equal(["", "A", "B", "A"], arrivals.Select(x => x.Point).ToArray()[..4]);
        Assert.InRange(arrivals[1].Time, 1.95, 2.1);
        Assert.InRange(arrivals[2].Time, 6.95, 7.1);
        Assert.InRange(arrivals[3].Time, 11.95, 12.1);
        Assert.True(Vector3.Distance(arrivals[1].Facing, -Vector3.UnitX) < 1e-3f, $"facing {arrivals[1].Facing} after A");
        Assert.True(Vector3.Distance(arrivals[2].Facing, Vector3.UnitX) < 1e-3f, $"facing {arrivals[2].Facing} after B");
        Assert.InRange(walk.Object.Position.X, -6f, 4f);
    }

    [Fact]
    public void The_town_has_people_walking_its_pavements()
    {
        using var host = FreeCity.Start();
        var walkers = host.Find(Passersby.RootName).Children;
        Assert.True(walkers.Count >= 8, $"{walkers.Count} walkers");
        var before = walkers.Select(w => w.Position).ToArray();
        host.Advance(2f);
        for (int i = 0; i < walkers.Count; i++)
        {
            // Over 2 s this accepts a mean straight-line speed of 0.75 to 2 m/s. A walker that
            // turned round in that time would show less than it walked.
            Assert.InRange(Vector3.Distance(before[i], walkers[i].Position), 1.5f, 4f);
            Assert.InRange(walkers[i].Position.Y, 0.1f, 0.2f);
        }
    }

    [Fact]
    public void The_players_car_driven_at_a_walker_is_stopped_by_it_and_the_walker_stays_put()
    {
        using var host = FreeCity.Start();
        var car = gameManager.instance!.PlayerCar!;
        var walker = host.Find(Passersby.RootName).Children[0];
        // With its own walking switched off, any movement of the walker must come from the car
        // hitting it.
        walker.GetComponent<CharacterWalk>()!.Enabled = false;
        var from = car.Object.Position;
        // The heading is flattened and made unit length again, so that 20 below means 20 m along
        // the ground.
        var ahead = car.Object.Forward with { Y = 0 };
        ahead = Vector3.Normalize(ahead);
        var spot = from + ahead * 20f;
        walker.Position = spot with { Y = 0f };
        host.RunFrames(2);

        car.Autopilot = new CarCommand(1f, 0f, 0f);
        host.Advance(6f);

        float travelled = Vector3.Dot(car.Object.Position - from, ahead);
        // The positions start 20 m apart, so under 19 m means the car never reached the walker's
        // spot, and over 10 m proves it really drove there.
        Assert.InRange(travelled, 10f, 19f);
        Assert.True(car.Speed < 3f, $"still moving at {car.Speed} m/s");
        Assert.True(Vector3.Distance(walker.Position, spot with { Y = 0f }) < 1e-3f, $"walker moved to {walker.Position}");
    }

    [Fact]
    public void No_walkers_path_comes_onto_a_traffic_lane()
    {
        using var host = FreeCity.Start();
        var lanes = host.Runtime.FindComponents<TrafficFlow>(includeInactive: true).Single().Network.Graph.Lanes;
        foreach (var walk in host.Find(Passersby.RootName).Children.Select(w => w.GetComponent<CharacterWalk>()!))
        {
            var a = Flat(walk.postion1!.Position);
            var b = Flat(walk.postion2!.Position);
            for (float t = 0; t <= 1f; t += 0.02f)
            {
                var p = Vector2.Lerp(a, b, t);
                // Zipping the points with themselves shifted by one gives each lane's segments,
                // and the smallest distance over all lanes counts.
                float nearest = lanes.SelectMany(l => l.Points.Zip(l.Points.Skip(1), (p0, p1) => Distance(p, Flat(p0), Flat(p1)))).Min();
                // Half a lane, half a car and half a walker, with room to spare.
                Assert.True(nearest > 2.6f, $"{walk.Object.Name} at {p} is {nearest:0.00} m from a lane's centre");
            }
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Projects p onto the segment and clamps to its ends; a segment of almost no length uses
        // a, which avoids dividing by zero. For a (0,0), b (10,0) and p (12,3), t is 120/100,
        // clamped to 1, so the distance is taken to b, about 3.6.
        float t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
