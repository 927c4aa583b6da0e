/*
 * Drives the pause and settings panels of driving lesson 4 by clicking and sliding the named
 * controls, then reads time scale, listener volume, preferences and audio channels from the
 * runtime. Muting acts on the listener volume, while the sliders act on the separate channels, so
 * the two are checked apart. The freeze tests first go to the objective, because its running timer
 * shows whether game time really stands still.
 */
using Lanewise.Engine.Audio;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

/// <summary>The pause and settings panels of a lesson: freezing, muting, the volume sliders and the ways out.</summary>
public sealed class PauseAndSettingsTests
{
    [Theory]
    [InlineData("SoundSlider", 0.2f, "music", PrefKeys.BGValue)]
    [InlineData("MusicSlider", 0.7f, "effects", PrefKeys.MusicValue)]
    public void Each_volume_slider_stores_its_key_and_drives_only_its_own_channels(string slider, float to, string drives, string key)
    {
        using var host = Lesson.Start(4, p =>
        {
            p.SetFloat(PrefKeys.BGValue, 0.5f);
            p.SetFloat(PrefKeys.MusicValue, 0.5f);
        });
        var sound = LessonSound.In(host.Runtime)!;
        var music = sound.BgAudioSource!;
        AudioSource[] effects = [sound.SfxAudioSource!, sound.SfxSeatBeltAudioSource!, sound.SfxIndicatorAudioSource!, sound.RaceAudioSource!, sound.voiceAudioSource!];
        // All channels start at the same 0.5, whatever the lesson has set by now, so a channel
        // that the slider moves stands out from those it must leave alone.
        music.Volume = 0.5f;
        foreach (var channel in effects)
        {
            channel.Volume = 0.5f;
        }

        host.Click("SettingButton");
        host.Slide(slider, to);

        Assert.Equal(to, host.Runtime.Preferences.GetFloat(key), 2);
        // Picks the key that the slider does not own, which must still hold its starting 0.5.
        Assert.Equal(0.5f, host.Runtime.Preferences.GetFloat(key == PrefKeys.BGValue ? PrefKeys.MusicValue : PrefKeys.BGValue));
        Assert.Equal(drives == "music" ? to : 0.5f, music.Volume, 2);
        Assert.All(effects, c => Assert.Equal(drives == "effects" ? to : 0.5f, c.Volume, 2));
    }

    [Theory]
    [InlineData("PauseButton", "ResumeButton")]
    [InlineData("SettingButton", "BackSettingButton")]
    public void Pause_and_settings_freeze_the_lesson_and_mute_it_until_closed(string open, string close)
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        host.ToObjective();
        host.Click(open);
        Assert.Equal(0f, host.Runtime.Time.Scale);
        Assert.Equal(0f, host.Runtime.Audio.ListenerVolume);

        // The 4 s objective timer stands still while the panel is up.
        host.Advance(10f);
        Assert.True(dm.objectivePanel!.ActiveSelf);

        host.Click(close);
        Assert.Equal(1f, host.Runtime.Time.Scale);
        Assert.Equal(1f, host.Runtime.Audio.ListenerVolume);
        // At most 4 s of the objective are left after closing, so 4.1 s is enough for the panel to
        // go and the engine button to appear.
        host.Advance(4.1f);
        Assert.False(dm.objectivePanel.ActiveSelf);
        Assert.True(dm.engineBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData("PauseRestartButton", GameScenes.DrivingSchool)]
    [InlineData("PauseHomeButton", GameScenes.MainMenu)]
    public void Leaving_from_the_pause_panel_restores_time_and_sound(string button, int scene)
    {
        using var host = Lesson.Start(4);
        var paused = host.Dm();
        host.ToObjective();
        host.Click("PauseButton");
        host.Click(button);

        // The scene index alone is not enough for a restart: the paused lesson already has the
        // DrivingSchool index, so the wait would end at once. Requiring a different live manager
        // makes it last until the old lesson is really gone, for at most 3 s.
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == scene && DrivingManager.LiveIn(host.Runtime) != paused, 3f));
        Assert.Equal(1f, host.Runtime.Time.Scale);
        Assert.Equal(1f, host.Runtime.Audio.ListenerVolume);
    }
}
