using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Audio;

/// <summary>Keeps a scene's own music source at the sound service's music volume (times the gameplay level), and paused with it.</summary>
public sealed class MusicChannelVolume : Component
{
    public AudioSource? Source { get; set; }

    protected override void OnFrame()
    {
        if (Source == null || SoundManager.Instance is not { BgAudioSource: { } channel } service || service.Object.IsDestroyed || service.Object.Runtime != Runtime)
        {
            return;
        }

        Source.Volume = channel.Volume * service.BgGamePlayVolume;
        if (channel.IsPaused && Source.IsPlaying)
        {
            Source.Pause();
        }
        else if (!channel.IsPaused && Source.IsPaused)
        {
            Source.UnPause();
        }
    }
}
