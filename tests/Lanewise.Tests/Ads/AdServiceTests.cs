/*
 * Checks when the ad service requests, retries, shows and hides each format. Each test starts an
 * AdRig with its own device, network settings or component limits, lets simulated seconds pass,
 * then reads the network's request log, the banners' state and the service's flags. Settings
 * passed to Start are in place before the ads object wakes; changes made later affect only what
 * the service does from then on.
 */
using Lanewise.Game.Shared;
using Lanewise.Packages.ads;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Ads;

public class AdServiceTests
{
    // The ads object's settings: memoryLimit 2048 MB, rewardedAdMemoryLimit 1536 MB, exclusion list "Lanewise Kiosk", "Demo Terminal".
    [Theory]
    [InlineData(8192, "Test Workstation", true, true, true)]
    [InlineData(2049, "Test Workstation", true, true, true)]
    [InlineData(2048, "Test Workstation", true, false, false)]
    [InlineData(2047, "Test Workstation", false, false, false)]
    [InlineData(1024, "Test Workstation", false, false, false)]
    [InlineData(8192, "Lanewise Kiosk Mk2", false, true, true)]
    [InlineData(8192, "lanewise kiosk mk2", true, true, true)]
    public void Memory_and_model_decide_which_formats_load(int memory, string model, bool banners, bool rewarded, bool appOpen)
    {
        using var rig = AdRig.Start(new FakeDevice { MemoryMegabytes = memory, Model = model });
        // The app-open request comes last, so a shorter wait would report it as missing.
        rig.Host.Advance(9f);
        var formats = rig.RequestedFormats();

        Assert.Contains(AdFormat.Interstitial, formats);
        // Banners need at least 2048 MB and a model that does not contain an excluded name,
        // matched by case: "Lanewise Kiosk Mk2" loses them, "lanewise kiosk mk2" keeps them. The
        // model does not affect the other formats.
        Assert.Equal(banners, formats.Contains(AdFormat.Banner));
        Assert.Equal(banners, formats.Contains(AdFormat.MediumRectangle));
        // The rewarded formats and app-open need more than 2048 MB, so 2049 passes and 2048 does
        // not, although 2048 is above the rewarded limit of 1536.
        Assert.Equal(rewarded, formats.Contains(AdFormat.Rewarded));
        Assert.Equal(rewarded, formats.Contains(AdFormat.RewardedInterstitial));
        Assert.Equal(appOpen, formats.Contains(AdFormat.AppOpen));
        // Two small banners are requested, top centre and top right.
        Assert.Equal(banners ? 2 : 0, rig.RequestCount(AdFormat.Banner));
    }

    [Fact]
    public void Below_the_rewarded_limit_a_rewarded_request_shows_a_rewarded_interstitial()
    {
        // 3000 MB is above the general limit of 2048 but below the raised rewarded limit of 4096,
        // so only the rewarded interstitial loads, and ShowRewardedAd falls back to it. The limit
        // is set through configure because the service must have it before it wakes.
        using var rig = AdRig.Start(new FakeDevice { MemoryMegabytes = 3000 }, configure: ads => ads.rewardedAdMemoryLimit = 4096);
        rig.RunUntilLoaded(a => a.rewardedInterstitialAd != null);
        Assert.DoesNotContain(AdFormat.Rewarded, rig.RequestedFormats());

        rig.Ads.ShowRewardedAd();
        rig.Host.Advance(0.6f);
        Assert.Equal(AdFormat.RewardedInterstitial, rig.Network.Showing?.Format);
    }

    [Fact]
    public void A_failed_load_is_retried_once_then_waits_for_the_next_show_request()
    {
        using var rig = AdRig.Start(settings: s => s.FailureMode = HouseAdFailure.NoFill);
        rig.Host.Advance(20f);
        // Two requests are the first load and its single retry; the rest of the 20 seconds adds
        // none.
        Assert.Equal(2, rig.RequestCount(AdFormat.Interstitial));
        Assert.Equal(2, rig.RequestCount(AdFormat.AppOpen));
        Assert.Equal(0, rig.Ads.interstitialReloadRequests);

        rig.Network.Settings.FailureMode = HouseAdFailure.None;
        // Nothing is loaded, so this show request starts a new load instead, and the reload
        // counter goes from 0 to 1.
        rig.Ads.ShowInterstitialAd();
        Assert.True(rig.Host.RunUntil(rig.Ads.IsInterstitialAvailable, 2f));
        Assert.Equal(1, rig.Ads.interstitialReloadRequests);
    }

