/*
 * Checks that ParkingReferee's surroundings switch the top-down views on beside a barrier and off
 * again away from it. The car is moved by hand between its start and the barrier's trigger zone,
 * and a few frames run after each move so that the physics can notice the change. The lot's camera
 * and the car's own camera are separate objects and must switch together.
 */
using System.Numerics;
using Lanewise.Engine.Physics;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Tests.Parking;

public sealed class ParkingRefereeTests
{
    // Lesson 5 has a barrier beside its lane, with the trigger round it that brings on the top-down views.
    private const int BarrierLesson = 4;

    [Fact]
    public void Near_a_barrier_the_top_down_views_come_on_and_go_off_again_away_from_it()
    {
        using var host = ParkingLesson.Start(BarrierLesson);
        var pm = host.Pm();
        var car = pm.playerCar!;
        var body = car.GetComponent<RigidBody>()!;
        var sceneTop = pm.topCamera!;
        var carTop = car.GetComponent<PlayerHolder>()!.topCamera!;
        var zone = pm.CurrentLevel!.FindDescendant("ObstacleZone")!;
        var start = car.Position;

        // Moves the car at its starting height and stops both its travel and its spin; leftover
        // motion could carry it out of the zone, or into the barrier, during the frames that
        // follow.
        void Put(Vector3 at, Quaternion turn)
        {
            car.Position = at with { Y = start.Y };
            car.Rotation = turn;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        host.RunFrames(5);
        Assert.False(sceneTop.ActiveSelf);
        Assert.False(carTop.ActiveSelf);

        // Alongside the barrier, inside its trigger but clear of the barrier itself.
        Put(zone.Position + Vector3.Transform(new Vector3(1.6f, 0f, 0f), zone.Rotation), zone.Rotation);
        host.RunFrames(5);
        Assert.True(sceneTop.ActiveSelf, "the lot's top-down view is off beside the barrier");
        Assert.True(carTop.ActiveSelf, "the car's top-down view is off beside the barrier");

        Put(start, car.Rotation);
        host.RunFrames(5);
        Assert.False(sceneTop.ActiveSelf, "the lot's top-down view stays on away from the barrier");
        Assert.False(carTop.ActiveSelf, "the car's top-down view stays on away from the barrier");
    }
}
