using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Showroom;
using Lanewise.Packages.device;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Lesson;
using Lanewise.Tests.Menu;

namespace Lanewise.Tests.Ads;

public class BannerLayoutTests
{
    // Each screen where the game asks for banners, with all three asked for: at every window shape none of
    // them covers a control, a coin count or a panel (whatever the player presses or reads a card on).
    [Theory]
    [InlineData("menu")]
    [InlineData("lesson list")]
    [InlineData("garage")]
    [InlineData("vip hall")]
    [InlineData("lesson")]
    [InlineData("lesson pause")]
    [InlineData("lesson result")]
    [InlineData("parking")]
    public void No_banner_covers_a_control_a_coin_count_or_a_panel(string screen)
    {
        using var host = screen switch
        {
            "lesson" or "lesson pause" or "lesson result" => Lanewise.Tests.Lesson.Lesson.Start(4),
            "parking" => Lanewise.Tests.Parking.ParkingLesson.Start(1),
            _ => MenuSteps.Menu(),
        };
        var ads = WakeAds(host);
        switch (screen)
        {
            case "lesson list": host.Click("PlayButton"); host.Click("DrivingMode"); break;
            case "garage": host.Click("GarageButton"); break;
            case "vip hall":
                host.Click("PlayButton");
                host.Click("VipMode");
                Assert.True(host.RunUntil(() => host.Get<vipModeMenu>().UICanvas!.ActiveInHierarchy, 20f), "the hall's display never came up");
                break;
            case "lesson pause": host.ToObjective(); host.Click("PauseButton"); break;
            case "lesson result": host.Dm().ForceFinish(); host.Advance(6f); break;
        }

        ads.Manager.showBannerTop();
        ads.Manager.showBoxBanner();
        host.RunFrames(2);
        Assert.True(ads.Pubex.iAmShowingSmallBanner && ads.Pubex.iAmShowingLargeBanner);

        var problems = UiLayoutCheck.BannerProblems(host, Pressable(host));
        Assert.True(problems.Count == 0, screen + ": " + string.Join("; ", problems));
    }

    // The check is not met by hiding every banner: where there is room, they show.
    [Fact]
    public void The_menu_keeps_its_top_banners_where_they_cover_nothing()
    {
        using var host = MenuSteps.Menu();
        var ads = WakeAds(host);
        ads.Manager.showBannerTop();
        host.RunFrames(2);
        Assert.Equal(2, UiLayoutCheck.Banners(host).Count);
    }

    /// <summary>Starts the game's ads object in the host's scene, as the splash does, and waits for the banners.</summary>
    private static (admanager Manager, PubexAds Pubex) WakeAds(TestHost host)
    {
        host.Runtime.Services.Set<IDeviceServices>(new FakeDevice());
        var root = host.Runtime.Spawn(AdsServiceObject.Build());
        root.SetActive(true);
        var pubex = root.GetComponent<PubexAds>()!;
        Assert.True(host.RunUntil(() => pubex.smallBannerLoaded && pubex.smallRightBannerLoaded && pubex.mediumRectangleLoaded, 10f), "the banners did not load");
        return (root.GetComponent<admanager>()!, pubex);
    }

    /// <summary>Everything on the game's canvases that takes a press (buttons, pills, cards), screen-wide backdrops aside.</summary>
    private static List<SceneObject> Pressable(TestHost host)
    {
        var found = new List<SceneObject>();
        var screen = host.Runtime.Input.ScreenSize;
        host.Runtime.Ui.VisitShown(Lanewise.Packages.ads.HouseAdNetwork.CanvasOrder, (o, r) =>
        {
            if (UiSystem.CatchesPointer(o) && r.W > 0 && r.H > 0 && !(r.W >= screen.X * 0.95f && r.H >= screen.Y * 0.95f))
            {
                found.Add(o);
            }
        });
        return found;
    }
}
