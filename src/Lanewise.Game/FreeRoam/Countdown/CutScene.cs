using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.FreeRoam.Countdown;

/// <summary>
/// The staged start's countdown display: the three displays (all shown at first, the top one covering the
/// rest) go one a second with a beep each, then the countdown scene hides, the start sound plays and the
/// waiting cars are released. <see cref="StartCountdown"/> keeps the time; the staging clip calls the handlers.
/// </summary>
public sealed class CutScene : Component, ICountdownDisplay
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

    private IEnumerator contDown() => StartCountdown.Run(CountdownTiming.Staged, this);

    void ICountdownDisplay.LineUp()
    {
    }

    // Each number's beep plays as its sound object comes on; the number before it goes, uncovering the next.
    void ICountdownDisplay.Count(int beat)
    {
        if (beat > 0)
        {
            Show(countDown, beat - 1, false);
            Show(sound, beat - 1, false);
        }

        Show(sound, beat, true);
    }

    void ICountdownDisplay.Go()
    {
        Show(countDown, 2, false);
        cutScene?.SetActive(false);
        SoundManager.LiveIn(Runtime)?.PlaySingleSFX(SoundType.raceStartSound);
        foreach (var car in racer)
        {
            car.SetActive(true);
        }
    }

    // The staging clip takes the start word away (GoOFF_fun).
    void ICountdownDisplay.Drive()
    {
    }

    public void Go_fun()
    {
        gotxt?.SetActive(true);
        SoundManager.LiveIn(Runtime)?.PlaySingleSFX(SoundType.raceStartSound);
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
