/*
 * Tests the automatic picture quality, first QualityTuner alone with made-up frame costs and a
 * made-up clock, then the whole path in the menu scene. There, costs recorded in FrameCosts lead
 * to a step stored for that scene and to new Display settings. A quality chosen by the player
 * overrides the tuning until AUTO is picked again. Without recorded costs nothing is tuned,
 * however long the frames last.
 */
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Quality;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Menu;

namespace Lanewise.Tests.Quality;

public class AutoQualityTests
{
    /// <summary>A fake machine: what a frame costs at each step of the ladder, heaviest first.</summary>
    private static int Settle(int start, double[] costAtStep, double seconds = 20)
    {
        // The clock starts at 100, not 0, so the tuner has to measure its time from the moment it
        // was made.
        var tuner = new QualityTuner(start, now: 100);
        for (double t = 100; t < 100 + seconds; t += 1.0 / 60)
        {
            // The cost is looked up at the tuner's current step, so a change of step alters what
            // it measures next, as on a real machine.
            tuner.Feed(t, costAtStep[tuner.Step]);
        }

        Assert.True(tuner.Done);
        return tuner.Step;
    }

    /// <summary>
    /// A frame at 60 Hz may take about 16.7 ms. In the second row the steps cost 25, 21, 19 and 15,
    /// so step 3 is the first that fits. The hopeless machine stops at 4, although the ladder goes
    /// on to 5, because the tuning time runs out.
    /// </summary>
    public static TheoryData<string, int, double[], int> Machines => new()
    {
        { "a fast machine keeps the full picture", 0, [8, 7, 6, 5, 4, 3], 0 },
        { "a slow one steps down to the first step that holds 60 Hz", 0, [25, 21, 19, 15, 12, 10], 3 },
        { "with room to spare it climbs back from a stored low step", 4, [8, 7, 6, 5, 4, 3], 0 },
        { "it never climbs back to a step that missed, however much room the one below leaves", 0, [30, 20, 8, 6, 5, 4], 2 },
        { "hopeless: as light as its seconds allow, and no further", 0, [90, 90, 90, 90, 90, 90], 4 },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_tuner_settles_where_the_frames_hold_60(string machine, int start, double[] costs, int expected) =>
        Assert.True(expected == Settle(start, costs), $"{machine}: settled at {Settle(start, costs)}, expected {expected}");

    [Fact]
    public void Only_the_first_seconds_count_and_a_hitch_in_settling_is_ignored()
    {
        var tuner = new QualityTuner(0, now: 0);
        Assert.False(tuner.Feed(0.5, 400)); // loading: ignored
        // Runs past TuneSeconds so that tuning is over by the end; the 400 ms frame fed afterwards
        // must then change nothing.
        for (double t = 1; t < QualityTuner.TuneSeconds + 1; t += 1.0 / 60)
        {
            tuner.Feed(t, 10);
        }

        Assert.Equal(0, tuner.Step);
        Assert.False(tuner.Feed(QualityTuner.TuneSeconds + 2, 400));
        Assert.Equal(0, tuner.Step);
    }

    /// <summary>Runs the scene's frames with the window loop's costs set to <paramref name="costMs"/>.</summary>
    private static void Frames(TestHost host, double seconds, double costMs)
    {
        // Time advances by the host's FrameDuration, while costMs is just the figure reported, so
        // slow frames can be faked without changing the simulation.
        for (double t = 0; t < seconds; t += host.FrameDuration)
        {
            host.Runtime.FrameCosts.Record(costMs);
            host.RunFrames(1);
        }
    }

    [Fact]
    public void In_a_scene_slow_frames_lower_the_quality_and_the_scene_keeps_its_step_but_a_stored_choice_wins()
    {
        using var host = MenuSteps.Menu();
        var display = host.Runtime.Display;
        var prefs = host.Runtime.Preferences;
        // Four seconds at 30 ms are enough for one step down, from 0 to 1, and the step is stored
        // under this scene's own key.
        Frames(host, 4, costMs: 30);
        Assert.Equal(1, prefs.GetInt(PrefKeys.AutoQualityStep(GameScenes.MainMenu)));
        Assert.Equal((0.9f, 0.9f, 4), (display.RenderScale, display.DrawDistance, display.QualityLevel));

        // The settings show it, and a choice of the player's stands against slow frames.
        host.Click("SettingButton");
        var label = host.Find("QualityChoiceText").GetComponent<Lanewise.Engine.Ui.UiText>()!;
        Assert.Equal("AUTO: render scale 0.9", label.Text);
        Assert.True(host.Find("AutoQualityBtn").Child(0)!.ActiveSelf);
        host.Click("MediumQualityBtn");
        Frames(host, 6, costMs: 60);
        Assert.Equal(0.85f, display.RenderScale);
        Assert.Equal("MEDIUM: render scale 0.85", label.Text);
        Assert.False(host.Find("AutoQualityBtn").Child(0)!.ActiveSelf);

        // AUTO again: the choice goes, the scene's own step is back in force and tuning starts afresh.
        host.Click("AutoQualityBtn");
        Assert.False(prefs.HasKey(PrefKeys.Quality));
        Assert.Equal(0.9f, display.RenderScale);
        // Tuning resumes from stored step 1, scale 0.9, so another four slow seconds lead to the
        // next step, scale 0.8. The extra frame below lets the label catch up.
        Frames(host, 4, costMs: 30);
        Assert.Equal(0.8f, display.RenderScale);
        host.RunFrames(1);
        Assert.Equal("AUTO: render scale 0.8", label.Text);
    }

    [Fact]
    public void Without_frame_costs_from_a_window_nothing_changes()
    {
        using var host = MenuSteps.Menu();
        host.FrameDuration = 0.1f; // slow frames, but headless: no costs recorded
        host.Advance(15);
        Assert.Equal(1f, host.Runtime.Display.RenderScale);
        Assert.False(host.Runtime.Preferences.HasKey(PrefKeys.AutoQualityStep(GameScenes.MainMenu)));
    }
}
