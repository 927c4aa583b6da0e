/*
 * Starts a lesson with four stored settings outside their ranges and checks that the stored values
 * are corrected, that the sound volumes follow and that each correction is logged. The lesson has
 * to run up to the engine prompt first, because the channel volumes are set there.
 */
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using LessonHost = Lanewise.Tests.Lesson.Lesson;

namespace Lanewise.Tests.Storage;

public class StoredSettingsTests
{
    [Fact]
    public void Out_of_range_settings_are_fixed_where_the_lesson_reads_them_with_one_line_each()
    {
        Log.ClearRecent();
        using var host = LessonHost.Start(4, p =>
        {
            p.SetFloat(PrefKeys.BGValue, 7f);
            p.SetFloat(PrefKeys.MusicValue, -1f);
            p.SetInt(PrefKeys.Control, 9);
            p.SetInt(PrefKeys.Quality, -3);
        });
        LessonHost.ToEnginePrompt(host); // the lesson sets the channel volumes as the engine prompt comes

        var prefs = host.Runtime.Preferences;
        // 7 comes down to 1 and -1 goes up to 0, while the two whole-number settings, 9 and -3,
        // both become 0.
        Assert.Equal((1f, 0f, 0, 0), (prefs.GetFloat(PrefKeys.BGValue), prefs.GetFloat(PrefKeys.MusicValue), prefs.GetInt(PrefKeys.Control), prefs.GetInt(PrefKeys.Quality)));
        var sound = host.Runtime.FindComponent<SoundManager>()!;
        Assert.InRange(sound.BgAudioSource!.Volume, 0f, 1f);
        Assert.Equal(0f, sound.SfxAudioSource!.Volume);
        // One warning for each of the four bad settings, however often the lesson reads them.
        Assert.Equal(4, Log.Recent().Count(l => l.StartsWith("[WARNING] Settings: stored")));
    }
}
