namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The loaded lesson's controller as the end-of-lesson animations see it: the congratulation and the hit
/// warning call <see cref="AnimatorHandler"/> by event, and it tells whichever school is running. The
/// controller registers itself with its scene when enabled.
/// </summary>
public interface ILessonEnding
{
    /// <summary>The congratulation panel's animation has played: on to the stars and the result card.</summary>
    void CongratulationPlayed();

    /// <summary>The hit warning's animation has played.</summary>
    void WarningPlayed();
}
