using Lanewise.Packages.ads;

namespace Lanewise.Game.Shared.Ads;

/// <summary>The three banners, each in its slot: loading, and show / hide requests that a late load still honours.</summary>
public sealed partial class PubexAds
{
    private BannerSlot? _topCentre;
    private BannerSlot? _topRight;
    private BannerSlot? _box;
    private int _topBannerHolds;

    private BannerSlot TopCentre => _topCentre ??= new(this, AdFormat.Banner, AdPosition.TopLeft, () => topBannersHeld);

    private BannerSlot TopRight => _topRight ??= new(this, AdFormat.Banner, AdPosition.TopRight, () => topBannersHeld);

    private BannerSlot Box => _box ??= new(this, AdFormat.MediumRectangle, AdPosition.BottomLeft);

    public BannerView? topCenterBannerPubex => TopCentre.View;

    public BannerView? topRightBannerPubex => TopRight.View;

    public BannerView? mediumRectangleBannerPubex => Box.View;

    public bool smallBannerLoaded => TopCentre.Loaded;

    public bool smallRightBannerLoaded => TopRight.Loaded;

    public bool mediumRectangleLoaded => Box.Loaded;

    public bool iAmShowingSmallBanner => TopCentre.Wanted;

    public bool iAmShowingSmallRightBanner => TopRight.Wanted;

    public bool iAmShowingLargeBanner => Box.Wanted;

    /// <summary>
    /// True while a scene whose display sits where the two small top banners go is open: they stay off
    /// screen, and show requests only record the wish, which is honoured once the last hold ends.
    /// </summary>
    public bool topBannersHeld => _topBannerHolds > 0;

    /// <summary>Starts (<paramref name="held"/> true) or ends one hold on the two small top banners.</summary>
    public void HoldTopBanners(bool held)
    {
        _topBannerHolds = Math.Max(0, _topBannerHolds + (held ? 1 : -1));
        TopCentre.Follow();
        TopRight.Follow();
    }

    public void LoadTopCenterBannerAdPubex() => TopCentre.Load(topCenterBannerID);

    public void LoadTopCenterRightBannerAdPubex() => TopRight.Load(topRightBannerID);

    public void LoadMediumBannerAdPubex()
    {
        if (InternetConnected())
        {
            Box.Load(mediumRectangleBannerID);
        }
    }

    public void ShowTopCenterBannerPubex() => ShowSmallBanner(AdPosition.TopLeft);

    public void ShowTopLeftBanner() => ShowSmallBanner(AdPosition.TopLeft);

    public void ShowTopRightBanner() => ShowSmallBanner(AdPosition.TopRight);

    public void ShowBottomCenterBanner() => ShowSmallBanner(AdPosition.Bottom);

    public void ShowBottomLeftBanner() => ShowSmallBanner(AdPosition.BottomLeft);

    public void ShowBottomRightBanner() => ShowSmallBanner(AdPosition.BottomRight);

    public void ShowTopCenterRightBannerPubex() => TopRight.Show(AdPosition.TopRight, Placement);

    /// <summary>Hides the top centre banner; before it has loaded this does nothing, so a wish to show it stands.</summary>
    public void HideSmallBanner() => TopCentre.Hide(dropWish: true);

    public void ShowBottomLeftLargeBanner() => Box.Show(AdPosition.BottomLeft, Placement);

    public void ShowBottomRightLargeBanner() => Box.Show(AdPosition.BottomRight, Placement);

    public void ShowTopRightLargeBanner() => Box.Show(AdPosition.TopRight, Placement);

    public void ShowTopLeftLargeBanner() => Box.Show(AdPosition.TopLeft, Placement);

    /// <summary>Hides the large banner; the wish flag stays set, so a later load report shows it again.</summary>
    public void HideLargeBannerPubex()
    {
        if (rectangleBanner)
        {
            Box.Hide(dropWish: false);
        }
    }

    /// <summary>A banner's placement in the log: the scene it is shown in.</summary>
    private string Placement => Runtime.ActiveScene?.Name ?? "";

    private void ShowSmallBanner(AdPosition position) => TopCentre.Show(position, Placement);
}
