/*
 * Plays the lesson intro scene of the real game headless and checks what the player sees: camera,
 * narration panels, traffic light, bus, skipping and the hand-over to the driving school. Start
 * stores the lesson number and opens the scene, then a test steps simulated time with Advance or
 * RunUntil and reads the live CutSceneManager and LevelHolder. Times add up from the scene's
 * start, so an extra Advance early in a test shifts the later checks. Short steps just before and
 * just after a change pin down when it happens.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Demo;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Intro;

/// <summary>The lesson intro scene: narration, the demonstrations, skipping and the end of every route.</summary>
public sealed class IntroSceneTests
{
    /// <summary>
    /// The lesson number goes in through the prepare callback, which TestHost runs before the scene
    /// starts, so the scene already finds it. The single frame is needed because the layout wakes
    /// only on the controller's first frame; tests read LevelHolder right after this.
    /// </summary>
    private static TestHost Start(int levelID)
    {
        var host = TestHost.Game(GameScenes.LessonIntro, p => p.SetInt(PrefKeys.levelID, levelID));
        host.RunFrames(1);
        return host;
    }

    private static CutSceneManager Manager(TestHost host) => CutSceneManager.LiveIn(host.Runtime)!;

    /// <summary>
    /// Reaches the text by position, first child of the panel's first child, so reordering the
    /// panel's children breaks it. It can be read while the panel is hidden, which the greeting
    /// test relies on.
    /// </summary>
    private static string DialogText(CutSceneManager m) => m.dialogPanel!.Child(0)!.Child(0)!.GetComponent<UiText>()!.Text;

    [Fact]
    public void Loading_the_demonstrations_warns_of_no_missing_signal_head()
    {
        using var host = Start(0);
        // Log lines are kept per thread, so tests running side by side add nothing to what is
        // searched here.
        host.RunFrames(2);
        Assert.DoesNotContain(Lanewise.Engine.Diagnostics.Log.Recent(), l => l.Contains("no signal head"));
    }

    // The glide camera reads the layout's camera start and end; the layout wakes on the controller's
    // first frame, so the camera must not settle for the scene origin when it starts first.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_opening_camera_stands_at_the_layout_start_then_glides_to_its_end(int levelID)
    {
        using var host = Start(levelID);
        var holder = LevelHolder.LiveIn(host.Runtime)!;
        var glide = host.Find("CutSceneCamera");
        // One second in, the camera must still be at the start; had it settled for the scene
        // origin, the distance would show it.
        host.Advance(1f);
        Assert.Same(holder.camEndPos, glide.GetComponent<CutSceneCam>()!.EndPos);
        Assert.True(Vector3.Distance(holder.camStartPos!.Position, glide.Position) < 0.01f, $"the camera stands at {glide.Position}");

        // At about 3.5 s it need only be nearer the end than the start, so the check holds
        // whatever the exact easing of the glide.
        host.Advance(2.5f);
        Assert.True(Vector3.Distance(holder.camEndPos!.Position, glide.Position) < Vector3.Distance(holder.camStartPos.Position, glide.Position), "the glide heads for the end");
    }

    [Fact]
    public void The_first_lesson_greets_then_instructs_without_a_voice_and_hides_at_once()
    {
        using var host = Start(0);
        var m = Manager(host);
        host.Advance(1.1f);
        Assert.True(m.dialogPanel!.ActiveSelf);
        Assert.Equal(IntroScene.Greeting, DialogText(m));
        host.Advance(4.5f); // 5.6 s: the greeting is gone, the pause runs
        Assert.False(m.dialogPanel.ActiveSelf);
        Assert.True(m.instructionPanel!.ActiveSelf);
        // The instruction panel's state alone can't prove that the instruction was ever given. The
        // text left behind in the hidden dialog does: it has changed from the greeting to the
        // layout's instruction.
        host.Advance(0.5f); // 6.1 s: the instruction came and, with no voice, went at once
        Assert.Equal(0f, m.NarrationSeconds);
        Assert.False(m.instructionPanel.ActiveSelf);
        Assert.False(m.dialogPanel.ActiveSelf);
        Assert.True(m.skipButton!.ActiveSelf);
        Assert.Equal(LevelHolder.LiveIn(host.Runtime)!.instruction, DialogText(m));
    }

    [Fact]
    public void The_indicator_lesson_waits_for_its_instruction_voice()
    {
        using var host = Start(1);
        var m = Manager(host);
        // The wait is derived from the clip's own length, so replacing the recording does not
        // break the timing below.
        float voice = SoundManager.LiveIn(host.Runtime)!.indicatorIns!.Length;
        Assert.True(voice > 1f, "the instruction voice has a length even without a sound device");
        // The voice starts about 1 s in, so this stops 0.15 s before its expected end. The 0.3 s
        // step further down lands 0.15 s after it, and control has to change hands between the
        // two.
        host.Advance(1f + voice - 0.15f);
        Assert.True(m.instructionPanel!.ActiveSelf);
        Assert.False(m.HasControl);
        host.Advance(0.3f);
        Assert.Equal(voice, m.NarrationSeconds);
        Assert.False(m.instructionPanel.ActiveSelf);
        Assert.True(m.HasControl);
        Assert.True(m.playerCar!.GetComponent<WaypointDriver>()!.IsOn);
    }

    [Fact]
    public void The_traffic_light_goes_yellow_then_green_and_the_display_goes()
    {
        using var host = Start(0);
        var m = Manager(host);
        // The moment the signal panel appears is time zero for the steps below; the drive up to
        // the light may take up to 60 s.
        Assert.True(host.RunUntil(() => m.signalPanel!.ActiveSelf, 60f), "the car never reached the light");
        var lamps = host.Runtime.Find("TrafficLight_0")!.GetComponent<messageHolder>()!;
        Assert.True(m.signalPanel!.Child(0)!.ActiveSelf);
        Assert.True(lamps.redLight!.ActiveSelf);
        // Red lasts 4.5 s from the panel's appearance: still red at 4.4 s, yellow at 4.6 s, green
        // at 5.6 s. The panel is still up at 8.4 s and gone by 8.7 s.
        host.Advance(4.4f); // 2 s, then 2.5 s of narration
        Assert.True(lamps.redLight.ActiveSelf);
        host.Advance(0.2f);
        Assert.False(lamps.redLight.ActiveSelf);
        Assert.True(lamps.yellowLight!.ActiveSelf && lamps.yellowLight2!.ActiveSelf);
        Assert.True(m.signalPanel.Child(1)!.ActiveSelf && !m.signalPanel.Child(0)!.ActiveSelf);
        host.Advance(1f);
        Assert.True(lamps.greenLight!.ActiveSelf && !lamps.yellowLight.ActiveSelf);
        Assert.True(m.signalPanel.Child(2)!.ActiveSelf && !m.signalPanel.Child(1)!.ActiveSelf);
        host.Advance(2.8f);
        Assert.True(m.signalPanel.ActiveSelf);
        host.Advance(0.3f);
        Assert.False(m.signalPanel.ActiveSelf);
        Assert.True(m.playerCar!.GetComponent<WaypointDriver>()!.IsOn, "the car drives on");
    }

    [Fact]
    public void The_bus_moves_once_the_narration_hides_and_halts_at_the_give_way()
    {
        using var host = Start(5);
        var m = Manager(host);
        var bus = LevelHolder.LiveIn(host.Runtime)!.bus!.GetComponent<Animator>()!;
        Assert.False(bus.Enabled);
        Assert.True(host.RunUntil(() => !m.instructionPanel!.ActiveSelf, 20f));
        // The panel hides first; one more frame lets the bus's animator be switched on in
        // response.
        host.RunFrames(1);
        Assert.True(bus.Enabled);
        var start = bus.Object.Position;
        host.Advance(1f);
        Assert.NotEqual(start, bus.Object.Position);

        var driver = m.playerCar!.GetComponent<WaypointDriver>()!;
        Assert.True(host.RunUntil(() => !driver.IsOn, 60f), "the car never reached the give-way line");
        // The bus is halted by setting its animation speed to 0, not by disabling the animator, so
        // it can go on from where it stood. Within 2.1 s the speed is back at 1.
        Assert.Equal(0f, bus.Speed);
        host.Advance(2.1f);
        Assert.Equal(1f, bus.Speed);
    }

    [Fact]
    public void Skipping_during_the_narration_loads_the_lesson_and_the_car_stays_put()
    {
        using var host = Start(1);
        var m = Manager(host);
        host.Advance(2f);
        m.Skip_fun();
        // Skipping records the destination at once, but the driving school opens only after the
        // loading screen's tap at the end of this test.
        Assert.Equal(GameScenes.DrivingSchool, host.Runtime.Preferences.GetInt(PrefKeys.LoadScene));
        var car = m.playerCar!;
        var at = car.Position;
        // Without this wait the test would miss a narration or camera step that still ran after
        // the skip and set the car driving.
        host.Advance(6f); // past the narration and the camera's hand-over
        Assert.False(car.GetComponent<WaypointDriver>()!.IsOn);
        Assert.False(m.HasControl);
        Assert.True(System.Numerics.Vector3.Distance(at, car.Position) < 0.5f);
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 10f));
        host.Click("TapToContinue");
        Assert.Equal(GameScenes.DrivingSchool, host.Runtime.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(99)]
    public void A_lesson_without_a_demonstration_loads_the_lesson_at_once(int levelID)
    {
        using var host = Start(levelID);
        // Three frames in all, counting the one in Start, so no narration can have played before
        // the lesson starts loading.
        host.RunFrames(2);
        Assert.True(Manager(host).IsLoadingLesson);
        Assert.Equal(GameScenes.DrivingSchool, host.Runtime.Preferences.GetInt(PrefKeys.LoadScene));
    }

    /// <summary>
    /// Lesson 6 is left out because it has no demonstration; the test above covers it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    public void Every_demonstration_drives_to_its_stop_zone(int levelID)
    {
        using var host = Start(levelID);
        // Steps of 1/30 s halve the work: the 140 s limit is 4200 frames instead of 8400. It is
        // set after Start, whose one frame still runs at 1/60 s.
        host.FrameDuration = 1f / 30f;
        var m = Manager(host);
        var driver = m.playerCar!.GetComponent<WaypointDriver>()!;
        // Arguments are evaluated in order, so the message describes the car after the run. It is
        // built on success too, so the car must still have its CarController by then.
        Assert.True(host.RunUntil(() => m.IsLoadingLesson, 140f), $"the demonstration never ended: car at {m.playerCar.Position}, point {driver.CurrentIndex} of {driver.Route?.ChildCount}, on {driver.IsOn}, speed {m.playerCar.GetComponent<CarController>()!.SpeedKmh}");
        // Loading the lesson does not by itself prove that the route was driven, so the test also
        // rules out giving up and checks that the car stands near the route's end.
        Assert.False(m.GaveUp);
        var end = host.Runtime.Find("RouteEnd")!;
        Assert.True(System.Numerics.Vector3.Distance(end.Position, m.playerCar!.Position) < 8f);
    }
}
