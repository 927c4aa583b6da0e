/*
 * Checks the pause and settings panels of both schools: freezing and muting, leaving for another
 * scene, and storing a quality choice. Each test opens a cabin with the engine left off, since the
 * panels work without it, and clicks the real buttons through the cabin's host. Time scale,
 * listener volume and display settings belong to the runtime, so they outlast a scene change and
 * have to be put back when a lesson is left.
 */
using Lanewise.Game.Parking;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;

namespace Lanewise.Tests.Lesson;

/// <summary>The pause and settings panels of both schools, through their real buttons.</summary>
public class SharedPanelsTests
{
    // The driving school stops time under its panels; the parking school all but stops it.
    [Theory]
    [InlineData("driving", "PauseButton", "ResumeButton", DrivingManager.PausedTimeScale)]
    [InlineData("driving", "SettingButton", "BackSettingButton", DrivingManager.PausedTimeScale)]
    [InlineData("parking", "PauseButton", "ResumeButton", ParkingManager.PausedTimeScale)]
    [InlineData("parking", "SettingButton", "BackSettingButton", ParkingManager.PausedTimeScale)]
    public void A_panel_freezes_and_mutes_the_lesson_until_it_is_closed(string school, string open, string close, float frozenScale)
    {
        using var cabin = SchoolCabin.Open(school, startEngine: false);
        var host = cabin.Host;
        host.Click(open);
        // The expected scale is the school's own constant, so changing PausedTimeScale in one
        // manager changes the expectation for that school alone.
        Assert.Equal(frozenScale, host.Runtime.Time.Scale);
        Assert.Equal(0f, host.Runtime.Audio.ListenerVolume);

        host.Click(close);
        Assert.Equal(1f, host.Runtime.Time.Scale);
        Assert.Equal(1f, host.Runtime.Audio.ListenerVolume);
    }

    [Theory]
    [InlineData("parking", "PauseRestartButton", GameScenes.ParkingSchool)]
    [InlineData("parking", "PauseHomeButton", GameScenes.MainMenu)]
    public void Leaving_the_parking_school_from_its_pause_panel_restores_time_and_sound(string school, string button, int scene)
    {
        using var cabin = SchoolCabin.Open(school, startEngine: false);
        var host = cabin.Host;
        // Taken before the clicks, because a restart loads the same scene index again and only a
        // new manager shows that the reload has happened.
        var paused = ParkingManager.LiveIn(host.Runtime);
        host.Click("PauseButton");
        host.Click(button);

        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == scene && ParkingManager.LiveIn(host.Runtime) != paused, 3f));
        Assert.Equal(1f, host.Runtime.Time.Scale);
        Assert.Equal(1f, host.Runtime.Audio.ListenerVolume);
    }

    // Both store and tick the choice; only the driving school also switches the display's quality at once.
    [Theory]
    [InlineData("driving", true)]
    [InlineData("parking", false)]
    public void A_quality_button_stores_and_ticks_the_choice(string school, bool appliesAtOnce)
    {
        using var cabin = SchoolCabin.Open(school, startEngine: false);
        var host = cabin.Host;
        var display = host.Runtime.Display;
        // Both display values start away from what the low button sets. A switch from 5 to 0 and
        // from 1 to 0.75 is then visible in the driving school, and an untouched display is
        // equally visible in the parking school.
        display.QualityLevel = 5;
        display.RenderScale = 1f;
        host.Click("SettingButton");
        host.Click("LowQualityBtn");

        Assert.Equal(0, host.Runtime.Preferences.GetInt(PrefKeys.Quality));
        Assert.True(host.Find("LowQualityBtn").Child(0)!.ActiveSelf);
        Assert.False(host.Find("HighQualityBtn").Child(0)!.ActiveSelf);
        Assert.Equal(appliesAtOnce ? 0 : 5, display.QualityLevel);
        Assert.Equal(appliesAtOnce ? 0.75f : 1f, display.RenderScale);
    }
}
