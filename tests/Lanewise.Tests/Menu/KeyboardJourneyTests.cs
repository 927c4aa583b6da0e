using Lanewise.Engine.Input;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class KeyboardJourneyTests
{
    private static string Focused(TestHost host) => host.Runtime.Ui.Focus.Current?.Object.Name ?? "(none)";

    [Theory]
    [InlineData("Enter", 0)] // the focus opens on YES
    [InlineData("Escape", 1)]
    [InlineData("Tab Tab Enter", 1)] // the first Tab shows the ring on YES, the second moves on to NO
    [InlineData("Right Right Enter", 1)]
    [InlineData("Tab Tab Tab Tab Enter", 0)] // privacy link, then round to YES again
    public void The_consent_question_is_answered_with_keys(string keys, int npa)
    {
        using var host = TestHost.Game(GameScenes.Splash);
        host.RunFrames(2);
        foreach (string k in keys.Split(' '))
        {
            host.Tap(Enum.Parse<Key>(k));
        }

        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 10f));
        Assert.Equal(npa, host.Runtime.Preferences.GetInt(PrefKeys.npa));
    }

    [Fact]
    public void Enter_alone_goes_from_a_fresh_start_through_the_menu_and_the_demonstration_into_the_first_lesson()
    {
        using var host = TestHost.Game(GameScenes.Splash);
        host.RunFrames(2);
        host.Tap(Key.Enter); // YES to the consent question
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 10f));
        host.RunFrames(5);

        // PLAY, DRIVING SCHOOL, the lesson the hand points at, the garage's DRIVE, then continue.
        foreach (string expected in new[] { "PlayButton", "DrivingMode", "Lesson_0", "playBtn" })
        {
            Assert.True(host.RunUntil(() => Focused(host) == expected, 5f), $"the focus is on {Focused(host)}, not {expected}");
            host.Tap(Key.Enter);
            MenuSteps.CloseAd(host);
        }

        ContinueWithEnter(host);
        Assert.Equal(GameScenes.LessonIntro, host.Runtime.ActiveScene.BuildIndex);

        Assert.True(host.RunUntil(() => Focused(host) == "SkipButton", 15f), "the demonstration's skip never took the focus");
        host.Tap(Key.Enter);
        ContinueWithEnter(host);
        Assert.Equal(GameScenes.DrivingSchool, host.Runtime.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(true, "NextButton", "Enter", 1)] // NEXT opens lesson 2
    [InlineData(true, "NextButton", "Left Left Enter", 0)] // the first Left shows the ring on NEXT, the second moves to RESTART
    [InlineData(false, "FailRestartButton", "Enter", 0)]
    public void The_result_panel_is_worked_with_keys(bool finish, string opensOn, string keys, int levelAfter)
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, MenuSteps.Returning());
        host.RunFrames(3);
        var dm = Lanewise.Game.School.Lesson.DrivingManager.LiveIn(host.Runtime)!;
        if (finish)
        {
            dm.ForceFinish();
        }
        else
        {
            dm.ForceFailure();
        }

        string row = finish ? "CompleteBtn" : "FailBtn";
        Assert.True(host.RunUntil(() => host.Runtime.Find(row) != null, 30f), "the result panel never showed");
        host.Advance(2f); // the card's entrance
        var keyList = keys.Split(' ');
        host.Tap(Enum.Parse<Key>(keyList[0]));
        if (keyList.Length > 1)
        {
            Assert.Equal(opensOn, Focused(host)); // the first key only showed the ring where the focus opens
            Assert.True(host.Runtime.Ui.Focus.Shown);
        }

        foreach (string k in keyList.Skip(1))
        {
            host.Tap(Enum.Parse<Key>(k));
        }

        // NEXT goes through the loading overlay; RESTART loads the lesson again directly.
        Assert.True(host.RunUntil(() => host.Runtime.Find(Lanewise.Game.Shared.Shell.LoadingOverlay.ObjectName) != null || Lanewise.Game.School.Lesson.DrivingManager.LiveIn(host.Runtime) != dm, 10f), "no scene change began");
        Assert.Equal(levelAfter, host.Runtime.Preferences.GetInt(PrefKeys.levelID));
    }

    private static void ContinueWithEnter(TestHost host)
    {
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 10f), "the loading overlay never offered to continue");
        host.Tap(Key.Enter);
        Assert.True(host.RunUntil(() => host.Runtime.Find(Lanewise.Game.Shared.Shell.LoadingOverlay.ObjectName) == null, 5f));
    }
}
