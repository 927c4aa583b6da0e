using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Audio;

/// <summary>
/// The patter of falling rain: while the rain's object is switched on, its own looping source plays the
/// rain loop at the game's effects volume, so one-shot effects never cut it off. Switching the rain off
/// stops it; the lesson pause mutes it with every other sound.
/// </summary>
public sealed class RainSound : Component
{
    /// <summary>The loop's share of the effects volume: rain sits under the engine and the guidance.</summary>
    public const float Level = 0.6f;

    public AudioSource? Source { get; private set; }

    protected override void OnEnabled()
    {
        if (LessonSound.In(Runtime) is not { rainPatter: { } clip })
        {
            return;
        }

        Source ??= Object.GetComponent<AudioSource>();
        if (Source == null)
        {
            return;
        }

        Source.Loop = true;
        Source.Clip = clip;
        FollowVolume();
        Source.Play();
    }

    protected override void OnFrame() => FollowVolume();

    protected override void OnDisabled() => Source?.Stop();

    private void FollowVolume()
    {
        if (Source != null)
        {
            Source.Volume = Level * (LessonSound.In(Runtime)?.SfxAudioSource?.Volume ?? 1f);
        }
    }
}
