using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.ads;

namespace Lanewise.Game.Shared.Ads;

/// <summary>The three banners: loading, and show / hide requests that a late load still honours.</summary>
public sealed partial class PubexAds
{
    public BannerView? topCenterBannerPubex;
    public BannerView? topRightBannerPubex;
    public BannerView? mediumRectangleBannerPubex;

    public bool smallBannerLoaded;
    public bool smallRightBannerLoaded;
    public bool mediumRectangleLoaded;

    public bool iAmShowingSmallBanner;
    public bool iAmShowingSmallRightBanner;
    public bool iAmShowingLargeBanner;

    /// <summary>
    /// True while a scene whose display sits where the two small top banners go is open: they stay off
    /// screen, and show requests only record the wish, which is honoured once the last hold ends.
    /// </summary>
    public bool topBannersHeld => _topBannerHolds > 0;

    private int _topBannerHolds;

    /// <summary>Starts (<paramref name="held"/> true) or ends one hold on the two small top banners.</summary>
    public void HoldTopBanners(bool held)
    {
        _topBannerHolds = Math.Max(0, _topBannerHolds + (held ? 1 : -1));
        if (smallBannerLoaded)
        {
            Follow(topCenterBannerPubex, iAmShowingSmallBanner && !topBannersHeld);
        }

        if (smallRightBannerLoaded)
        {
            Follow(topRightBannerPubex, iAmShowingSmallRightBanner && !topBannersHeld);
        }
    }

    public void LoadTopCenterBannerAdPubex() =>
        topCenterBannerPubex = LoadBanner(topCenterBannerPubex, topCenterBannerID, AdFormat.Banner, AdPosition.TopLeft, () =>
        {
            smallBannerLoaded = true;
            Follow(topCenterBannerPubex, iAmShowingSmallBanner && !topBannersHeld);
        }, () => smallBannerLoaded = false);

    public void LoadTopCenterRightBannerAdPubex() =>
        topRightBannerPubex = LoadBanner(topRightBannerPubex, topRightBannerID, AdFormat.Banner, AdPosition.TopRight, () =>
        {
            smallRightBannerLoaded = true;
            Follow(topRightBannerPubex, iAmShowingSmallRightBanner && !topBannersHeld);
        }, () => smallRightBannerLoaded = false);

    public void LoadMediumBannerAdPubex()
    {
        if (!InternetConnected())
        {
            return;
        }

        mediumRectangleBannerPubex = LoadBanner(mediumRectangleBannerPubex, mediumRectangleBannerID, AdFormat.MediumRectangle, AdPosition.BottomLeft, () =>
        {
            mediumRectangleLoaded = true;
            Follow(mediumRectangleBannerPubex, iAmShowingLargeBanner);
        }, () => mediumRectangleLoaded = false);
    }

    public void ShowTopCenterBannerPubex() => ShowSmallBanner(AdPosition.TopLeft);

    public void ShowTopLeftBanner() => ShowSmallBanner(AdPosition.TopLeft);

    public void ShowTopRightBanner() => ShowSmallBanner(AdPosition.TopRight);

    public void ShowBottomCenterBanner() => ShowSmallBanner(AdPosition.Bottom);

    public void ShowBottomLeftBanner() => ShowSmallBanner(AdPosition.BottomLeft);

    public void ShowBottomRightBanner() => ShowSmallBanner(AdPosition.BottomRight);

    public void ShowTopCenterRightBannerPubex()
    {
        if (topRightBannerPubex != null && smallRightBannerLoaded && !topBannersHeld)
        {
            topRightBannerPubex.Show();
            topRightBannerPubex.MoveTo(AdPosition.TopRight);
        }

        iAmShowingSmallRightBanner = true;
    }

    /// <summary>Hides the top centre banner; before it has loaded this does nothing, so a wish to show it stands.</summary>
    public void HideSmallBanner()
    {
        if (topCenterBannerPubex != null && smallBannerLoaded)
        {
            iAmShowingSmallBanner = false;
            topCenterBannerPubex.Hide();
        }
    }

    public void ShowBottomLeftLargeBanner() => ShowLargeBanner(AdPosition.BottomLeft);

    public void ShowBottomRightLargeBanner() => ShowLargeBanner(AdPosition.BottomRight);

    public void ShowTopRightLargeBanner() => ShowLargeBanner(AdPosition.TopRight);

    public void ShowTopLeftLargeBanner() => ShowLargeBanner(AdPosition.TopLeft);

    /// <summary>Hides the large banner; the wish flag stays set, so a later load report shows it again.</summary>
    public void HideLargeBannerPubex()
    {
        if (mediumRectangleBannerPubex != null && mediumRectangleLoaded && rectangleBanner)
        {
            mediumRectangleBannerPubex.Hide();
        }
    }

    private void ShowSmallBanner(AdPosition position)
    {
        if (topCenterBannerPubex != null && smallBannerLoaded && !topBannersHeld)
        {
            topCenterBannerPubex.Show();
            topCenterBannerPubex.MoveTo(position);
        }

        iAmShowingSmallBanner = true;
    }

    private void ShowLargeBanner(AdPosition position)
    {
        iAmShowingLargeBanner = true;
        if (mediumRectangleBannerPubex != null && mediumRectangleLoaded)
        {
            mediumRectangleBannerPubex.Show();
            mediumRectangleBannerPubex.MoveTo(position);
        }
    }

    private static void Follow(BannerView? view, bool wanted)
    {
        if (wanted)
        {
            view?.Show();
        }
        else
        {
            view?.Hide();
        }
    }

    /// <summary>Replaces the banner's view with a fresh one at its slot's position and asks for an ad.</summary>
    private BannerView? LoadBanner(BannerView? old, string unitId, AdFormat size, AdPosition position, Action loaded, Action failed)
    {
        try
        {
            var network = Network ?? throw new InvalidOperationException("no ad network is installed");
            old?.Destroy();
            var view = network.CreateBanner(unitId, size, position);
            view.Loaded += loaded;
            view.LoadFailed += reason =>
            {
                Log.Info($"Banner '{unitId}' did not load: {reason}");
                failed();
            };
            view.Load(Request());
            return view;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"Banner '{unitId}' could not be loaded: {e.Message}");
            return null;
        }
    }
}
