using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// Builds the object that carries the ad service and the ad placements, with the placements' loading
/// curtain as child 0. It is built inactive: the splash wakes it, and from then on it survives every scene.
/// The ad unit identifiers, format switches, memory limits and exclusion list below are the ad settings.
/// </summary>
public static class AdsServiceObject
{
    public const string ObjectName = "AdsManager";

    /// <summary>Draw order of the curtain: over every scene's UI, under the ads themselves.</summary>
    public const int CurtainOrder = 31000;

    public static SceneObject Build()
    {
        var root = new SceneObject(ObjectName);
        root.SetActive(false);

        var service = root.AddComponent(new PubexAds
        {
            appOpenAdID = "lanewise-house/app-open",
            topCenterBannerID = "lanewise-house/banner-top-centre",
            topRightBannerID = "lanewise-house/banner-top-right",
            mediumRectangleBannerID = "lanewise-house/box-banner",
            interstitialAdID = "lanewise-house/interstitial",
            rewardedAdID = "lanewise-house/rewarded",
            rewardedInterstitialAdID = "lanewise-house/rewarded-interstitial",
            rewardedAds = true,
            rewardedInterAds = true,
            appOpen = true,
            smallBanner = true,
            rectangleBanner = true,
            memoryLimit = 2048,
            rewardedAdMemoryLimit = 1536,
            ExcludeDevices = true,
            devicesList = ["Lanewise Kiosk", "Demo Terminal"],
        });

        var curtain = root.Add(BuildCurtain());
        root.AddComponent(new admanager { pubex = service, LoadingCanvas = curtain });
        return root;
    }

    /// <summary>The short full-screen "loading ad" curtain shown around each ad request.</summary>
    private static SceneObject BuildCurtain()
    {
        var canvas = UiBuild.Canvas("LoadingCanvas", CurtainOrder);
        UiBuild.Backdrop(canvas, "Dim", Theme.Ink.WithAlpha(0.9f));
        UiBuild.Panel(canvas, "Spinner", UiBuild.Center, new Vector2(0, -60), new Vector2(150, 150), Theme.Accent, ImageShape.Ring);
        UiBuild.Label(canvas, "Title", "LOADING AD", Theme.HeadingSize, UiBuild.Center, new Vector2(0, 80), new Vector2(900, 80), bold: true);
        UiBuild.Label(canvas, "Detail", "Just a moment...", Theme.BodySize, UiBuild.Center, new Vector2(0, 150), new Vector2(900, 60), color: Theme.Muted);
        canvas.SetActive(false);
        return canvas;
    }
}