    [Fact]
    public void Without_a_network_nothing_retries_and_the_large_banner_and_app_open_never_load()
    {
        using var rig = AdRig.Start(settings: s => s.NetworkReachable = false);
        rig.Host.Advance(20f);

        Assert.Equal(1, rig.RequestCount(AdFormat.Interstitial));
        Assert.Equal(1, rig.RequestCount(AdFormat.Rewarded));
        Assert.Equal(0, rig.RequestCount(AdFormat.MediumRectangle));
        Assert.Equal(0, rig.RequestCount(AdFormat.AppOpen));
        // The fake device still reports a network here, so the false comes from the network
        // settings.
        Assert.False(rig.Ads.InternetConnected());

        // The override wins over the machine's own view.
        rig.Device.NetworkReachable = false;
        rig.Network.Settings.NetworkReachable = null;
        Assert.False(rig.Ads.InternetConnected());
        rig.Device.NetworkReachable = true;
        Assert.True(rig.Ads.InternetConnected());
    }

    /// <summary>
    /// The third row matters most: a hide called before the banner has loaded does not withdraw the
    /// earlier show, so the banner still appears. Once it is loaded, the same hide takes it off the
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void A_banner_asked_for_before_it_loaded_follows_the_wish_when_it_loads(bool show, bool hideAfter, bool onScreen)
    {
        // The longer latency keeps the banners unloaded while the show and hide calls are made.
        using var rig = AdRig.Start(settings: s => s.LoadLatencySeconds = 0.5f);
        if (show)
        {
            rig.Ads.ShowTopCenterBannerPubex();
        }

        if (hideAfter)
        {
            rig.Ads.HideSmallBanner();
        }

        Assert.True(rig.Host.RunUntil(() => rig.Ads.smallBannerLoaded, 5f));
        rig.Host.RunFrames(1);
        Assert.Equal(onScreen, rig.Ads.topCenterBannerPubex!.IsOnScreen);
        Assert.False(rig.Ads.topRightBannerPubex!.IsOnScreen);

        rig.Ads.HideSmallBanner();
        Assert.False(rig.Ads.topCenterBannerPubex.IsOnScreen);
    }

    [Fact]
    public void The_large_banner_hidden_before_it_loads_still_appears_when_it_loads()
    {
        using var rig = AdRig.Start(settings: s => s.LoadLatencySeconds = 0.5f);
        rig.Ads.ShowBottomLeftLargeBanner();
        rig.Ads.HideLargeBannerPubex();
        Assert.True(rig.Host.RunUntil(() => rig.Ads.mediumRectangleLoaded, 5f));
        Assert.True(rig.Ads.mediumRectangleBannerPubex!.IsOnScreen);
        Assert.Equal(AdPosition.BottomLeft, rig.Ads.mediumRectangleBannerPubex.Position);

        rig.Ads.HideLargeBannerPubex();
        Assert.False(rig.Ads.mediumRectangleBannerPubex.IsOnScreen);
        // The flag stays true after the hide, so it cannot be read as "the banner is on screen";
        // IsOnScreen tells that.
        Assert.True(rig.Ads.iAmShowingLargeBanner);
    }

    [Fact]
    public void Regaining_focus_within_a_second_of_closing_an_interstitial_shows_no_app_open_ad()
    {
        using var rig = AdRig.Start();
        rig.RunUntilLoaded(a => a.IsAppOpenAvailable && a.IsInterstitialAvailable());

        rig.Ads.ShowInterstitialAd();
        Assert.True(rig.Host.RunUntil(() => rig.Host.Runtime.Find("HouseAdClose") != null, 5f));
        Assert.False(rig.Ads.canShowAppOpen);
        rig.Host.Click("HouseAdClose");
        rig.Host.Advance(0.5f);

        // Half a second after the close the focus change is ignored and the loaded app-open ad is
        // kept. A further 0.6 s makes about 1.1 s, past the one-second guard, and the same event
        // shows it.
        RegainFocus(rig);
        Assert.Null(rig.Network.Showing);
        Assert.True(rig.Ads.IsAppOpenAvailable);

        rig.Host.Advance(0.6f);
        RegainFocus(rig);
        Assert.Equal(AdFormat.AppOpen, rig.Network.Showing?.Format);
    }

    [Fact]
    public void Every_request_carries_the_consent_choice_stored_at_that_moment()
    {
        using var rig = AdRig.Start();
        rig.Host.Runtime.Preferences.SetInt(PrefKeys.npa, 1);
        rig.Host.Advance(9f);
        // Assert.All passes on an empty list, so this makes sure there are requests to check.
        Assert.NotEmpty(rig.Network.Requests);
        Assert.All(rig.Network.Requests, r => Assert.True(r.NonPersonalised));

        rig.Host.Runtime.Preferences.SetInt(PrefKeys.npa, 0);
        // The request is logged during the call, so the last entry can be read without advancing
        // the clock.
        rig.Ads.LoadInterstitialAd();
        Assert.False(rig.Network.Requests[^1].NonPersonalised);
    }

    private static void RegainFocus(AdRig rig)
    {
        // The flag is only input for the next frame; without running one, the service would not
        // see it.
        rig.Host.Runtime.Input.FocusRegained = true;
        rig.Host.RunFrames(1);
    }
}
