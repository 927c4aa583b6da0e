namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// Plays a judged moment of the run again from the car, while the result is shown: the seconds before the
/// judgement and a little after, with the instructor's drive of the same stretch as a ghost when asked.
/// The running lesson registers one with its scene's services; the report page offers REPLAY and SHOW ME
/// only where it is there and <see cref="CanReplay"/> says yes.
/// </summary>
public interface IJudgementReplay
{
    /// <summary>Whether the recording still holds the stretch around <paramref name="judgement"/>.</summary>
    bool CanReplay(Judgement judgement);

    /// <summary>
    /// Plays the stretch around <paramref name="judgement"/>; with <paramref name="showMe"/> the instructor's
    /// drive runs beside it as a translucent ghost. <paramref name="closed"/> runs once the player closes the
    /// replay and the live scene is back as it was.
    /// </summary>
    void Play(Judgement judgement, bool showMe, Action closed);
}
