/*
 * Checks the scripted car of the give-way lesson by measuring where it is along its own straight
 * track. Crossing finds the point where the driver's lane meets that track, and Past turns a car's
 * position into a signed distance from that point, which the timing and waiting tests compare with
 * limits. One test puts the player into the zone by hand, one lets the Instructor drive, and one
 * drives on at a fixed speed to see what is charged. The lookups go through the static level and
 * traffic instances, so a lesson must be started before the helpers are used.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.School;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Referee;
using Xunit.Abstractions;

namespace Lanewise.Tests.Lesson;

/// <summary>The give-way lesson's scripted car: it waits until the "cross" zone starts it, then crosses in front of the driver.</summary>
public sealed class CrossCarTests(ITestOutputHelper output)
{
    private const int GiveWayLesson = 5;

    /// <summary>
    /// Keeps the first object tagged "cross" and ignores later ones. It throws when there is none,
    /// so a missing zone fails with a clear message instead of a null further on.
    /// </summary>
    private static SceneObject CrossZone(LevelHolder level)
    {
        SceneObject? zone = null;
        level.Object.Visit(o => zone ??= o.Tag == "cross" ? o : null);
        return zone ?? throw new InvalidOperationException("no cross zone");
    }

    // Where the driver's lane crosses the cross car's track, and the track's direction.
    private static (Vector3 At, Vector3 Dir) Crossing(LevelHolder level)
    {
        var graph = TrafficNetwork.Instance!.Graph;
        // The driver's place on the route 0.01 before junction 1, in effect the point where the
        // lane enters it.
        var arriving = RoutePlace.Resolve(graph, LessonLayouts.For(GiveWayLesson)!.Route, RoutePoint.BeforeJunction(1, 0.01f))!.Value;
        var car = level.car!;
        // Height is dropped so that distances are measured on the ground. The result still has
        // length 1 while the car stands level, and the projection below depends on that.
        var dir = car.Forward with { Y = 0 };
        var toLane = arriving.Position - car.Position;
        // Projects the lane point onto the track. With the car at the origin heading along X and
        // the lane point at (12, 0, 3), along is 12 and the crossing is (12, 0, 0): it lies on the
        // car's track, and the sideways 3 is dropped.
        float along = Vector3.Dot(toLane, dir);
        return (car.Position + (dir * along), dir);
    }

    /// <summary>
    /// Negative before the driver's lane, zero on it and positive beyond. With the crossing at 12
    /// along the track, a car at 2 gives -10.
    /// </summary>
    private static float Past(SceneObject car, (Vector3 At, Vector3 Dir) crossing) => Vector3.Dot(car.Position - crossing.At, crossing.Dir);

    [Fact]
    public void The_cross_car_waits_until_the_zone_is_entered_then_drives_across_in_front_of_the_driver_and_away()
    {
        using var host = Lesson.Start(GiveWayLesson);
        var level = LevelHolder.Instance!;
        var car = level.car!;
        var crossing = Crossing(level);
        var waiting = car.Position;
        host.RunFrames(60);
        // Exact equality is right here: until its animator is enabled, nothing may move the car at
        // all.
        Assert.Equal(waiting, car.Position);
        Assert.False(car.GetComponent<Animator>()!.Enabled);
        Assert.Equal("Traffic", car.Tag); // a hit is judged like one with traffic
        Assert.InRange(Past(car, crossing), -16f, -8f); // first at its line on the road from the driver's left

        var player = host.Dm().playerCar!;
        // Takes the player away from the physics so that it stays where the test puts it.
        player.GetComponent<RigidBody>()!.IsKinematic = true;
        player.AddComponent(new ProbeDriver());
        player.Position = CrossZone(level).Position + new Vector3(0, 0.5f, 0);
        // The player was set down inside the zone without driving in, so a few frames are needed
        // for the entry to be noticed.
        host.RunFrames(3);
        Assert.True(car.GetComponent<Animator>()!.Enabled);

        // It stands a moment more, pulls away, goes over the driver's lane, and is switched off out of sight.
        float start = (float)host.Runtime.Time.Now;
        // Stops one second short of the pause, when the car must still be standing although its
        // animator is already on.
        host.Advance(CrossCar.Pause - 1f);
        Assert.True(Vector3.Distance(waiting, car.Position) < 0.01f, "the car pulled away at once");
        Assert.True(host.RunUntil(() => Past(car, crossing) > 0f, 15f), $"the cross car never reached the driver's lane: at {car.Position}");
        float reached = (float)host.Runtime.Time.Now - start;
        output.WriteLine($"over the driver's lane after {reached:0.0} s");
        // Counted from the zone's entry, so after the pause the car has between 1 and 6 seconds to
        // reach the lane.
        Assert.InRange(reached, CrossCar.Pause + 1f, CrossCar.Pause + 6f);
        // For flat vectors the Y part of the cross product is the sideways distance from the
        // track: an offset of (0, 0, 0.3) against a heading along X gives 0.3.
        Assert.True(MathF.Abs(Vector3.Cross(car.Position - crossing.At, crossing.Dir).Y) < 0.5f, "the car left its lane");
        Assert.True(host.RunUntil(() => !car.ActiveSelf, 15f), "the cross car was never switched off");
        // The position can still be read once the car is switched off, and shows how far beyond
        // the lane it vanished.
        Assert.True(Past(car, crossing) > 40f);
    }

    [Fact]
    public void The_instructor_stands_at_the_give_way_line_until_the_cross_car_has_gone_by()
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, p => p.SetInt(PrefKeys.levelID, GiveWayLesson));
        host.FrameDuration = 1f / 25f;
        host.RunFrames(3);
        var dm = host.Dm();
        var bot = dm.Object.AddComponent(new Instructor());
        var level = LevelHolder.Instance!;
        var cross = level.car!;
        var crossing = Crossing(level);
        var anim = cross.GetComponent<Animator>()!;
        Assert.True(host.RunUntil(() => anim.Enabled, 200f), $"the instructor never started the cross car: {bot.Reason} at {dm.playerCar!.Position}");

        var player = dm.playerCar!;
        var speed = host.Car();
        float stood = 0f, closest = float.MaxValue;
        bool passedFirst = false;
        // Runs one frame at a time until the car is 4.5 beyond the lane or gone, so each frame of
        // the crossing is sampled.
        while (cross.ActiveSelf && Past(cross, crossing) < 4.5f)
        {
            host.RunFrames(1);
            // Standing still counts only while the Instructor names the cross car as its reason; a
            // stop for something else would prove nothing.
            if (speed.SpeedKmh < 0.5f && bot.Reason == "cross car")
            {
                stood += host.FrameDuration;
            }

            closest = MathF.Min(closest, Vector3.Distance(player.Position, cross.Position));
            // Measured along the player's own heading and latched once true: 5 short of the track
            // gives -5 and is fine, 2 short gives -2 and counts as having entered.
            passedFirst |= Vector3.Dot(player.Position - crossing.At, player.Forward) > -3f;
        }

        output.WriteLine($"stood {stood:0.0} s for the cross car; closest {closest:0.0} m");
        Assert.False(passedFirst, "the instructor drove into the cross car's track before it had gone by");
        Assert.True(stood > 0.5f, $"the instructor did not wait for the cross car (stood {stood:0.0} s)");
        Assert.True(closest > 5f, $"the cars came within {closest:0.0} m");
    }

    [Theory]
    [InlineData(30f, -35, false)] // no giving way; through before the car comes
    [InlineData(12f, -60, true)] // no giving way, and into the side of the car as it crosses
    public void Driving_on_over_the_line_is_judged_as_not_giving_way_and_a_hit_as_a_traffic_hit(float kmh, int delta, bool hit)
    {
        // The player starts 24 before the junction. At 30 km/h (8.3 m/s) it gets there in about
        // 2.9 s, ahead of the car; at 12 km/h (3.3 m/s) it takes about 7.2 s and meets it.
        using var host = Lesson.Start(GiveWayLesson);
        var dm = host.Dm();
        var graph = TrafficNetwork.Instance!.Graph;
        var from = RoutePlace.Resolve(graph, LessonLayouts.For(GiveWayLesson)!.Route, RoutePoint.BeforeJunction(1, 24f))!.Value;
        var player = dm.playerCar!;
        player.Position = from.Position + new Vector3(0, 0.4f, 0);
        player.Rotation = from.Rotation;
        player.AddComponent(new ProbeDriver { SpeedKmh = kmh });
        // The balance is not preset, so only the change from here on is compared.
        int coins = host.Coins();
        var cross = LevelHolder.Instance!.car!;
        float closest = float.MaxValue;
        // The condition doubles as a sampler, noting the closest distance each time it is asked.
        // That distance is only printed; the verdict rests on coins and the hit effect.
        host.RunUntil(
            () =>
            {
                closest = MathF.Min(closest, Vector3.Distance(player.Position, cross.Position));
                return !cross.ActiveSelf;
            },
            20f);
        output.WriteLine($"closest {closest:0.0} m; coins {host.Coins() - coins:+0;-0}; {host.Status()}");
        // Both cases lose 35 for not giving way, and the collision costs 25 more.
        Assert.Equal(delta, host.Coins() - coins);
        Assert.Equal(hit, dm.hitParticle!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_content_check_wants_the_scripted_car_beside_a_cross_zone(bool withCar, bool problem)
    {
        // A small layout made for this check, with a cross zone in both cases and the car in only
        // one, so the car alone decides the outcome.
        var layout = new LessonLayout(GiveWayLesson, [1, 0, 4, 8])
        {
            Zones = [new ZonePlan("cross", RoutePoint.BeforeJunction(1, 6f))],
            Props = withCar ? [new PropPlan(PropKind.CrossCar, RoutePoint.BeforeJunction(1, 0.01f))] : [],
        };
        // Built straight from a grid graph with no traffic network, so no host has to run.
        var level = LessonBuilder.Build(layout, RoadGraph.Grid(), network: null);
        Assert.Equal(problem, LayoutCheck.Built(level, GiveWayLesson).Any(p => p.Contains("cross zone")));
    }
}
