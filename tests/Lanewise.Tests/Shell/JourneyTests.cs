/*
 * Plays one new player's path through the real scenes: splash, consent, menu, demonstration and
 * the first driving lesson. Each step depends on the scene the one before it reached, and each
 * wait has a time limit, so a stuck scene fails the test instead of hanging it.
 */
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Shell;

public class JourneyTests
{
    [Fact]
    public void From_the_splash_through_the_menu_and_the_demonstration_into_the_first_lesson()
    {
        using var host = TestHost.Game(GameScenes.Splash);
        host.RunFrames(2);
        host.Click("ConsentAccept");
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 10f));
        // Accepting the consent question must have stored 0 under this key by the time the menu is
        // up.
        Assert.Equal(0, host.Runtime.Preferences.GetInt(PrefKeys.npa));

        // The splash asked the one question, privacy link included: the menu asks nothing more.
        host.RunFrames(5);
        Assert.Null(host.Runtime.Find(Lanewise.Packages.consent.ConsentForm.ObjectName));
        Assert.Null(host.Runtime.Find("PrivacyPanel"));
        Menu.MenuSteps.PlayDrivingLesson(host, 0);
        TapThrough(host);
        Assert.Equal(GameScenes.LessonIntro, host.Runtime.ActiveScene.BuildIndex);

        Assert.True(host.RunUntil(() => host.Runtime.Find("SkipButton") != null, 15f), "the demonstration offered no skip");
        host.Click("SkipButton");
        TapThrough(host);
        Assert.Equal(GameScenes.DrivingSchool, host.Runtime.ActiveScene.BuildIndex);

        host.RunFrames(3);
        var lesson = DrivingManager.LiveIn(host.Runtime);
        Assert.NotNull(lesson);
        Assert.Equal(0, host.Runtime.Preferences.GetInt(PrefKeys.levelID));
        // Either panel shows that the lesson has begun to guide the player, so the first to appear
        // ends the wait.
        Assert.True(host.RunUntil(() => lesson!.objectivePanel!.ActiveSelf || lesson.skipButton!.ActiveSelf, 40f));
    }

    private static void TapThrough(TestHost host)
    {
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 10f), "the loading overlay never offered the tap");
        host.Click("TapToContinue");
        // The overlay must be gone at once: TapThrough is used twice, and a leftover button would
        // satisfy the next wait too early.
        Assert.Null(host.Runtime.Find(LoadingOverlay.ObjectName));
    }
}
