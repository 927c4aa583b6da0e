/*
 * Moves the car off lesson 0's route and back, and checks that the guide, the status notice and
 * the arrow follow. The places come from the instructor's path, not from fixed coordinates, so
 * they move with the layout. The engine is started first, and time must pass after each placement
 * before the guide is read.
 */
using System.Numerics;
using Lanewise.Engine.Physics;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.Lesson;

public sealed class OffRouteTests
{
    [Fact]
    public void Off_the_route_the_notice_says_wrong_way_and_the_arrow_points_back_until_the_car_returns()
    {
        using var host = Lesson.Start(0);
        host.StartEngine();
        var dm = host.Dm();
        var path = InstructorPath.For(LessonLayouts.For(0)!, TrafficNetwork.Instance!.Graph)!;
        var car = dm.playerCar!;
        var body = car.GetComponent<RigidBody>()!;
        var arrow = car.GetComponent<PlayerHolder>()!.arrow!.GetComponent<ArrowFollow>()!;
        var guide = dm.GetComponent<OffRouteGuide>()!;

        // 25 m to the side of a point 60 m along the route: off it.
        var on = path.PointAt(60f);
        var d = path.DirectionAt(60f);
        // Swapping X and Z with one sign turned gives a level vector at right angles to the route:
        // (0, 0, 1) becomes (1, 0, 0).
        var side = Vector3.Normalize(new Vector3(d.Z, 0, -d.X));
        Place(on + side * 25f);
        host.Advance(0.5f);
        Assert.False(guide.Off, "a moment off the route is not yet a wrong way");
        host.Advance(1.5f);
        Assert.True(guide.Off);
        host.Advance(3f); // past any earlier notice's close: the notice stays while the car is off
        Assert.Equal(OffRouteGuide.Notice, host.Status());
        Assert.True(dm.statusNotifaction!.ActiveSelf);
        // The arrow points at the nearest point of the route.
        var back = arrow.Back!.Value;
        Assert.True(path.Project(back, 0f, path.Length).Off < 0.5f, "the arrow leads somewhere off the route");
        // The car was put 25 m from one route point, so the nearest one cannot be farther; 0.5 m
        // is slack.
        Assert.True(Vector3.Distance(back with { Y = 0 }, car.Position with { Y = 0 }) <= 25.5f, "the arrow leads past a nearer point of the route");
        var toRoute = Vector3.Normalize((back - arrow.Object.Position) with { Y = 0 });
        var facing = Vector3.Normalize(arrow.Object.Forward with { Y = 0 });
        // A dot product above 0.9 allows about 26° between arrow and route.
        Assert.True(Vector3.Dot(facing, toRoute) > 0.9f, $"the arrow points {facing}, the route lies {toRoute}");

        Place(on);
        host.Advance(0.6f);
        Assert.False(guide.Off);
        Assert.Null(arrow.Back);
        Assert.False(dm.statusNotifaction.ActiveSelf, "the wrong-way notice stayed on the route");

        void Place(Vector3 at)
        {
            // Height is kept and speed cleared, so the car does not carry its old motion away from
            // the new spot.
            car.Position = at with { Y = car.Position.Y };
            body.Velocity = Vector3.Zero;
        }
    }
}
