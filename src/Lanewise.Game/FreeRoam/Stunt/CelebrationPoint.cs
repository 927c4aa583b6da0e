using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>
/// A staged celebration: <see cref="StartCelebration"/> switches on four effects one after another,
/// <see cref="Step"/> seconds of game time apart. They stay on afterwards (each plays out by itself).
/// </summary>
public sealed class CelebrationPoint : Component
{
    public const float Step = 0.3f;

    public SceneObject? celeb1;
    public SceneObject? celeb2;
    public SceneObject? celeb3;
    public SceneObject? celeb4;
    private Sequence? running;

    public void StartCelebration()
    {
        // A celebration after an earlier one starts from dark, or effects still on would not show again.
        StopSequence(running);
        foreach (var o in new[] { celeb1, celeb2, celeb3, celeb4 })
        {
            o?.SetActive(false);
        }

        running = StartSequence(Celebrate());
    }

    private IEnumerator Celebrate()
    {
        celeb1?.SetActive(true);
        yield return Wait.Seconds(Step);
        celeb2?.SetActive(true);
        yield return Wait.Seconds(Step);
        celeb3?.SetActive(true);
        yield return Wait.Seconds(Step);
        celeb4?.SetActive(true);
    }
}
