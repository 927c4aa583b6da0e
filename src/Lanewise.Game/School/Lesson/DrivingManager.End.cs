using System.Globalization;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Lesson;

// The end of a lesson (complete or failed), the star sequence and the result panel's buttons.
public sealed partial class DrivingManager
{
    /// <summary>Index of the last lesson; Next is not offered after it.</summary>
    public const int LastLesson = 23;

    public const int FinishCoins = 200;

    /// <summary>The result card's next button.</summary>
    public const string NextButtonName = ResultCard.NextButtonName;

    /// <summary>The finish line was crossed: the fanfare, then the congratulation panel 1.5 s later.</summary>
    public void Complete_funCall()
    {
        Sound?.PlaySingleSFX(SoundType.LevelComplete);
        CallLater(nameof(LevelComplete_fun), 1.5f);
    }

    /// <summary>The congratulation has played: after the last lesson the school-complete card first, then the result.</summary>
    void ILessonEnding.CongratulationPlayed() => End.CongratulationPlayed();

    void ILessonEnding.WarningPlayed() => warningPanel?.SetActive(false);

    internal void ShowResultCard() => End.ShowResultCard();

    private void LevelComplete_fun() => End.Passed();

    internal void ShowBoxBanner() => LessonAds.showBoxBanner(Runtime);

    /// <summary>The result panel's three stars, one a second.</summary>
    public void Star_fun() => StartSequence(ResultStars.Sequence(Runtime, star1, star2, star3));

    private void failCall_fun() => End.Failed();

    // A run that ends by leaving the scene (pause menu, restart, quitting) is reported as left.
    protected override void OnDestroyed() => Judge.Report(LessonReports.Left);

    /// <summary>The next button; the argument is ignored.</summary>
    public void Next_fun(bool action) => Next_fun();

    /// <summary>
    /// Moves on to the next lesson through the loading overlay. After the last lesson there is none:
    /// the player goes back to the main menu and "levelID" stays on the last lesson.
    /// </summary>
    public void Next_fun() => End.Next();

    /// <summary>Skips the lesson for a rewarded video (reward kind 4 moves on with Next).</summary>
    public void SkipLevel_fun() => LessonAds.ShowRewardedVideAdGeneric(Runtime, RewardKind.SkipLesson);

    public void Restart_fun() => Pausing.LeaveTo(GameScenes.DrivingSchoolName);

    public void Home_fun() => Pausing.LeaveTo(GameScenes.MainMenuName);

    /// <summary>
    /// Ends the lesson as the finish line does (for tests and the debug key; the referee calls
    /// <see cref="FinishLine.Cross"/> itself). Returns false when the lesson had already ended.
    /// </summary>
    public bool ForceFinish() => FinishLine.Cross(this, null, null);

    /// <summary>Runs the meter's failure at once (for tests and the debug key).</summary>
    public void ForceFailure() => failCall_fun();
}
