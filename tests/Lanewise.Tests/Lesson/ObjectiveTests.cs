/*
 * Plays school lessons from the intro to the engine prompt and checks what the player sees and
 * hears on the way, then how the settings buttons store a choice. Each test starts its own host
 * with Lesson.Start, takes the driving manager from host.Dm(), moves simulated time on and reads
 * the state of scene objects. The order inside a test matters, because each Advance goes on from
 * the moment the previous step reached.
 */
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public class ObjectiveTests
{
    [Theory]
    [InlineData(0, "FOLLOW TRAFFIC LIGHTS, Green Means Go,\nYellow Means Ready To Go.\nRed Means Stop", "Intersection_0:0", "")]
    [InlineData(1, "Use Indicator When Turning Left Or Right", "", "")]
    [InlineData(6, "KEEP YOUR HEAD-LIGHTS IN NIGHT FOR MORE VISIBILITY", "Intersection_10:2 Intersection_9:1 Intersection_8:2 Intersection_7:3", "")]
    [InlineData(9, "Now You Are Eligible For Learner Test. Follow All Traffic Rules We Learned So Far.", "Intersection_4:0 Intersection_1:2", "Learner Test")]
    [InlineData(13, "Don't Take A U Turn. Keep Driving Till You Can Take One.", "Intersection_1:3 Intersection_6:1 Intersection_10:0 Intersection_4:0 Intersection_11:0 Intersection_9:2", "")]
    [InlineData(23, "The Final Test, Let's see how well you can drive now.", "Intersection_6:2 Intersection_8:2 Intersection_10:0", "Final Test")]
    public void The_objective_shows_its_text_sign_and_banner_and_keeps_its_roads_green(int levelID, string text, string roads, string banner)
    {
        using var host = Lesson.Start(levelID);
        var dm = host.Dm();
        host.ToObjective();
        // The panels are read by child position, so a reordering of the children under
        // objectivePanel, testImage or notifactionImage breaks these lines even when the player
        // sees no change.
        Assert.Equal(text, dm.objectivePanel!.Child(0)!.Child(0)!.GetComponent<UiText>()!.Text);
        Assert.Equal(banner, dm.testImage!.Child(0)!.GetComponent<UiText>()!.Text);
        Assert.Equal(dm.statusImg[levelID], dm.notifactionImage!.Child(1)!.GetComponent<UiImage>()!.Picture);
        // The roads are joined in layout order as "junction:road", so the expected string fixes
        // their order too. A lesson without green roads, such as level 1, gives an empty string.
        Assert.Equal(roads, string.Join(" ", LessonLayouts.For(levelID)!.GreenRoads.Select(r => IntersectionNode.NameOf(r.Junction) + ":" + r.Road)));

        var network = TrafficNetwork.Instance!;
        host.Advance(6f);
        // With no green roads this loop checks nothing; for level 1 the empty string above is the
        // whole check.
        foreach (var (junction, road) in LessonLayouts.For(levelID)!.GreenRoads)
        {
            Assert.Equal(SignalState.Green, network.Find(IntersectionNode.NameOf(junction))!.StateOf(road));
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    public void Night_lesson_and_traffic_off_for_the_first_three(int levelID, bool trafficStays)
    {
        using var host = Lesson.Start(levelID);
        var dm = host.Dm();
        host.Advance(0.2f);
        // Level 6 is the one night lesson among the four rows; the others must have the day
        // exposure.
        Assert.Equal(levelID == 6 ? DrivingManager.NightExposure : DrivingManager.DayExposure, host.Runtime.ActiveScene.Lighting.Exposure);
        Assert.Equal(trafficStays, dm.trafficHolder!.ActiveSelf);
        var marks = dm.road!.Children.Select(r => r.GetComponent<Lanewise.Game.Shared.World.RoadMarkings>()).OfType<Lanewise.Game.Shared.World.RoadMarkings>().ToList();
        // Assert.All passes on an empty list, so the markings must first be shown to exist.
        Assert.NotEmpty(marks);
        // By day all three conditions must hold: double line chosen, its object shown, dashes
        // hidden. On level 6 the joined condition must be false, for which one failing part is
        // enough.
        Assert.All(marks, m => Assert.Equal(levelID != 6, m.DoubleLine && m.DoubleLineObject.ActiveSelf && !m.DashesObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0.5f)] // in the camera flight
    [InlineData(14.5f)] // in the walk-in after it
    public void Space_skips_the_intro_from_its_first_second_and_the_objective_still_shows_in_full(float at)
    {
        using var host = Lesson.Start(0);
        var dm = host.Dm();
        Assert.True(dm.skipButton!.ActiveSelf, "no skip at the start of the intro");
        host.Advance(at);
        Assert.True(dm.skipButton.ActiveSelf);

        host.Tap(Lanewise.Engine.Input.Key.Space);
        Assert.False(dm.skipButton.ActiveSelf);
        Assert.False(dm.viewCamera!.ActiveSelf, "the camera flight went on after the skip");
        Assert.True(dm.playerCar!.GetComponent<Lanewise.Game.Shared.Cars.PlayerHolder>()!.driver!.ActiveSelf, "the driver is not seated");
        // Half a second before its full time, counted from the skip, the panel must still be up.
        // This catches a skip that lets the objective use up time from the cut intro. The engine
        // prompt then has 3 s to appear.
        host.Advance(DrivingManager.ObjectiveSeconds - 0.5f);
        Assert.True(dm.objectivePanel!.ActiveSelf, "the objective went before its time");
        Assert.True(host.RunUntil(() => dm.engineBtn!.ActiveSelf, 3f), "no engine prompt after the objective");
    }

    [Fact]
    public void The_music_is_silent_while_the_objective_shows_and_the_view_widens_to_55_after_it()
    {
        // The volumes are stored before the lesson starts, and they differ so that swapped sources
        // would show. Despite its name, MusicValue ends up on the effects source, while BGValue
        // sets the background music.
        using var host = Lesson.Start(4, p =>
        {
            p.SetFloat(PrefKeys.BGValue, 0.6f);
            p.SetFloat(PrefKeys.MusicValue, 0.3f);
        });
        var dm = host.Dm();
        var sound = LessonSound.In(host.Runtime)!;
        host.ToObjective();
        var settings = VehicleSettings.Of(host.Runtime);
        Assert.Equal(0f, sound.BgAudioSource!.Volume);
        Assert.Equal(47f, settings.MinThirdPersonFieldOfView);

        // The two steps bracket the end of the objective: still up after 3.9 s, gone after 4.1 s.
        // Music volume and field of view must change within the same 0.2 s.
        host.Advance(3.9f);
        Assert.True(dm.objectivePanel!.ActiveSelf);
        Assert.Equal(0f, sound.BgAudioSource.Volume);

        host.Advance(0.2f);
        Assert.False(dm.objectivePanel.ActiveSelf);
        Assert.Equal(55f, settings.MinThirdPersonFieldOfView);
        Assert.Equal(0.6f, sound.BgAudioSource.Volume, 3);
        Assert.Equal(0.3f, sound.SfxAudioSource!.Volume, 3);
    }

    [Theory]
    [InlineData(1, "mode_arrows", "mode_wheel_on", "mode_tilt")]
    [InlineData(3, "mode_arrows", "mode_wheel_on", "mode_tilt")]
    public void Steering_modes_store_the_choice_and_an_unknown_one_changes_nothing(int second, string arrows, string wheel, string tilt)
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        dm.Control_fun(1);
        // Row 1 repeats the wheel mode and row 3 passes a number without a mode. In both, the
        // number is stored as given, but the mode and the three button pictures stay as the first
        // call left them.
        dm.Control_fun(second);
        Assert.Equal(second, host.Runtime.Preferences.GetInt("Control"));
        Assert.Equal(Lanewise.Packages.vehicle.ControlMode.SteeringWheel, Lanewise.Packages.vehicle.VehicleSettings.Of(host.Runtime).ControlMode);
        Assert.Equal(arrows, dm.arrowBtn!.GetComponent<UiImage>()!.Picture);
        Assert.Equal(wheel, dm.steeringBtn!.GetComponent<UiImage>()!.Picture);
        Assert.Equal(tilt, dm.tiltBtn!.GetComponent<UiImage>()!.Picture);

        dm.Quality_fun(2);
        // Quality works alike: 5 goes into the preferences, while the mark set by 2 stays on the
        // high button.
        dm.Quality_fun(5);
        Assert.Equal(5, host.Runtime.Preferences.GetInt("Quality"));
        Assert.True(dm.highQualityBtn!.Child(0)!.ActiveSelf);
        Assert.False(dm.lowQualityBtn!.Child(0)!.ActiveSelf);
    }
}
