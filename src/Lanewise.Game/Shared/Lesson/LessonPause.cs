using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// Freezing and muting a lesson for its pause and settings panels, and undoing it: the game's time scale,
/// the listener volume and the box banner shown while paused. Every way out of a panel (resume, restart,
/// home, back) goes through <see cref="Thaw"/>, so none of them leaves the game frozen or silent.
/// </summary>
public sealed class LessonPause
{
    private readonly Runtime _runtime;

    public LessonPause(Runtime runtime) => _runtime = runtime;

    /// <summary>Whether game time is stopped.</summary>
    public bool IsFrozen => _runtime.Time.Scale == 0f;

    /// <summary>Stops game time and mutes the listener.</summary>
    public void Freeze() => Freeze(0f);

    /// <summary>Slows game time to <paramref name="timeScale"/> (the parking school all but stops it) and mutes the listener.</summary>
    public void Freeze(float timeScale)
    {
        _runtime.Audio.ListenerVolume = 0f;
        _runtime.Time.Scale = timeScale;
    }

    /// <summary>Runs game time at normal speed and unmutes the listener.</summary>
    public void Thaw()
    {
        _runtime.Audio.ListenerVolume = 1f;
        _runtime.Time.Scale = 1f;
    }

    /// <summary>Runs game time at normal speed again (a notice that held the car closes; the sound was never muted).</summary>
    public void RunTime() => _runtime.Time.Scale = 1f;

    /// <summary>The pause panel's ads: an interstitial and the box banner.</summary>
    public void ShowPauseAds()
    {
        LessonAds.ShowGenericVideoAd(_runtime, "pause");
        LessonAds.showBoxBanner(_runtime);
    }

    public void HideBanner() => LessonAds.hideBoxBanner(_runtime);

    /// <summary>The pause button: the pause ads, <paramref name="pausePanel"/> up, time slowed to <paramref name="timeScale"/>, the listener muted.</summary>
    public void OpenPause(SceneObject? pausePanel, float timeScale)
    {
        ShowPauseAds();
        pausePanel?.SetActive(true);
        Freeze(timeScale);
    }

    /// <summary>The pause panel's resume: the panel down, time and sound back, the banner hidden.</summary>
    public void ClosePause(SceneObject? pausePanel)
    {
        pausePanel?.SetActive(false);
        Thaw();
        HideBanner();
    }

    /// <summary>The settings button: the panel up with the stored settings on it, its page sound, time slowed and the listener muted.</summary>
    public void OpenSettings(SceneObject? settingsPanel, LessonSettings settings, SettingsPanelView view, float timeScale)
    {
        settingsPanel?.SetActive(true);
        settings.Load(view);
        LessonSound.In(_runtime)?.PlaySingleSFX(SoundType.pageOpen);
        Freeze(timeScale);
    }

    /// <summary>The settings panel's back button: time and sound back, the panel down, its button sound.</summary>
    public void CloseSettings(SceneObject? settingsPanel)
    {
        Thaw();
        settingsPanel?.SetActive(false);
        LessonSound.In(_runtime)?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>Restart or home: loads <paramref name="sceneName"/>, silences the effects, runs time and sound again and hides the banner.</summary>
    public void LeaveTo(string sceneName)
    {
        _runtime.Scenes.Load(sceneName);
        LessonSound.In(_runtime)?.StopALLSFX();
        Thaw();
        HideBanner();
    }
}
