using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Audio;

/// <summary>
/// The game's one sound service. It owns six channels (music plus five effect channels) and plays a cue
/// named by <see cref="SoundType"/>; the operation called decides the channel. A cue started on a channel
/// replaces what it was playing. The first instance survives scene loads and later copies remove themselves.
/// </summary>
public sealed partial class SoundManager : Component
{
    /// <summary>The sound service of this thread's runtime (the first one started stays for the run).</summary>
    public static SoundManager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The SoundManager of <paramref name="runtime"/>, while it is there (it registers itself with the runtime).</summary>
    public static SoundManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.Services.Get<SoundManager>() is { } found && !found.Object.IsDestroyed ? found : null;

    public AudioSource? BgAudioSource;
    public AudioSource? SfxAudioSource;
    public AudioSource? SfxSeatBeltAudioSource;
    public AudioSource? SfxIndicatorAudioSource;
    public AudioSource? RaceAudioSource;
    public AudioSource? voiceAudioSource;

    /// <summary>Music volume set when the menu music starts.</summary>
    public float BgMainMenuVolume = 0.5f;

    /// <summary>Music volume set when the splash or gameplay music starts.</summary>
    public float BgGamePlayVolume = 0.35f;

    /// <summary>Names of every clip field, as the scenes and the sound library spell them.</summary>
    public static IReadOnlyList<string> ClipNames { get; } =
        typeof(SoundManager).GetFields().Where(f => f.FieldType == typeof(AudioClip)).Select(f => f.Name).ToArray();

    protected override void OnStarted()
    {
        if (LiveIn(Runtime) is { } first && first != this)
        {
            Runtime.DestroyNow(Object);
            return;
        }

        Runtime.Services.Set(this);
        Runtime.KeepAcrossScenes(Object);
    }

    /// <summary>Starts the splash, menu or gameplay music from its beginning; any other cue does nothing.</summary>
    public void PlayMusicLoop(SoundType cue)
    {
        var (clip, volume) = cue switch
        {
            SoundType.GameSplash => (GameSplash, BgGamePlayVolume),
            SoundType.MenuMusic => (MainMenuMusic, BgMainMenuVolume),
            SoundType.GamePlayMusic => (GamePlayMusic, BgGamePlayVolume),
            _ => (Unlisted, 0f),
        };
        if (clip == Unlisted || BgAudioSource == null)
        {
            return;
        }

        BgAudioSource.Stop();
        BgAudioSource.Clip = clip;
        BgAudioSource.Volume = volume;
        BgAudioSource.Play();
    }

    public void PlaySingleSFX(SoundType cue) => Play(SfxAudioSource, EffectsClipFor(cue));

    public void PlaySeatBeltSFX(SoundType cue) => Play(SfxSeatBeltAudioSource, SeatBeltClipFor(cue));

    public void PlayVoiceSFX(SoundType cue) => Play(voiceAudioSource, VoiceClipFor(cue));

    public void PlayIndicatorSFX(SoundType cue) => Play(SfxIndicatorAudioSource, IndicatorClipFor(cue));

    public void PlayRaceSFX(SoundType cue) => Play(RaceAudioSource, RaceClipFor(cue));

    // A cue the channel has no clip for keeps the channel's last clip, which then restarts.
    private static void Play(AudioSource? channel, AudioClip? clip)
    {
        if (channel == null)
        {
            return;
        }

        if (clip != Unlisted)
        {
            channel.Clip = clip;
        }

        channel.Play();
    }

    public void PauseMusic() => BgAudioSource?.Pause();

    public void UnPauseMusic() => BgAudioSource?.UnPause();

    public void StopMusic() => BgAudioSource?.Stop();

    /// <summary>Stops the effects channel (the music keeps playing).</summary>
    public void StopMusicSFX() => SfxAudioSource?.Stop();

    public void StopSeatBeltSound() => SfxSeatBeltAudioSource?.Stop();

    public void StopIndicatorSound() => SfxIndicatorAudioSource?.Stop();

    public void StopRaceSound() => RaceAudioSource?.Stop();

    /// <summary>Stops every channel but the voice, so a spoken instruction finishes.</summary>
    public void StopALLSFX()
    {
        RaceAudioSource?.Stop();
        SfxIndicatorAudioSource?.Stop();
        SfxSeatBeltAudioSource?.Stop();
        SfxAudioSource?.Stop();
        BgAudioSource?.Stop();
    }

    public void ChangeBgVolume(float value)
    {
        if (BgAudioSource != null)
        {
            BgAudioSource.Volume = value;
        }
    }

    /// <summary>Sets the effects, seat-belt, indicator, race and voice channels to one volume.</summary>
    public void ChangeSfxVolume(float value)
    {
        foreach (var channel in new[] { SfxAudioSource, SfxSeatBeltAudioSource, SfxIndicatorAudioSource, RaceAudioSource, voiceAudioSource })
        {
            if (channel != null)
            {
                channel.Volume = value;
            }
        }
    }
}
