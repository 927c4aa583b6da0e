using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Packages.ads;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// Drives the ads preview scene: once the interstitial and the box banner have loaded it pauses the game,
/// as a lesson's pause panel does, shows the banners, and 3 s later asks for the interstitial, so the real cards can be looked at.
/// </summary>
public sealed class AdsDemo : Component
{
    protected override void OnStarted()
    {
        // The preview is there to look at the cards, so its session needs no interstitial-free start.
        if (Runtime.Services.Get<HouseAdNetwork>() is { } network)
        {
            network.Settings.InterstitialStartDelaySeconds = 0;
        }

        StartSequence(Run());
    }

    private IEnumerator Run()
    {
        yield return Wait.Until(() => PubexAds.instance is { } ads && ads.IsInterstitialAvailable() && ads.mediumRectangleLoaded);
        Time.Scale = 0;
        admanager.Instance?.showBannerTop();
        admanager.Instance?.showBoxBanner();
        yield return Wait.RealSeconds(3f);
        admanager.Instance?.ShowGenericVideoAd("preview");
    }
}
