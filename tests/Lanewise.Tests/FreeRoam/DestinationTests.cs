/*
 * Plays the route guidance in a running free city, from choosing a destination to losing it again.
 * A destination comes from the big map, by click or keys, or straight from RouteGuide.Choose; the
 * guide then holds the route, while the car's arrow and the lines on both maps show it. Frames are
 * run between an action and the checks on what is drawn. The tests end guidance by arriving,
 * clearing, choosing the same spot twice or starting the stunt course, and one moves the car off
 * its route to force a new plan.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

/// <summary>The destination chosen on the free city's big map: its route on both maps, the arrow along it, a new route off it, and arrival.</summary>
public sealed class DestinationTests
{
    [Theory]
    [InlineData("click")]
    [InlineData("keys")]
    public void Choosing_the_stunt_spot_draws_the_route_points_the_arrow_along_it_and_arriving_ends_it(string how)
    {
        using var host = FreeCity.Start();
        var guide = RouteGuide.LiveIn(host.Runtime)!;
        var car = gameManager.instance!.PlayerCar!;
        // The arrow belongs to the car object, so it is reached through the car's PlayerHolder and
        // not by name.
        var arrow = car.Object.GetComponent<PlayerHolder>()!.arrow!;
        Assert.Null(guide.Destination); // nothing is chosen at the start
        Assert.False(arrow.ActiveSelf);

        host.Tap(Key.M);
        Assert.True(host.Find("BigMap").ActiveInHierarchy);
        if (how == "click")
        {
            host.Click("SpotSTUNT");
        }
        else
        {
            var spot = host.Find("BigMap").FindDescendant("SpotSTUNT")!.GetComponent<UiButton>()!;
            // Tabs until the spot has the focus, at most 8 times. The bound stops an endless loop,
            // and the Assert.Same below turns running out of tries into a failure.
            for (int i = 0; i < 8 && host.Runtime.Ui.Focus.Current != spot; i++)
            {
                host.Tap(Key.Tab);
            }

            Assert.Same(spot, host.Runtime.Ui.Focus.Current);
            host.Tap(Key.Enter);
        }

        var stunt = host.Find("StuntOffer").Position;
        Assert.Equal("STUNT", guide.DestinationName);
        Assert.NotNull(guide.Route);
        // The goal need not be the spot's exact position, only within a metre of it.
        Assert.True(Vector3.Distance(guide.Route.Goal, stunt) < 1f, $"the route ends at {guide.Route.Goal}, the spot is at {stunt}");
        Assert.True(host.Find("ClearRouteButton").ActiveSelf);
        host.RunFrames(1);
        Assert.NotEmpty(Legs("BigMap"));

        host.Click("CloseMapButton");
        host.RunFrames(2);
        Assert.False(host.Find("BigMap").ActiveInHierarchy);
        Assert.NotEmpty(Legs("MiniMap"));

        // The arrow over the car points at the route ahead of it.
        Assert.True(arrow.ActiveSelf);
        // Back is the world point the arrow aims at. It is nullable, so a missing point throws
        // here and fails the test.
        var towards = arrow.GetComponent<ArrowPointer>()!.Back!.Value;
        Assert.True(guide.Route.Nearest(towards).Distance < 0.1f, "the arrow's point is off the route");
        // Along measures progress on the route, so a larger value than the car's means the point
        // lies ahead and not merely close to the line.
        Assert.True(guide.Route.Nearest(towards).Along > guide.Route.Nearest(car.Object.Position).Along, "the arrow's point is behind the car");
        // Flattened to the ground before normalizing, so height differences don't count in the
        // wanted direction. A dot product of 0.99 allows about 8 degrees between the two.
        var to = Vector3.Normalize((towards - arrow.Position) with { Y = 0 });
        Assert.True(Vector3.Dot(arrow.Forward, to) > 0.99f, $"the arrow faces {arrow.Forward}, the route ahead is {to}");

        // Driving on to the spot arrives: the notice, then no route, no arrow, no line.
        host.Hold(Key.W);
        // Only the throttle key is held, with no steering, so the spot has to be reachable
        // straight ahead within 15 seconds.
        Assert.True(host.RunUntil(() => guide.Destination == null, 15f), $"never arrived; car at {car.Object.Position}");
        host.Release(Key.W);
        Assert.True(Vector3.Distance(car.Object.Position, stunt) < RouteGuide.ArrivedMetres + 1f);
        var notice = host.Find("RouteNotice");
        Assert.True(notice.ActiveSelf);
        Assert.Equal("YOU HAVE ARRIVED: STUNT", notice.GetComponent<UiText>()!.Text);
        host.RunFrames(1);
        Assert.False(arrow.ActiveSelf);
        Assert.Empty(Legs("MiniMap"));
        // Waits slightly longer than the notice stays up, so the check does not fall right on the
        // moment it disappears.
        host.Advance(RouteGuide.NoticeSeconds + 0.2f);
        Assert.False(notice.ActiveSelf);

        // Counts only active children named "Leg", so segments that exist but are switched off
        // read as no line. The query is worked out anew at each call.
        IEnumerable<SceneObject> Legs(string map) => host.Find(map).FindDescendant("Route")!.Children.Where(c => c.ActiveSelf && c.Name == "Leg");
    }

    [Fact]
    public void A_click_on_the_map_picks_that_place_and_clear_ends_it()
    {
        using var host = FreeCity.Start();
        var guide = RouteGuide.LiveIn(host.Runtime)!;
        host.Tap(Key.M);
        var big = host.Find("BigMap");
        var map = big.GetComponent<CityMap>()!;
        var place = TrafficNetwork.LiveIn(host.Runtime)!.Graph.Find("Intersection_10")!.Centre;
        var ui = host.Runtime.Ui;
        // Goes from world to screen: ToMap gives an offset from the map's centre in map units, the
        // UI scale turns it into screen units, and the rectangle's centre places it.
        var at = ui.RectOf(big).Center + map.ToMap(place) * ui.ScaleOf(big);
        // Press and release each get their own frame; set within one frame, the press could be
        // overwritten before anything saw it.
        host.Runtime.Input.SetPointer(at, true);
        host.RunFrames(1);
        host.Runtime.Input.SetPointer(at, false);
        host.RunFrames(1);

        Assert.Equal(RouteGuide.PinName, guide.DestinationName);
        // Going through screen coordinates and back costs some precision, hence the 1.5 m
        // allowance.
        Assert.True(Vector3.Distance(guide.Destination!.Value, place) < 1.5f, $"picked {guide.Destination}, clicked over {place}");
        Assert.NotNull(guide.Route);

        host.Click("ClearRouteButton");
        Assert.Null(guide.Destination);
        Assert.Null(guide.Route);
        Assert.False(host.Find("ClearRouteButton").ActiveSelf);

        // A named spot clicked a second time ends the guidance too.
        host.Click("SpotRACE");
        Assert.Equal("RACE", guide.DestinationName);
        host.Click("SpotRACE");
        Assert.Null(guide.Destination);
    }

    [Fact]
    public void A_car_that_leaves_the_route_for_a_while_gets_a_new_one_from_where_it_is()
    {
        using var host = FreeCity.Start();
        var guide = RouteGuide.LiveIn(host.Runtime)!;
        var car = gameManager.instance!.PlayerCar!;
        var race = host.Find("RaceOffer").Position;
        guide.Choose(race, "RACE");
        host.RunFrames(1);
        // Kept to compare by reference: the same object means no new plan was made, even if a new
        // route were to look alike.
        var first = guide.Route!;

        // Onto the parallel street one block east, facing north, held still.
        var elsewhere = TrafficNetwork.LiveIn(host.Runtime)!.Graph.Find("Intersection_4")!.Outgoing[0][0].PointAt(30f);
        CarRecovery.Place(car, elsewhere + new Vector3(0, 0.3f, 0), RoadGraph.Facing(0));
        // Half the allowed time must change nothing. The wait after it runs for up to twice the
        // allowed time, which takes the total past the limit.
        host.Advance(RouteGuide.OffRouteSeconds / 2f);
        Assert.Same(first, guide.Route); // a moment off it is not yet leaving it
        Assert.True(host.RunUntil(() => guide.Replans > 0, RouteGuide.OffRouteSeconds * 2f), "never planned again");
        Assert.True(guide.Route!.Nearest(car.Object.Position).Distance < 2f, $"the new route passes {guide.Route.Nearest(car.Object.Position).Distance:0.0} m from the car");
        // It still ends by the spot, on its side of the road or the other.
        Assert.True(Vector3.Distance(guide.Route.Goal, race) < 2 * 3.5f + 0.1f, $"the new route ends at {guide.Route.Goal}, the spot is at {race}");
    }

    [Fact]
    public void The_stunt_course_ends_the_guidance_while_it_runs()
    {
        using var host = FreeCity.Start();
        var guide = RouteGuide.LiveIn(host.Runtime)!;
        var arrow = gameManager.instance!.PlayerCar!.Object.GetComponent<PlayerHolder>()!.arrow!;
        guide.Choose(host.Find("RaceOffer").Position, "RACE");
        host.RunFrames(2);
        Assert.True(arrow.ActiveSelf);

        // Starts the course directly, without driving to its offer. The guide must drop its
        // destination within two frames and then ignore a new Choose.
        AbovecityStuntmanager.Instance!.yestostunt();
        host.RunFrames(2);
        Assert.Null(guide.Destination);
        Assert.False(arrow.ActiveSelf);
        guide.Choose(host.Find("RaceOffer").Position, "RACE");
        Assert.Null(guide.Destination); // nothing is chosen while the course runs
    }
}
