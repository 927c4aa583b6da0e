using System.Collections;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;

namespace Lanewise.Game.Shared.Audio;

/// <summary>
/// A second background sound for a scene (ambience under the music): 5 s of game time after the scene
/// starts, its source's object is switched on and played. It plays outside the sound service, so the
/// volume settings do not reach it.
/// </summary>
public sealed class playsecongbg : Component
{
    public AudioSource? bgs;

    /// <summary>Game seconds between the scene's start and the sound.</summary>
    public const float Delay = 5f;

    protected override void OnStarted() => StartSequence(StartLater());

    private IEnumerator StartLater()
    {
        yield return Wait.Seconds(Delay);
        if (bgs == null || bgs.Object.IsDestroyed)
        {
            yield break;
        }

        bgs.Object.SetActive(true);
        bgs.Play();
    }
}
