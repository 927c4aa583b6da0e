/*
 * Drives the ads manager against a house network and checks what is shown, what is granted and
 * what stays in the preferences. Most tests use an AdRig, a bare scene with quick loading and no
 * pacing; the splash and preview tests host the game's own scenes. Results arrive over later
 * frames, so a test makes its request, advances the host and then reads the network's current ad,
 * the stored reward key or the list filled by RewardRig's callbacks.
 */
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.ads;
using Lanewise.Packages.device;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Ads;

public class AdPlacementTests
{
    // A ready ad goes up at once, with no curtain; one still loading gets the curtain for at most a second
    // and is then skipped, so play goes on and no card turns up later by itself. Both on the real clock,
    // so a paused game gets the same.
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(5f, false)]
    public void A_placement_shows_a_ready_ad_at_once_and_skips_one_not_ready_within_a_second(float loadLatency, bool shown)
    {
        using var rig = AdRig.Start(settings: s => s.LoadLatencySeconds = loadLatency);
        // One wait serves both cases: after 2.5 s an ad with 0.1 s latency is loaded, while one
        // with 5 s latency is still on its way.
        rig.Host.Advance(2.5f);
        Assert.Equal(shown, rig.Ads.IsInterstitialAvailable());
        // Stops game time as a pause does; a curtain timed by the scaled clock would then never
        // come down.
        rig.Host.Runtime.Time.Scale = 0;
        var curtain = rig.Host.Find("LoadingCanvas");
        // Empties the recent log, so the message looked for below can only come from this
        // placement.
        Lanewise.Engine.Diagnostics.Log.ClearRecent();

        rig.Manager.ShowGenericVideoAd("pause");
        rig.Host.RunFrames(2);
        Assert.Equal(shown, rig.Network.Showing?.Format == AdFormat.Interstitial);
        Assert.Equal(!shown, curtain.ActiveSelf);
        rig.Host.Advance(1f);
        Assert.False(curtain.ActiveSelf);
        Assert.Contains(Lanewise.Engine.Diagnostics.Log.Recent(), l => l.Contains(shown
            ? "House ads: Interstitial shown for 'pause' after 0.0 s"
            : "House ads: Interstitial for 'pause' skipped: not ready within 1 s", StringComparison.Ordinal));

        // Brings the total past 9.5 s, well beyond the 5 s latency, so the late ad has had time to
        // load and must still not show. In the other case the card is closed by hand first.
        rig.Host.Advance(6f);
        if (shown)
        {
            rig.Host.Click("HouseAdClose");
            rig.Host.RunFrames(3);
            Assert.False(rig.Ads.isShowingAd);
        }

        Assert.Null(rig.Network.Showing);
    }

    [Fact]
    public void The_second_of_two_requests_in_a_row_decides_the_reward()
    {
        using var rig = RewardRig(out var granted);
        rig.Manager.ShowRewardedVideAdGeneric(RewardKind.FreeCoins);
        // No frame runs between the two requests, so the second replaces the stored kind before
        // any video is granted; FreeCoins must not appear in the list at all.
        rig.Manager.ShowRewardedVideAdGeneric(RewardKind.Colour);
        rig.Host.Advance(2.5f);

        Assert.Equal([RewardKind.Colour], granted);
        Assert.Equal(RewardKind.Colour, rig.Host.Runtime.Preferences.GetInt(PrefKeys.RewardKey));
        Assert.Equal(AdFormat.Rewarded, rig.Network.Showing?.Format);
    }

    [Fact]
    public void An_unknown_kind_grants_nothing_but_the_vip_step_still_runs()
    {
        using var rig = RewardRig(out var granted);
        int vipSteps = 0;
        rig.Manager.rewards.VipUnlockStep = () => vipSteps++;
        // RewardRig registers grants from 0 up to SkipLesson, and 7 lies outside them. The kind is
        // still stored and the VIP step still runs once, so neither depends on a grant being
        // found.
        rig.Manager.ShowRewardedVideAdGeneric(7);
        rig.Host.Advance(2.5f);

        Assert.Empty(granted);
        Assert.Equal(1, vipSteps);
        Assert.Equal(7, rig.Host.Runtime.Preferences.GetInt(PrefKeys.RewardKey));
        Assert.False(RewardTable.CreateDefault().Has(7));
    }

    [Fact]
    public void A_rewarded_video_whose_show_fails_grants_nothing_and_app_open_ads_come_back()
    {
        using var rig = RewardRig(out var granted);
        // Set after RewardRig has loaded its video, so there is one to show and it is the show
        // itself that fails.
        rig.Network.Settings.FailureMode = HouseAdFailure.ShowError;
        rig.Manager.ShowRewardedVideAdGeneric(RewardKind.FreeCoins);
        rig.Host.Advance(3f);

        Assert.Empty(granted);
        Assert.Null(rig.Network.Showing);
        // The key is written when the video is asked for, so it keeps the kind even though nothing
        // was granted.
        Assert.Equal(RewardKind.FreeCoins, rig.Host.Runtime.Preferences.GetInt(PrefKeys.RewardKey));
        Assert.True(rig.Ads.canShowAppOpen);
        Assert.Equal(2, rig.RequestCount(AdFormat.Rewarded)); // the failed show asks for the next video
    }

    [Fact]
    public void Rate_now_closes_the_panel_and_opens_only_a_set_address()
    {
        using var rig = AdRig.Start();
        var panel = new Lanewise.Engine.Core.SceneObject("RateUs");
        rig.Host.Runtime.Spawn(panel);
        rig.Manager.RateUsPanel = panel;

        // No address is set yet, so the panel closes and the device is asked to open nothing.
        rig.Manager.rateNow();
        Assert.False(panel.ActiveSelf);
        Assert.Empty(rig.Device.Opened);

        rig.Manager.rateUsAddress = "https://example.org/lanewise";
        rig.Manager.OpenRateUsPanel();
        rig.Manager.rateNow();
        Assert.Equal(["https://example.org/lanewise"], rig.Device.Opened);
    }

    [Fact]
    public void The_splash_wakes_one_ad_service_that_survives_scenes_and_serves_the_overlay_hooks()
    {
        using var host = TestHost.Game(GameScenes.Splash, Menu.MenuSteps.Returning());
        host.Runtime.Services.Set<IDeviceServices>(new FakeDevice());
        Assert.True(File.Exists(Path.Combine(host.DataFolder, HouseAdSettings.FileName)));
        host.Advance(4.1f);
        var service = PubexAds.instance;
        Assert.NotNull(service);
        Assert.Same(service, admanager.Instance!.pubex);

        // Waits for both the menu and the loaded box banner, as the banner checks below need the
        // two together.
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu && service.mediumRectangleLoaded, 10f));
        Assert.Same(service, PubexAds.instance);
        Assert.False(service.Object.IsDestroyed);

        // In the menu the box banner's corner holds the DAILY button, so it is wanted but stays off the screen.
        admanager.Instance.showBoxBanner();
        var box = service.mediumRectangleBannerPubex!;
        Assert.True(box.IsShown && box.IsBlocked && !box.IsOnScreen);
        host.Find(LoadingOverlay.ObjectName).SetActive(true); // this overlay shows no large banner: it hides it at once
        Assert.False(box.IsShown);

        // A later visit of the splash brings no second service.
        host.Runtime.Scenes.Load(GameScenes.Splash);
        host.Advance(4.5f);
        Assert.Single(host.Runtime.FindComponents<PubexAds>());
        Assert.Same(service, PubexAds.instance);
    }

    [Fact]
    public void The_preview_scene_shows_an_interstitial_card_and_the_box_banner_over_a_paused_game()
    {
        using var host = TestHost.Game(AdsDemoScene.BuildIndex);
        host.Runtime.Services.Set<IDeviceServices>(new FakeDevice());
        var network = host.Runtime.Services.Get<HouseAdNetwork>()!;
        // The test asks for nothing itself: the scene must bring up the card on its own.
        Assert.True(host.RunUntil(() => network.Showing?.Format == AdFormat.Interstitial, 10f));
        Assert.Equal(0, host.Runtime.Time.Scale);
        Assert.True(PubexAds.instance!.mediumRectangleBannerPubex!.IsOnScreen);
    }

    /// <summary>
    /// Starts a rig with a rewarded video already loaded and replaces the grants from 0 to
    /// SkipLesson with ones that only note their kind, so a test can read which rewards were given,
    /// and in what order.
    /// </summary>
    private static AdRig RewardRig(out List<int> granted)
    {
        var rig = AdRig.Start();
        rig.RunUntilLoaded(a => a.rewardedAd != null);
        var list = new List<int>();
        for (int kind = 0; kind <= RewardKind.SkipLesson; kind++)
        {
            // A for loop has one variable for all its rounds; without this copy every callback
            // would note SkipLesson + 1.
            int k = kind;
            rig.Manager.rewards.Set(k, () => list.Add(k));
        }

        granted = list;
        return rig;
    }
}
