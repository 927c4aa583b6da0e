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

    // The lesson pieces shared with the driving school (gear lever, result chain) find this controller here.
    private void InstallSharedBranches() => Runtime.Services.Set<IParkingLesson>(this);

    /// <summary>The hit warning's animation has played.</summary>
    public void HideWarning() => warningPanel?.SetActive(false);

    public void Pause()
    {
        LessonAds.showBoxBanner(Runtime);
        LessonAds.ShowGenericVideoAd(Runtime);
        pausePanel?.SetActive(true);
        Runtime.Audio.ListenerVolume = 0f;
        Runtime.Time.Scale = PausedTimeScale;
    }

    public void Resume()
    {
        pausePanel?.SetActive(false);
        Runtime.Audio.ListenerVolume = 1f;
        Runtime.Time.Scale = 1f;
        LessonAds.hideBoxBanner(Runtime);
    }

    public void Setting()
    {
        settingPanel?.SetActive(true);
        DelaySetting();
        SoundService?.PlaySingleSFX(SoundType.pageOpen);
        Runtime.Time.Scale = PausedTimeScale;
        Runtime.Audio.ListenerVolume = 0f;
    }

    public void BackSetting()
    {
        Runtime.Time.Scale = 1f;
        Runtime.Audio.ListenerVolume = 1f;
        settingPanel?.SetActive(false);
        SoundService?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    public void Restart()
    {
        LessonAds.hideBoxBanner(Runtime);
        Runtime.Scenes.Load(GameScenes.ParkingSchoolName);
        Runtime.Time.Scale = 1f;
        SoundService?.StopALLSFX();
        Runtime.Audio.ListenerVolume = 1f;
    }

    public void Home()
    {
        Runtime.Scenes.Load(GameScenes.MainMenuName);
        SoundService?.StopALLSFX();
        Runtime.Time.Scale = 1f;
        Runtime.Audio.ListenerVolume = 1f;
        LessonAds.hideBoxBanner(Runtime);
    }

    /// <summary>The next button; the argument is ignored.</summary>
    public void Next(bool action) => Next();

    /// <summary>The next lesson: the parking scene again through the loading overlay.</summary>
    public void Next()
    {
        SoundService?.PlaySingleSFX(SoundType.getReward);
        var prefs = Runtime.Preferences;
        int next = prefs.GetInt(PrefKeys.levelID) + 1;
        prefs.SetInt(PrefKeys.levelID, next);
        if (next > LastLesson)
        {
            prefs.SetInt(PrefKeys.LoadScene, GameScenes.ParkingSchool);
            prefs.SetInt(PrefKeys.parkingID, LastLesson);
            loadingPanel?.SetActive(true);
        }

        Runtime.Time.Scale = 1f;
        prefs.SetInt(PrefKeys.LoadScene, GameScenes.ParkingSchool);
        loadingPanel?.SetActive(true);
        LessonAds.hideBoxBanner(Runtime);
    }

    /// <summary>Unlocks the next lesson without passing this one.</summary>
    public void SkipLevel_fun() => Unlock(Runtime.Preferences);
}
