using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.FreeRoam.Countdown;

/// <summary>
/// The race's and the stunt's countdown: five displays ("3", "2", "1", "GO!" and the start lights) shown in
/// turn, a beep with each number, the start sound with "GO!" and the lights together.
/// </summary>
public sealed class CountdownScreen(SceneObject[] displays, Action lineUp, Action drive) : ICountdownDisplay
{
    public void LineUp() => lineUp();

    public void Count(int beat)
    {
        Show(beat - 1, false);
        Show(beat, true);
        SoundManager.Instance?.PlaySingleSFX(SoundType.CountDown);
    }

    public void Go()
    {
        Show(2, false);
        Show(3, true);
        Show(4, true);
        SoundManager.Instance?.PlaySingleSFX(SoundType.raceStartSound);
    }

    public void Drive()
    {
        Show(3, false);
        Show(4, false);
        drive();
    }

    private void Show(int i, bool shown)
    {
        if (i >= 0 && i < displays.Length)
        {
            displays[i].SetActive(shown);
        }
    }
}
