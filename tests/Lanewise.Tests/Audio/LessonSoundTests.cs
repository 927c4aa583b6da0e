/*
 * Covers what the player hears in a lesson: music, stored volumes, engine note and horn. The tests
 * drive a hosted game by clicks, keys and advancing time, then read the audio sources and
 * preferences. RevsFor is also tested alone, as a plain function. Where a test needs earlier
 * settings, WithPrefs writes them to a fresh data folder before the game starts on it.
 */
using Lanewise.Engine.Audio;
using Lanewise.Engine.Input;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Lesson;

namespace Lanewise.Tests.Audio;

public class LessonSoundTests
{
    /// <summary>
    /// The lesson's music plays from the scene's own "bgs" object, not from the sound service's
    /// BgAudioSource, which must stay silent here.
    /// </summary>
    private static AudioSource Music(TestHost host) => host.Find("bgs").GetComponent<AudioSource>()!;

    [Fact]
    public void A_fresh_install_hears_the_gameplay_music_after_the_objective_and_not_the_splash_tune()
    {
        using var host = Lanewise.Tests.Lesson.Lesson.Start(4);
        Assert.Equal(0.4f, host.Runtime.Preferences.GetFloat(PrefKeys.BGValue));
        Assert.Equal(1f, host.Runtime.Preferences.GetFloat(PrefKeys.MusicValue));
        var service = SoundManager.Instance!;
        Assert.False(service.BgAudioSource!.IsPlaying);

        host.ToObjective();
        host.RunFrames(2);
        var music = Music(host);
        Assert.True(music.IsPlaying);
        Assert.Same(service.GamePlayMusic, music.Clip);
        Assert.Equal(0f, music.Volume); // quiet while the objective is read

        host.ToEnginePrompt();
        host.RunFrames(2);
        // The volume is the stored music setting, 0.4 on a fresh install, times the service's own
        // gameplay factor.
        Assert.Equal(0.4f * service.BgGamePlayVolume, music.Volume, 3);
        Assert.Equal(1f, service.SfxAudioSource!.Volume);
    }

    [Fact]
    public void Stored_volumes_are_kept()
    {
        using var host = TestHost.Game(GameScenes.MainMenu, dataFolder: WithPrefs(p =>
        {
            p.SetString(PrefKeys.PRIVACY, "Yes"); // past the privacy notice: the menu's first-run defaults no longer apply
            // Zero is a valid choice by the player and must not be taken for a missing value and
            // replaced by the default.
            p.SetFloat(PrefKeys.BGValue, 0f);
            p.SetFloat(PrefKeys.MusicValue, 0.25f);
        }));
        Assert.Equal(0f, host.Runtime.Preferences.GetFloat(PrefKeys.BGValue));
        Assert.Equal(0.25f, host.Runtime.Preferences.GetFloat(PrefKeys.MusicValue));
    }

    [Fact]
    public void The_engine_note_runs_with_the_engine_and_climbs_with_the_revs()
    {
        using var host = Lanewise.Tests.Lesson.Lesson.Start(4);
        host.ToEnginePrompt();
        var note = host.Car().Object.GetComponent<EngineSound>()!;
        host.RunFrames(2);
        Assert.False(note.Source!.IsPlaying);

        // Clicks find buttons by their object names, so the spelling must match the scene. This
        // one starts the engine and "EngineBtn2" below stops it.
        host.Click("EngineCeneterButton");
        host.Advance(1.5f);
        EngineNoteCheck.RisesWithTheAccelerator(host, note, () => host.Car().SpeedKmh, 1.5f, 0.2f);

        host.Click("EngineBtn2");
        host.RunFrames(2);
        Assert.False(note.Source.IsPlaying);
    }

    [Fact]
    public void Revs_climb_through_a_gear_and_drop_at_each_change()
    {
        float[] shares = Enumerable.Range(0, 101).Select(i => i / 100f).ToArray();
        float[] revs = shares.Select(s => EngineSound.RevsFor(s, 0f)).ToArray();
        Assert.Equal(0f, revs[0]);
        Assert.Equal(1f, revs[^1], 3);
        // Samples lie one hundredth apart, so a fall of more than 0.2 between neighbours can only
        // be a gear change. Four of them mean five gears over the range.
        int drops = Enumerable.Range(1, revs.Length - 1).Count(i => revs[i] < revs[i - 1] - 0.2f);
        Assert.Equal(4, drops);
        Assert.True(EngineSound.RevsFor(0.05f, 1f) > EngineSound.RevsFor(0.05f, 0f));
    }

    [Fact]
    public void The_horn_sounds_while_H_is_held_and_a_quick_tap_still_honks()
    {
        using var host = Lanewise.Tests.Lesson.Lesson.Start(4);
        host.StartEngine();
        var sfx = SoundManager.Instance!.SfxAudioSource!;
        host.Hold(Key.H);
        // The horn must still be sounding after three seconds of holding, and stop within a frame
        // of the release.
        host.Advance(3f);
        Assert.True(sfx.IsPlaying);
        Assert.Same(SoundManager.Instance.horn1, sfx.Clip);
        host.Release(Key.H);
        host.RunFrames(1);
        Assert.False(sfx.IsPlaying);

        // The tap is already over at the first check, so the honk has to outlast the key press,
        // yet end within 0.4 s.
        host.QuickTap(Key.H);
        Assert.True(sfx.IsPlaying);
        host.Advance(0.4f);
        Assert.False(sfx.IsPlaying);
    }

    private static string WithPrefs(Action<Lanewise.Engine.Preferences.PreferenceStore> write)
    {
        string folder = TestHost.NewDataFolder();
        Directory.CreateDirectory(folder);
        var prefs = new Lanewise.Engine.Preferences.PreferenceStore(Path.Combine(folder, Lanewise.Game.LanewiseGame.PreferencesFileName));
        write(prefs);
        // The values must be on disk before the folder is handed over, because the game reads them
        // through a store of its own.
        prefs.SaveIfChanged();
        return folder;
    }
}
