using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

[Collection(SceneCollection.Name)]
public sealed class LessonAdsTests
{
    [Fact]
    public void Pause_and_resume_go_through_the_ad_placements()
    {
        // From the splash, which wakes the ad service; it stays through the scene changes.
        using var host = TestHost.Game(GameScenes.Splash, Menu.MenuSteps.Returning(p => p.SetInt(PrefKeys.levelID, 4)));
        Assert.True(host.RunUntil(() => admanager.Instance is { } a && a.Object.Runtime == host.Runtime && a.Object.ActiveInHierarchy, 10f));
        var ads = admanager.Instance!;
        host.Runtime.Scenes.Load(GameScenes.DrivingSchool);
        Assert.True(host.RunUntil(() => Lanewise.Game.School.Lesson.DrivingManager.LiveIn(host.Runtime) != null, 10f));
        host.ToObjective();

        host.Dm().Pause_fun();
        host.RunFrames(1);
        Assert.True(ads.pubex!.iAmShowingLargeBanner);
        Assert.True(ads.LoadingCanvas!.ActiveSelf); // the interstitial's curtain

        var box = ads.pubex.mediumRectangleBannerPubex;
        Assert.True(box is null || box.IsShown);

        host.Dm().Resume_fun();
        Assert.True(box is null || !box.IsShown);
    }
}
