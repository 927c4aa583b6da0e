using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.FreeRoam.Countdown;

/// <summary>
/// The start countdown the race and the stunt share (game time from the press of yes): the car goes to the
/// line after 1 s; "3", "2", "1" 1.5 s apart with a beep each; "GO!" and the lights with the start sound;
/// 1 s later the displays go and the driver has the controls (8 s in all).
/// </summary>
public static class StartCountdown
{
    public static IEnumerator Run(SceneObject[] displays, Action carOnLine, Action go)
    {
        yield return Wait.Seconds(1f);
        carOnLine();
        for (int i = 0; i < 3; i++)
        {
            yield return Wait.Seconds(1.5f);
            Show(displays, i - 1, false);
            Show(displays, i, true);
            SoundManager.Instance?.PlaySingleSFX(SoundType.CountDown);
        }

        yield return Wait.Seconds(1.5f);
        Show(displays, 2, false);
        Show(displays, 3, true);
        Show(displays, 4, true);
        SoundManager.Instance?.PlaySingleSFX(SoundType.raceStartSound);
        yield return Wait.Seconds(1f);
        Show(displays, 3, false);
        Show(displays, 4, false);
        go();
    }

    private static void Show(SceneObject[] displays, int i, bool shown)
    {
        if (i >= 0 && i < displays.Length)
        {
            displays[i].SetActive(shown);
        }
    }
}
