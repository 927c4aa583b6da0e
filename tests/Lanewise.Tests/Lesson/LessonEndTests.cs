/*
 * Brings lessons to their different endings and checks what is stored and what is shown. Each test
 * starts its own host on a chosen levelID, then calls the manager, grants a reward or clicks a
 * button, and reads back preferences, panels, stars and the active scene. Endings unfold over
 * simulated time, so the checks step the clock by fixed amounts or wait with RunUntil. Finish and
 * failure shut each other out: the one that comes first decides the result.
 */
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Audio;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public class LessonEndTests
{
    [Fact]
    public void The_skip_lesson_reward_goes_on_to_the_next_lesson()
    {
        using var host = Lesson.Start(5);
        // The reward table is built here and gets no reference to the host, so Grant has to reach
        // the running lesson by itself.
        Assert.True(Lanewise.Game.Shared.Ads.RewardTable.CreateDefault().Grant(Lanewise.Game.Shared.Ads.RewardKind.SkipLesson));
        Assert.Equal(6, host.Runtime.Preferences.GetInt(PrefKeys.levelID));
        Assert.True(host.Dm().loadingPanel!.ActiveSelf);
    }

    /// <summary>
    /// Columns: the lesson being left, the levelID stored, the scene stored. Lesson 5 leads
    /// straight to 6 in the driving school, while 0 and 6 lead to 1 and 7 by way of the intro
    /// scene. Lesson 23 is the last, so its ID stays 23 and the menu follows; adding one would
    /// store 24, which is outside the list.
    /// </summary>
    [Theory]
    [InlineData(0, 1, GameScenes.LessonIntro)]
    [InlineData(5, 6, GameScenes.DrivingSchool)]
    [InlineData(6, 7, GameScenes.LessonIntro)]
    [InlineData(7, 8, GameScenes.DrivingSchool)]
    [InlineData(22, 23, GameScenes.DrivingSchool)]
    [InlineData(23, 23, GameScenes.MainMenu)]
    public void Next_stores_the_next_lesson_and_the_scene_to_load(int levelID, int nextLevel, int scene)
    {
        using var host = Lesson.Start(levelID);
        host.Dm().Next_fun();
        Assert.Equal(nextLevel, host.Runtime.Preferences.GetInt(PrefKeys.levelID));
        Assert.Equal(scene, host.Runtime.Preferences.GetInt(PrefKeys.LoadScene));
        Assert.True(host.Dm().loadingPanel!.ActiveSelf);
    }

    /// <summary>
    /// Columns: the lesson played, drivingID before, drivingID after. Finishing 4 with 4 unlocked
    /// gives 5, but replaying 4 with 9 unlocked must leave 9. The last lesson still raises the
    /// value to 24, one more than the highest levelID.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 5)]
    [InlineData(4, 9, 9)]
    [InlineData(23, 23, 24)]
    public void Finishing_pays_200_unlocks_only_a_new_lesson_and_shows_the_result(int levelID, int unlocked, int after)
    {
        using var host = Lesson.Start(levelID, p =>
        {
            p.SetInt(PrefKeys.drivingID, unlocked);
            p.SetInt(PrefKeys.totalCoins, 10);
        });
        var dm = host.Dm();
        Assert.True(dm.ForceFinish());
        // The second call must be refused, or the reward would be paid again and the 210 below
        // would be 410.
        Assert.False(dm.ForceFinish());
        Assert.False(host.Car().CanControl);

        host.Advance(1.6f);
        Assert.True(dm.congratesPanel!.ActiveSelf);
        Assert.Equal(after, host.Runtime.Preferences.GetInt(PrefKeys.drivingID));
        // The 10 coins set at the start show that the 200 is added to the balance rather than
        // written over it: 10 + 200 = 210.
        Assert.Equal(210, host.Coins());
        Assert.Equal("210", dm.totalCoinCompleteTxt!.Text);

        // The congratulation animation calls the result panel (after the final popup on the last lesson).
        Assert.True(host.RunUntil(() => dm.completePanel!.ActiveSelf, 8f));
        Assert.Equal(levelID != DrivingManager.LastLesson, dm.completeBtn!.FindDescendant(DrivingManager.NextButtonName)!.ActiveSelf); // no next after the last
        Assert.True(dm.star1!.ActiveSelf);
        Assert.False(dm.star3!.ActiveSelf);
        // Star 1 is lit with the panel and the others follow a second apart, so 2.1 s takes in
        // both steps.
        host.Advance(2.1f);
        Assert.True(dm.star3.ActiveSelf);
        Assert.True(dm.completeBtn!.ActiveSelf);
        Assert.False(dm.failBtn!.ActiveSelf);

        // A failure after the finish changes nothing.
        dm.ForceFailure();
        Assert.NotEqual("LEVEL FAILED", dm.panelHeander!.Text);
    }

    [Fact]
    public void The_result_stars_come_one_a_second_each_with_its_chime()
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        var sound = LessonSound.In(host.Runtime)!;
        var effects = sound.SfxAudioSource!;
        // Counted before the first star, so that sounds already played on this channel during the
        // start do not matter.
        int plays = effects.PlayCount;
        dm.Star_fun();
        Assert.Equal([true, false, false], Lit());
        Assert.Same(sound.getStar, effects.Clip);
        Assert.Equal(plays + 1, effects.PlayCount);

        // The steps add up to 0.9, 1.1, 1.9 and 2.1 s, one check on either side of each full
        // second. A star that comes early or late by more than a tenth fails.
        host.Advance(0.9f);
        Assert.Equal([true, false, false], Lit());
        host.Advance(0.2f);
        Assert.Equal([true, true, false], Lit());
        Assert.Equal(plays + 2, effects.PlayCount);

        host.Advance(0.8f);
        Assert.Equal([true, true, false], Lit());
        host.Advance(0.2f);
        Assert.Equal([true, true, true], Lit());
        Assert.Equal(plays + 3, effects.PlayCount);
        Assert.Same(sound.getStar, effects.Clip);

        bool[] Lit() => [dm.star1!.ActiveSelf, dm.star2!.ActiveSelf, dm.star3!.ActiveSelf];
    }

    [Fact]
    public void The_last_lesson_shows_the_final_popup_for_three_seconds_first()
    {
        using var host = Lesson.Start(23);
        var dm = host.Dm();
        dm.ForceFinish();
        Assert.True(host.RunUntil(() => dm.finalPopUp!.ActiveSelf, 6f));
        // While the popup is up, the result must still wait and the first child of the
        // congratulation panel must be hidden, so the two do not show together.
        Assert.False(dm.completePanel!.ActiveSelf);
        Assert.False(dm.congratesPanel!.Child(0)!.ActiveSelf);
        // RunUntil returned as the popup appeared, so the three seconds count from there, with 0.1
        // s to spare.
        host.Advance(3.1f);
        Assert.True(dm.completePanel.ActiveSelf);
        Assert.False(dm.finalPopUp!.ActiveSelf);
    }

    [Fact]
    public void A_failure_shows_the_red_result_with_fail_stars_and_blocks_the_finish()
    {
        using var host = Lesson.Start(4, p => p.SetInt(PrefKeys.totalCoins, 55));
        var dm = host.Dm();
        dm.ForceFailure();
        // No time is advanced after ForceFailure: unlike a finish, a forced failure shows its
        // result at once.
        Assert.True(dm.completePanel!.ActiveSelf);
        Assert.False(dm.playerCar!.ActiveSelf);
        Assert.Equal("LEVEL FAILED", dm.panelHeander!.Text);
        // The 55 coins come back unchanged, so failing neither pays nor costs anything in itself.
        Assert.Equal("55", dm.totalCoinCompleteTxt!.Text);
        Assert.False(dm.completeBtn!.ActiveSelf);
        Assert.True(dm.failBtn!.ActiveSelf);
        Assert.Equal(Lanewise.Game.Shared.Art.HudPictures.StarFail, dm.star2!.GetComponent<Lanewise.Engine.Ui.UiImage>()!.Picture);
        Assert.False(dm.ForceFinish());
    }

    [Fact]
    public void The_result_buttons_lead_on_skip_restart_and_home()
    {
        // One host goes through the buttons in turn. Each needs a result panel on screen, so the
        // lesson is failed again after every load, and Dm() is read afresh each time rather than
        // kept.
        using var host = Lesson.Start(8);
        host.Dm().ForceFailure();

        // No ad service here, so no video and no reward: skip does nothing.
        host.Click("SkipLevelButton");
        // Two frames give the click time to act; without them the checks that nothing changed
        // would prove nothing.
        host.RunFrames(2);
        Assert.Equal(8, host.Runtime.Preferences.GetInt(PrefKeys.levelID));
        Assert.False(host.Dm().loadingPanel!.ActiveSelf);

        // The video's reward is what moves on.
        Assert.True(Lanewise.Game.Shared.Ads.RewardTable.CreateDefault().Grant(Lanewise.Game.Shared.Ads.RewardKind.SkipLesson));
        Assert.Equal(9, host.Runtime.Preferences.GetInt(PrefKeys.levelID));
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 5f));
        host.Click("TapToContinue");
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.DrivingSchool && host.Dm().levelID == 9, 5f));

        host.Dm().ForceFailure();
        host.Click("FailRestartButton");
        // levelID is 9 before and after a restart, so only checkComplete being false again tells
        // the new run from the failed one.
        Assert.True(host.RunUntil(() => host.Dm() is { checkComplete: false, levelID: 9 }, 3f));

        host.Dm().ForceFailure();
        host.Click("FailHomeButton");
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 3f));
    }

    /// <summary>
    /// Valid IDs run from 0 to 23. The cases are the first one past the end, a negative one and one
    /// far outside.
    /// </summary>
    [Theory]
    [InlineData(24)]
    [InlineData(-3)]
    [InlineData(999)]
    public void A_stored_lesson_outside_the_list_goes_back_to_the_menu(int levelID)
    {
        using var host = Lesson.Start(levelID);
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 3f));
    }
}
