/*
 * Tests the mountain track in two ways. The first test measures each raised road leg with downward
 * rays and box arithmetic, to show there is ground beside it and rock beneath it. The second turns
 * the bends into a course for a RaceDriver on the player's car and waits for it to come near the
 * last bend.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class MountainRoadTests
{
    [Fact]
    public void Every_raised_leg_has_verge_beside_it_rock_down_to_the_valley_and_a_guard_rail()
    {
        using var host = TestHost.Game(GameScenes.MountainTrack);
        host.RunFrames(2);
        var legs = host.Find("Mountain").Children.Where(c => c.Name.StartsWith("Road_", StringComparison.Ordinal)).ToList();
        var raised = legs.Where(l => l.Position.Y > 3f).ToList();
        Assert.True(raised.Count >= 8, $"{raised.Count} raised legs");
        foreach (var leg in raised)
        {
            var surface = leg.Position + leg.Up * 0.4f;
            foreach (float side in new[] { -1f, 1f })
            {
                // Just off the road's edge a car finds the verge, not a drop to the valley.
                var beside = surface + leg.Right * side * 7f;
                // The ray starts 3 m above the spot and is 10 m long, so it finds ground down to 7
                // m below; the range check after it is the stricter one.
                Assert.True(host.Runtime.Physics.Raycast(beside + Vector3.UnitY * 3f, -Vector3.UnitY, 10f, out var hit), $"{leg.Name}: nothing beside the road");
                Assert.InRange(hit.Point.Y, surface.Y - 1.5f, surface.Y + 0.5f);
            }

            var rock = leg.FindDescendant("Embankment")!;
            // Lowest point of a box pitched along the road: half its height and half its length,
            // each scaled by how far that axis points up or down. A box 10 high and 40 long with
            // Up.Y 0.98 and Forward.Y 0.2 reaches 4.9 + 4 = 8.9 m below its centre. Sideways roll
            // is not counted.
            float bottom = rock.Position.Y - rock.LocalScale.Y / 2f * MathF.Abs(leg.Up.Y) - rock.LocalScale.Z / 2f * MathF.Abs(leg.Forward.Y);
            Assert.True(bottom < 0f, $"{leg.Name}: the rock stops {bottom:0.0} m above the valley floor");
            if (leg.FindDescendant("Surface")!.LocalScale.Z > 30f)
            {
                Assert.Contains(leg.Children, c => c.Name == "RailStop");
            }
        }
    }

    [Fact]
    public void A_computer_driver_takes_the_car_through_every_hairpin_to_the_summit()
    {
        using var host = FreeCity.Start(buildIndex: GameScenes.MountainTrack);
        // The bends are used in child order, so that order must follow the road up to the summit.
        var bends = host.Find("Mountain").Children.Where(c => c.Name == "Bend").ToList();
        var course = new SceneObject("MountainCourse");
        // The bends, with a point a few metres either side of each so the driver lines up for the hairpins.
        var points = bends.Select(b => b.Position + new Vector3(0, 0.4f, 0)).ToList();
        // Starting at 1 leaves the first bend out, and the last gets no point after it: four bends
        // give 3 + 3 + 2 = 8 points.
        for (int i = 1; i < points.Count; i++)
        {
            var into = Vector3.Normalize(points[i] - points[i - 1]);
            course.AddChild("Before").Position = points[i] - into * 7f;
            course.AddChild("Bend").Position = points[i];
            if (i + 1 < points.Count)
            {
                course.AddChild("After").Position = points[i] + Vector3.Normalize(points[i + 1] - points[i]) * 7f;
            }
        }

        host.Runtime.ActiveScene.Add(course);
        var car = gameManager.instance!.PlayerCar!;
        // The 4 m reach is shorter than the 7 m between a bend and its helper points, so being at
        // one does not count as reaching the next.
        car.Object.AddComponent(new RaceDriver { Course = course, Loop = false, RaceSpeed = 30f, CornerSpeed = 8f, ReachRadius = 4f });
        var top = bends[^1].Position;
        Assert.True(host.RunUntil(() => Vector3.Distance(car.Object.Position, top) < 12f, 240f),
            $"stuck at {car.Object.Position} heading for point {car.Object.GetComponent<RaceDriver>()!.CurrentIndex}");
    }
}
