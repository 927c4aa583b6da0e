using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Parking;

// Pause, settings and the result panel's buttons.
public sealed partial class ParkingManager
{
    /// <summary>The time scale of pause, settings and a failed lesson: all but stopped.</summary>
    public const float PausedTimeScale = 0.00001f;

    // The end-of-lesson animations find this controller through the scene.
    private void InstallSharedBranches() => Runtime.SceneServices.Set<ILessonEnding>(this);

    /// <summary>The hit warning's animation has played.</summary>
    public void HideWarning() => warningPanel?.SetActive(false);

    void ILessonEnding.CongratulationPlayed() => Complete_Parking();

    void ILessonEnding.WarningPlayed() => HideWarning();

    public void Pause() => PauseService.OpenPause(pausePanel, PausedTimeScale);

    public void Resume() => PauseService.ClosePause(pausePanel);

    public void Setting() => PauseService.OpenSettings(settingPanel, Settings, SettingsPanel, PausedTimeScale);

    public void BackSetting() => PauseService.CloseSettings(settingPanel);

    public void Restart() => PauseService.LeaveTo(GameScenes.ParkingSchoolName);

    public void Home() => PauseService.LeaveTo(GameScenes.MainMenuName);

    /// <summary>The pause panel's "Watch the instructor": the lesson starts again with the instructor parking it.</summary>
    public void WatchInstructor()
    {
        AutopilotChoice.Of(Runtime).Next = true;
        Restart();
    }

    /// <summary>The next button; the argument is ignored.</summary>
    public void Next(bool action) => Next();

    /// <summary>The next lesson: the parking scene again through the loading overlay.</summary>
    public void Next()
    {
        SoundService?.PlaySingleSFX(SoundType.getReward);
        var prefs = Runtime.Preferences;
        // Past the last lesson the parking scene shows the school-complete panel.
        prefs.SetInt(PrefKeys.levelID, prefs.GetInt(PrefKeys.levelID) + 1);
        Runtime.Time.Scale = 1f;
        prefs.SetInt(PrefKeys.LoadScene, GameScenes.ParkingSchool);
        loadingPanel?.SetActive(true);
        LessonAds.hideBoxBanner(Runtime);
    }

    /// <summary>Unlocks the next lesson without passing this one.</summary>
    public void SkipLevel_fun() => Unlock(Runtime.Preferences);
}
