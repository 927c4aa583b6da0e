/*
 * Checks the two ways a walking figure gives way to a seated driver. The first test runs the real
 * free-city intro, following the walker until it goes inactive, and compares the time, the
 * distance walked and the end point with what is expected. The second builds a bare scene where a
 * falling figure's collision makes sceneController swap the objects. Both step frames through the
 * host and judge mainly by active flags.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.FreeRoam.Intro;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class IntroHandOverTests
{
    [Fact]
    public void The_driver_walks_to_the_car_and_the_walk_hands_over_to_the_seated_driver()
    {
        // Time is set to quarter speed here, so the check for 1 after two frames holds only if
        // starting the scene resets it.
        using var host = TestHost.Game(GameScenes.FreeCity, services: rt => rt.Time.Scale = 0.25f);
        host.RunFrames(2);
        Assert.Equal(1f, host.Runtime.Time.Scale);
        var walker = host.Find("IntroDriver");
        // Single throws unless exactly one active car on the stage has a JumpDriver, so the car is
        // picked by its contents.
        var car = host.Find("IntroStage").Children.Single(c => c.ActiveSelf && c.FindDescendant("JumpDriver") != null);
        var seated = car.FindDescendant("Driver")!;
        Assert.True(walker.ActiveSelf);
        Assert.False(seated.ActiveSelf);
        var from = walker.Position;

        double t0 = host.Runtime.Time.Now;
        Assert.True(host.RunUntil(() => !walker.ActiveSelf, 5f));
        Assert.InRange(host.Runtime.Time.Now - t0, FreeCityIntro.SeatedAt - 0.1, FreeCityIntro.SeatedAt + 0.1);
        Assert.True(seated.ActiveSelf);
        Assert.True(Vector3.Distance(from, walker.Position) > 4f, "the driver never left the garage");
        // Heights are zeroed on both sides, leaving only the distance along the ground.
        Assert.True(Vector3.Distance(car.FindDescendant("JumpDriver")!.Position with { Y = 0 }, walker.Position with { Y = 0 }) < 0.2f);
    }

    [Fact]
    public void Bumping_into_the_car_switches_on_the_car_and_camera_and_hides_the_walk()
    {
        SceneObject? stage = null, car = null, camera = null;
        using var host = TestHost.Scene(scene =>
        {
            var ground = scene.Add("Car", "HitCar");
            ground.AddComponent(new BoxCollider { Size = new Vector3(10, 1, 10) });
            stage = scene.Add("WalkStage");
            var figure = stage.AddChild("Figure");
            figure.Position = new Vector3(0, 3, 0);
            figure.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.8f, 0.5f) });
            // The rigid body makes the figure fall from 3 m onto the ground box; nothing else in
            // the test starts the hand-over.
            figure.AddComponent(new RigidBody());
            car = scene.Add("SeatedCar");
            car.SetActive(false);
            camera = scene.Add("CarCamera");
            camera.SetActive(false);
            figure.AddComponent(new sceneController { carPlayer = car, camera = camera });
        });
        Assert.True(host.RunUntil(() => !stage!.ActiveSelf, 3f), "the figure's landing on the car never handed over");
        Assert.True(car!.ActiveSelf);
        Assert.True(camera!.ActiveSelf);
    }
}
