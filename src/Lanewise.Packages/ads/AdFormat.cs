namespace Lanewise.Packages.ads;

/// <summary>The kinds of ad the house network serves.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
