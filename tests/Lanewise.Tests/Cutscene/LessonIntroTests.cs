/*
 * Plays the intro in the real lesson scene and checks each hand-over: flight camera to walk-in
 * camera, then walk-in to driving camera and objective panel. Level indices 0 to 11 begin with the
 * flight, while index 12 goes straight to the walk-in. The skip test runs one intro to its end,
 * records the result as text, and expects a second run, cut short by the skip button, to give the
 * same text.
 */
using Lanewise.Engine.Animation;
using Lanewise.Engine.Rendering;
using Lanewise.Game.School.Intro;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Driver;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Lesson;

namespace Lanewise.Tests.Cutscene;

/// <summary>The intro as the real lesson scene plays it: the flight (lessons 1–12), the walk-in on the garage car, the objective.</summary>
public sealed class LessonIntroTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(12)] // from lesson 13 on the walk-in starts at once
    public void Intro_flies_then_walks_the_driver_in_and_ends_in_the_objective(int levelID)
    {
        using var host = Lesson.Lesson.Start(levelID);
        var dm = host.Dm();
        var holder = dm.playerCar!.GetComponent<PlayerHolder>()!;
        var flight = dm.viewCamera!.GetComponent<DriverModeCutScene>()!;
        // The driving view sits two levels below the rig, and it must stay off until the walk-in
        // ends, or it could compete with the staged cameras for the main view.
        var drivingView = dm.drv_Camera!.Child(0)!.Child(0)!.GetComponent<CameraView>()!;
        Assert.False(drivingView.Enabled);

        if (levelID <= 11)
        {
            Assert.False(holder.walkDriver!.ActiveSelf);
            // Here the flight's view is on the first child of viewCamera, not on the object that
            // carries DriverModeCutScene.
            Assert.Same(dm.viewCamera.Child(0)!.GetComponent<CameraView>(), CameraView.Main(host.Runtime));
            var points = LevelHolder.Instance!.cameraAnimation;
            Assert.True(host.RunUntil(() => !dm.viewCamera.ActiveSelf, 60f), "the flight never ended");
            // When the flight ends, count has moved one past the last index, so it equals the
            // number of points, and the camera rests on the last of them.
            Assert.Equal(points.Length, flight.count);
            Assert.True(System.Numerics.Vector3.Distance(points[^1]!.Position, dm.viewCamera.Position) < 1e-3f);
        }
        else
        {
            Assert.False(dm.viewCamera.ActiveSelf);
        }

        // The walk-in on the garage car: staged camera, skip offered, driver seated at the end.
        host.RunFrames(1);
        Assert.True(holder.walkDriver!.ActiveSelf);
        Assert.True(dm.skipButton!.ActiveSelf);
        var walkIn = holder.walkDriver.GetComponent<DriverCutScene>()!;
        Assert.Same(walkIn.vCamera1!.GetComponent<CameraView>(), CameraView.Main(host.Runtime));
        Assert.True(host.RunUntil(() => dm.objectivePanel!.ActiveSelf, 20f), "no objective after the walk-in");
        Assert.True(holder.driver!.ActiveSelf);
        Assert.False(holder.walkDriver.ActiveSelf);
        Assert.False(dm.skipButton.ActiveSelf);
        Assert.Same(drivingView, CameraView.Main(host.Runtime));
        Assert.Equal(47f, VehicleSettings.Of(host.Runtime).MinThirdPersonFieldOfView);
        // Read as soon as the panel appears, when the time must still hold its full starting
        // value.
        Assert.Equal(DrivingManager.ObjectiveSeconds, dm.time);
    }

    [Theory]
    [InlineData(0.5f)] // unlocking
    [InlineData(3.2f)] // walking to the door
    public void Skipping_the_real_walk_in_reaches_the_same_end_state(float skipAfter)
    {
        string finished;
        // Index 12 has no flight, so the skip times below count from the start of the walk-in. The
        // finished run is disposed before the second one starts; only its text is kept.
        using (var full = Lesson.Lesson.Start(12))
        {
            Assert.True(full.RunUntil(() => full.Dm().objectivePanel!.ActiveSelf, 20f));
            full.RunFrames(2);
            finished = EndState(full);
        }

        using var skipped = Lesson.Lesson.Start(12);
        skipped.Advance(skipAfter);
        // Goes through the on-screen button, so its wiring is tested along with the skip itself.
        skipped.Click("SkipButton");
        skipped.RunFrames(2);

        Assert.Equal(finished, EndState(skipped));
    }

    /// <summary>
    /// Puts everything the hand-over changes into one string, so a single comparison covers it all
    /// and a failure shows which part differs. Each lamp is written as animator enabled/glow
    /// visible, because a skip during the blink has to stop the animator and also put the light
    /// out.
    /// </summary>
    private static string EndState(TestHost host)
    {
        var dm = host.Dm();
        var holder = dm.playerCar!.GetComponent<PlayerHolder>()!;
        var lamps = new[] { holder.leftIndecator!, holder.rightIndecator! }
            .Select(l => $"{l.GetComponent<Animator>()!.Enabled}/{l.Child(0)!.ActiveSelf}");
        return string.Join(
            "; ",
            $"driver {holder.driver!.ActiveSelf}",
            $"walk-in {holder.walkDriver!.ActiveSelf}",
            $"skip {dm.skipButton!.ActiveSelf}",
            $"objective {dm.objectivePanel!.ActiveSelf}",
            $"lamps {string.Join(",", lamps)}",
            $"camera {CameraView.Main(host.Runtime)?.Object.Name}",
            $"min fov {VehicleSettings.Of(host.Runtime).MinThirdPersonFieldOfView}");
    }
}
