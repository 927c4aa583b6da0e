using System.Collections;
using Lanewise.Engine.Timing;

namespace Lanewise.Game.FreeRoam.Countdown;

/// <summary>
/// The one start countdown every start runs (the race, the stunt and the tracks): the beats of a
/// <see cref="CountdownTiming"/> played on a <see cref="ICountdownDisplay"/>. A beat due at once comes in
/// the same frame as the one before it.
/// </summary>
public static class StartCountdown
{
    public static IEnumerator Run(CountdownTiming timing, ICountdownDisplay display)
    {
        if (timing.LineUp > 0f)
        {
            yield return Wait.Seconds(timing.LineUp);
        }

        display.LineUp();
        for (int beat = 0; beat < 3; beat++)
        {
            float wait = beat == 0 ? timing.FirstCount : timing.Step;
            if (wait > 0f)
            {
                yield return Wait.Seconds(wait);
            }

            display.Count(beat);
        }

        yield return Wait.Seconds(timing.Step);
        display.Go();
        if (timing.GoHold is { } hold)
        {
            yield return Wait.Seconds(hold);
            display.Drive();
        }
    }
}
