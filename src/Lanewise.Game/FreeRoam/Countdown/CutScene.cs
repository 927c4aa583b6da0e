using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.FreeRoam.Countdown;

/// <summary>
/// A three-step start countdown for staged starts: the three displays (all shown at first, the top one
/// covering the rest) go one a second with a beep each, then the countdown scene hides, the start sound
/// plays and the waiting cars are released. Its handlers are called from the staging animation.
/// </summary>
public sealed class CutScene : Component
{
    public const float StepSeconds = 1f;

    /// <summary>The countdown displays, hidden one by one (3 used).</summary>
    public SceneObject[] countDown = [];

    /// <summary>Beeps that play when switched on (3 used).</summary>
    public SceneObject[] sound = [];

    /// <summary>The countdown scene, hidden at the end.</summary>
    public SceneObject? cutScene;

    /// <summary>What is switched on when the countdown ends (the cars' controls).</summary>
    public SceneObject[] racer = [];

    /// <summary>The start word.</summary>
    public SceneObject? gotxt;

    public void StartRace() => StartSequence(contDown());

    private IEnumerator contDown()
    {
        Show(sound, 0, true);
        yield return Wait.Seconds(StepSeconds);
        Show(countDown, 0, false);
        Show(sound, 0, false);
        Show(sound, 1, true);
        yield return Wait.Seconds(StepSeconds);
        Show(countDown, 1, false);
        Show(sound, 1, false);
        Show(sound, 2, true);
        yield return Wait.Seconds(StepSeconds);
        Show(countDown, 2, false);
        cutScene?.SetActive(false);
        SoundManager.Instance?.PlaySingleSFX(SoundType.raceStartSound);
        foreach (var car in racer)
        {
            car.SetActive(true);
        }
    }

    public void Go_fun()
    {
        gotxt?.SetActive(true);
        SoundManager.Instance?.PlaySingleSFX(SoundType.raceStartSound);
    }

    public void GoOFF_fun()
    {
        gotxt?.SetActive(false);
        Object.Parent?.SetActive(false);
    }

    private static void Show(SceneObject[] list, int i, bool shown)
    {
        if (i < list.Length)
        {
            list[i].SetActive(shown);
        }
    }
}
