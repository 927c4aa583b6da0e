using System.Globalization;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The end of a lesson: passed or failed, the congratulation and the result card, the coins and progress it
/// stores, the report it writes, and the way on to the next lesson.
/// </summary>
internal sealed class LessonEnd(DrivingManager dm)
{
    /// <summary>The congratulation has played: after the last lesson the school-complete card first, then the result.</summary>
    public void CongratulationPlayed()
    {
        if (dm.Runtime.Preferences.GetInt(PrefKeys.levelID) == DrivingManager.LastLesson)
        {
            dm.finalPopUp?.SetActive(true);
            dm.Sound?.PlayRaceSFX(SoundType.getReward);
            for (int i = 0; i < 3; i++)
            {
                dm.congratesPanel?.Child(i)?.SetActive(false);
            }

            dm.CallLater(nameof(DrivingManager.ShowResultCard), 3f);
        }
        else
        {
            ShowResultCard();
        }
    }

    /// <summary>The result card with its stars; no NEXT after the last lesson.</summary>
    public void ShowResultCard()
    {
        bool watched = dm.Score.Watched;
        if (watched)
        {
            WatchedResult.Show(dm.panelHeander, [dm.star1, dm.star2, dm.star3]);
        }
        else
        {
            dm.Star_fun();
        }

        dm.finalPopUp?.SetActive(false);

        // After the last lesson there is no next one to offer, nor after a watched run when the next is still
        // locked; the card keeps home and restart.
        bool nextOpen = !watched || dm.levelID + 1 <= dm.Runtime.Preferences.GetInt(PrefKeys.drivingID);
        dm.completeBtn?.FindDescendant(DrivingManager.NextButtonName)?.SetActive(dm.levelID != DrivingManager.LastLesson && nextOpen);
        ResultCard.CentreShown(dm.completeBtn);
        dm.completePanel?.SetActive(true);
        dm.GetComponent<ResultOrbit>()?.Begin();
        dm.congratesPanel?.SetActive(false);
        Log.Info("Lesson: the result panel is shown.");
    }

    /// <summary>The lesson is passed: the congratulation, the next lesson unlocked, the finish coins and the report.</summary>
    public void Passed()
    {
        dm.congratesPanel?.SetActive(true);
        dm.Sound?.PlayRaceSFX(SoundType.clip1);
        var prefs = dm.Runtime.Preferences;
        int unlocked = prefs.GetInt(PrefKeys.drivingID);
        if (dm.levelID >= unlocked && !dm.Score.Watched)
        {
            prefs.SetInt(PrefKeys.drivingID, unlocked + 1);
        }

        dm.Score.AddCoins(DrivingManager.FinishCoins);
        if (dm.totalCoinCompleteTxt != null)
        {
            dm.totalCoinCompleteTxt.Text = dm.Score.Coins.ToString(CultureInfo.InvariantCulture);
        }

        dm.Judge.Report(LessonReports.Finished);
        if (!dm.Score.Watched)
        {
            LessonGrade.Keep(prefs, LessonGrade.DrivingSchool, dm.levelID, LessonGrade.Of(dm.Judge.Judgements.All, dm.Score.StarCount, DrivingManager.FinishCoins));
        }

        dm.Sound?.StopIndicatorSound();
        LessonAds.ShowGenericVideoAd(dm.Runtime, "lesson-complete");
        dm.CallLater(nameof(DrivingManager.ShowBoxBanner), 4f);
    }

    /// <summary>The meter ran out: the red result, the fail stars and the report.</summary>
    public void Failed()
    {
        if (dm.checkComplete)
        {
            return;
        }

        FailedResult.Show(dm.completePanel, dm.playerCar, dm.panelHeander, DrivingManager.NoticeRed, [dm.totalCoinTxt, dm.totalCoinCompleteTxt], dm.completeBtn, dm.failBtn, [dm.star1, dm.star2, dm.star3], dm.failStarImg);
        dm.GetComponent<ResultOrbit>()?.Begin();
        dm.Sound?.PlayRaceSFX(SoundType.clip4);
        if (dm.totalCoinCompleteTxt != null)
        {
            dm.totalCoinCompleteTxt.Text = dm.Score.Coins.ToString(CultureInfo.InvariantCulture);
        }

        dm.Sound?.StopIndicatorSound();
        dm.checkComplete = true;
        dm.Judge.Report(LessonReports.Failed);
        LessonAds.ShowGenericVideoAd(dm.Runtime, "lesson-failed");
    }

    /// <summary>On to the next lesson through the loading overlay; after the last one, back to the menu.</summary>
    public void Next()
    {
        dm.Sound?.PlaySingleSFX(SoundType.getReward);
        var prefs = dm.Runtime.Preferences;
        int next = prefs.GetInt(PrefKeys.levelID) + 1;
        if (next > DrivingManager.LastLesson || next < 0)
        {
            prefs.SetInt(PrefKeys.LoadScene, GameScenes.MainMenu);
        }
        else
        {
            prefs.SetInt(PrefKeys.levelID, next);
            prefs.SetInt(PrefKeys.LoadScene, LessonCatalog.StartScene(next));
        }

        dm.loadingPanel?.SetActive(true);
        LessonAds.hideBoxBanner(dm.Runtime);
    }
}
