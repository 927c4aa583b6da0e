/*
 * Plays the first lesson up to its first traffic light, once green and once red, and checks the
 * brake notice, the status text, the coins and the star. The light is forced and awaited before
 * the car is set moving, so that it shows the wanted colour by the time the car arrives.
 * ProbeDriver then holds the car's speed while RunUntil polls for each event.
 */
using Lanewise.Engine.Physics;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

/// <summary>The referee in the real lesson scene, with the school car held on a straight line at a set speed.</summary>
public sealed class LessonSceneRefereeTests
{
    [Theory]
    [InlineData(true, 40, "Following Traffic Light :  +40")]
    [InlineData(false, -50, "Not Following Traffic Light :  -50")]
    public void First_lesson_brake_notice_then_its_first_light_is_judged(bool green, int delta, string status)
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, p => p.SetInt(PrefKeys.levelID, 0));
        host.RunFrames(3);
        var dm = DrivingManager.LiveIn(host.Runtime)!;
        var layout = LessonLayouts.For(0)!;
        // The point 3 m before the first junction resolves to a lane, whose ToIntersection and
        // ToRoad identify the light the car will meet.
        var arrival = RoutePlace.Resolve(TrafficNetwork.Instance!.Graph, layout.Route, RoutePoint.BeforeJunction(0, 3f))!.Value.Lane;
        var junction = TrafficNetwork.Instance.Graph.Intersections[arrival.ToIntersection].Name;
        // For the red case another of the four roads gets the green; the modulo wraps road 3 round
        // to 0.
        TrafficNetwork.Instance.SwitchToGreenForGood(junction, green ? arrival.ToRoad : (arrival.ToRoad + 1) % 4);
        var state = green ? SignalState.Green : SignalState.Red;
        Assert.True(host.RunUntil(() => TrafficNetwork.Instance.Find(junction)!.StateOf(arrival.ToRoad) == state, 10f));

        var car = dm.playerCar!;
        // Kinematic, so that forces cannot alter the speed ProbeDriver writes.
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        var probe = car.AddComponent(new ProbeDriver { SpeedKmh = 30f });
        int coins = host.Runtime.Preferences.GetInt(PrefKeys.totalCoins);

        // The brake notice of the first lesson comes 32 m before the line.
        Assert.True(host.RunUntil(() => dm.notifactionImage!.ActiveSelf, 10f), "no brake notice");
        Assert.StartsWith("Traffic light ahead", dm.notifactionImage!.Child(0)!.Child(0)!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);

        Assert.True(host.RunUntil(() => dm.statusNotifaction!.ActiveSelf, 10f), "the light was not judged");
        Assert.Equal(status, dm.statusText!.Text);
        Assert.Equal(coins + delta, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        Assert.Equal(green ? 1 : 0, dm.starCount);
        probe.SpeedKmh = 0f;
    }
}
