/*
 * Follows the ad service through a real lesson, checking when the interstitial and the box banner
 * show and hide around a pause and around a finished lesson. Both tests begin with LessonWithAds,
 * which returns a running lesson with its banner loaded, and then drive the game by clicks, frames
 * and simulated time. The caller owns the returned host and disposes it.
 */
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Packages.ads;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public sealed class LessonAdsTests
{
    // From the splash, which wakes the ad service; it stays through the scene change to the lesson.
    private static (TestHost Host, admanager Ads) LessonWithAds(int levelID)
    {
        var host = TestHost.Game(GameScenes.Splash, Menu.MenuSteps.Returning(p => p.SetInt(PrefKeys.levelID, levelID)));
        // Instance is static, so it is accepted only if it belongs to this host's runtime; one
        // left by another test's host would not do.
        Assert.True(host.RunUntil(() => admanager.Instance is { } a && a.Object.Runtime == host.Runtime && a.Object.ActiveInHierarchy, 10f));
        var ads = admanager.Instance!;
        var pacing = host.Runtime.Services.Get<HouseAdNetwork>()!.Settings;
        pacing.InterstitialStartDelaySeconds = pacing.InterstitialGapSeconds = 0; // these lessons' ads are due at once
        host.Runtime.Scenes.Load(GameScenes.DrivingSchool);
        Assert.True(host.RunUntil(() => DrivingManager.LiveIn(host.Runtime) != null && ads.pubex!.mediumRectangleLoaded, 10f), "no lesson with a loaded box banner");
        return (host, ads);
    }

    [Fact]
    public void Pause_shows_an_interstitial_and_the_box_banner_and_resume_hides_the_banner()
    {
        var (host, ads) = LessonWithAds(4);
        using var _ = host;
        host.ToObjective();
        var box = ads.pubex!.mediumRectangleBannerPubex;
        Assert.NotNull(box);
        Assert.False(box.IsShown); // hidden a second into the lesson
        Assert.False(ads.LoadingCanvas!.ActiveSelf);

        host.Click("PauseButton");
        host.RunFrames(1);
        Assert.True(box.IsShown);

        // The ad was ready, so it is up at once; it runs on the real clock while the lesson stays paused.
        var network = host.Runtime.Services.Get<HouseAdNetwork>()!;
        Assert.Equal(AdFormat.Interstitial, network.Showing?.Format);
        Assert.False(ads.LoadingCanvas.ActiveSelf);
        // The close button is awaited rather than clicked at once, because it need not be up on
        // the ad's first frame.
        Assert.True(host.RunUntil(() => host.Shown("HouseAdClose"), 5f));
        host.Click("HouseAdClose");
        Assert.True(host.RunUntil(() => !ads.LoadingCanvas.ActiveSelf && network.Showing == null, 3f));
        host.Click("ResumeButton");
        Assert.False(box.IsShown);
    }

    [Fact]
    public void Completing_a_lesson_asks_for_an_interstitial_with_the_congratulations_then_shows_the_box_banner()
    {
        var (host, ads) = LessonWithAds(4);
        using var _ = host;
        var dm = host.Dm();
        // Goes past the first second of the lesson, when the banner is hidden, so that its later
        // return can be told apart from the start.
        host.Advance(1.1f);
        var box = ads.pubex!.mediumRectangleBannerPubex!;
        Assert.False(box.IsShown);

        dm.ForceFinish();
        var network = host.Runtime.Services.Get<HouseAdNetwork>()!;
        host.Advance(1.4f);
        Assert.Null(network.Showing);
        // Brackets the moment from both sides: no ad at 1.4 s after the finish, then the
        // congratulations by 1.6 s and the interstitial at most about 0.1 s later.
        host.Advance(0.2f);
        Assert.True(dm.congratesPanel!.ActiveSelf);
        Assert.True(host.RunUntil(() => network.Showing?.Format == AdFormat.Interstitial, 0.1f), "no interstitial");

        Assert.False(box.IsShown);
        Assert.True(host.RunUntil(() => box.IsShown, 4f));
    }
}
