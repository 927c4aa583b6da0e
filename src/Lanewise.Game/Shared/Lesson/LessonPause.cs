using Lanewise.Engine;
using Lanewise.Game.Shared.Ads;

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
        LessonAds.ShowGenericVideoAd(_runtime);
        LessonAds.showBoxBanner(_runtime);
    }

    public void HideBanner() => LessonAds.hideBoxBanner(_runtime);
}
