using System.Collections;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The result panel's three stars as both schools show a passed lesson: one a second, each with its sound.</summary>
public static class ResultStars
{
    /// <summary>Seconds between two stars.</summary>
    public const float Interval = 1f;

    /// <summary>The timed sequence; run it on the controller.</summary>
    public static IEnumerator Sequence(Runtime runtime, SceneObject? star1, SceneObject? star2, SceneObject? star3)
    {
        LessonSound.In(runtime)?.PlaySingleSFX(SoundType.getStar);
        star1?.SetActive(true);
        yield return Wait.Seconds(Interval);
        LessonSound.In(runtime)?.PlaySingleSFX(SoundType.getStar);
        star2?.SetActive(true);
        yield return Wait.Seconds(Interval);
        LessonSound.In(runtime)?.PlaySingleSFX(SoundType.getStar);
        star3?.SetActive(true);
    }
}
