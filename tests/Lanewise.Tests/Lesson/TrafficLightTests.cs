/*
 * Checks how a traffic light judges a crossing and how its countdowns run, on a bare light built
 * by the Light helper and on lesson 0's own Light_0. A crossing is reported by calling the light
 * directly, and its effects are read from coins, stars, meter, sound, notice and zone collider.
 * Simulated time has to be stepped between the checks, because the pause after a judgement and the
 * return of the zones end at different moments.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Audio;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public class TrafficLightTests
{
    /// <summary>
    /// One second is taken off and the rest rounded down: 10.5 gives 9.5 and reads 00:09, 75 gives
    /// 74 and reads 01:14. Below zero both parts round down separately: -1.5 s reads as minute -1
    /// and second -2.
    /// </summary>
    [Theory]
    [InlineData(10.5f, "00:09")]
    [InlineData(75f, "01:14")]
    [InlineData(1f, "00:00")]
    [InlineData(61f, "01:00")]
    [InlineData(-0.5f, "-01:-02")]
    public void Countdown_reads_one_second_less_as_minutes_and_seconds(float t, string text) =>
        Assert.Equal(text, TrafficLightHolder.Countdown(t));

    [Theory]
    [InlineData("red", -50, -1, true, "Not Following Traffic Light :  -50", "brakeRuleClip")]
    [InlineData("green", 40, 1, false, "Following Traffic Light :  +40", "followRule")]
    [InlineData("yellow", 0, 0, false, null, null)]
    public void A_crossing_is_judged_by_the_lit_lamp_once_within_two_seconds(string lit, int delta, int stars, bool meter, string? text, string? clip)
    {
        using var host = Lesson.Start(4, p => p.SetInt("totalCoins", 100));
        var dm = host.Dm();
        // There must be a star to lose before the crossing: the count expected below is 0 after
        // red, 2 after green and 1 after yellow.
        dm.StarON_fun();
        var (light, zone) = Light(host, lit);
        dm.signal!.SetActive(true);
        var sound = LessonSound.In(host.Runtime)!;
        int plays = sound.SfxAudioSource!.PlayCount;

        light.SignalOFF();
        // The second call comes in the same instant and must add nothing; coins and play count
        // below allow for a single judgement.
        light.SignalsOFF_fun();
        light.SignalsOFF_fun();
        Assert.Equal(100 + delta, host.Coins());
        Assert.Equal(clip == null ? plays : plays + 1, sound.SfxAudioSource.PlayCount);
        if (clip != null)
        {
            // The clip is looked up by field name because attribute arguments must be constants.
            // Renaming the field in SoundManager therefore breaks this at run time, not at compile
            // time.
            Assert.Same(typeof(SoundManager).GetField(clip)!.GetValue(sound), sound.SfxAudioSource.Clip);
        }

        Assert.Equal(1 + stars, dm.starCount);
        Assert.Equal(meter ? 0.99f : 1f, dm.fillerImage!.Fill);
        if (text != null)
        {
            Assert.Equal(text, host.Status());
        }

        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);

        // The light judges again only 2 s after its judgement.
        host.Advance(1.9f);
        // At 1.9 s a call is still ignored; at 2.1 s the next one counts. Red then goes from 100
        // over 50 to 0, green from 100 over 140 to 180.
        light.SignalsOFF_fun();
        Assert.Equal(100 + delta, host.Coins());
        host.Advance(0.2f);
        Assert.False(dm.statusNotifaction!.ActiveSelf);
        light.SignalsOFF_fun();
        Assert.Equal(100 + 2 * delta, host.Coins());

        // The zones come back, and the display's panel goes, 5 s after the crossing.
        host.Advance(3f);
        // This is 5.1 s after the first crossing but only 3 s after the second judgement, so that
        // one has not restarted the wait.
        Assert.True(zone.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(dm.signal.ActiveSelf);
    }

    [Fact]
    public void The_countdown_starts_from_the_layout_count_and_runs_only_on_red()
    {
        using var host = Lesson.Start();
        var (light, _) = Light(host, "red");
        var timer = host.Dm().levels[4].GetComponent<SignalTimeCount>()!;
        timer.signalTimeCheck = [light.Object];
        timer.count = [10.5f];
        // Switching the level off and on makes the timer hand its count to the light; no frame
        // runs before the value is read.
        host.Dm().levels[4].SetActive(false);
        host.Dm().levels[4].SetActive(true);
        Assert.Equal(10.5f, light.timeRemaining);

        host.Advance(1f);
        Assert.InRange(light.timeRemaining, 9.45f, 9.55f);
        // 9.5 s are left, and the display takes off one more second: 8.5 reads 00:08.
        Assert.Equal("00:08", light.timeText!.Text);
        light.red!.SetActive(false);
        light.green!.SetActive(true);
        host.Advance(1f);
        Assert.InRange(light.timeRemaining, 9.45f, 9.55f);
    }

    [Fact]
    public void The_panel_counts_down_the_seconds_left_in_the_lights_phase_from_its_signal()
    {
        using var host = Lesson.Start(0);
        var dm = host.Dm();
        host.Advance(25f); // the intro: a count of its own used to run down here already
        var zone = dm.levels[0].FindDescendant("Light_0")!;
        var light = zone.GetComponent<TrafficLightHolder>()!;
        var car = dm.playerCar!;
        // A kinematic body keeps the car where it is put, in the zone and facing against the
        // zone's own direction.
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        car.Position = zone.Position;
        car.Rotation = zone.Rotation * System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);
        car.AddComponent(new Lanewise.Tests.Referee.ProbeDriver());
        var text = dm.SignalView!.CountdownText!;
        var shown = new List<int>();
        // A road is red while the other phase has its green and yellow, plus the all-red gap on
        // either side of it. This sum is the highest number the panel may show.
        float red = light.Signal!.Cycle.GreenSeconds + light.Signal.Cycle.YellowSeconds + 2 * light.Signal.Cycle.AllRedSeconds;
        for (int i = 0; i < 60 * 45; i++)
        {
            host.RunFrames(1);
            // The text can be empty, and int.Parse would throw on that.
            if (dm.red!.ActiveSelf && dm.SignalView.Countdown!.ActiveSelf && text.Text.Length > 0)
            {
                int n = int.Parse(text.Text, System.Globalization.CultureInfo.InvariantCulture);
                Assert.InRange(n, 0, red);
                // The shown number may differ from the signal's rounded time by up to one second.
                Assert.Equal(MathF.Round(light.Signal.Cycle.SecondsLeft(light.Road)!.Value), n, 1f);
                shown.Add(n);
            }
        }

        // A whole red phase was seen, from its length down to its end, and a second one began again at the top.
        Assert.Contains((int)red, shown);
        Assert.Contains(0, shown);
        // The first 0 must come before the last top value; a single run down would have them the
        // other way round.
        Assert.True(shown.IndexOf(0) < shown.LastIndexOf((int)red), "the countdown did not start again after the light changed");
    }

    // A light with its three lamps and one check zone, placed in the lesson scene.
    private static (TrafficLightHolder Light, SceneObject Zone) Light(TestHost host, string lit)
    {
        var root = host.Runtime.Spawn(new SceneObject("TestLight"));
        var lamps = new[] { "red", "yellow", "green" }.Select(n => root.AddChild(n)).ToArray();
        var zone = root.AddChild("Zone", "trafficLightAICheck");
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new System.Numerics.Vector3(4, 2, 4) });
        var label = root.AddChild("Time").AddComponent(new Lanewise.Engine.Ui.UiText());
        foreach (var l in lamps)
        {
            // Just the lamp named by lit stays on, so the judgement has one colour to go by.
            l.SetActive(l.Name == lit);
        }

        var light = zone.AddComponent(new TrafficLightHolder { red = lamps[0], yellow = lamps[1], green = lamps[2], signals = [zone], timeText = label });
        return (light, zone);
    }
}
