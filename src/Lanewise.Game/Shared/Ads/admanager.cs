using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Packages.device;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// The one facade through which the game shows ads: interstitials and rewarded videos behind a short
/// loading curtain (in real time, so a paused game still finishes it), the banners, the rate-us panel,
/// the reward offer panels, and the grant of a rewarded video's reward by the kind under "RewardKey".
/// </summary>
public sealed class admanager : Component, LessonAds.IAdCalls
{
    /// <summary>Real seconds the curtain shows before, and again after, the ad request.</summary>
    public const float CurtainSeconds = 1f;

    /// <summary>The ad placements of this thread's runtime.</summary>
    public static admanager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The admanager of <paramref name="runtime"/>, while it is there (it registers itself with the runtime).</summary>
    public static admanager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.Services.Get<admanager>() is { } found && !found.Object.IsDestroyed ? found : null;

    public PubexAds? pubex;
    public SceneObject? LoadingCanvas;
    public SceneObject? RateUsPanel;
    public SceneObject? showPlayerCustomizationReward;
    public SceneObject? tryCarRewardPanel;
    public SceneObject? GeneralRewardPanel;
    public SceneObject? carRewardpopup;
    public SceneObject? bikerewardpopup;
    public SceneObject? petrewardpopup;

    /// <summary>The address the rate-us button opens; empty opens nothing.</summary>
    public string rateUsAddress = "";

    /// <summary>What each reward kind grants.</summary>
    public RewardTable rewards = RewardTable.CreateDefault();

    protected override void OnCreated()
    {
        if (LiveIn(Runtime) == null)
        {
            Runtime.Services.Set(this);
        }
    }

    public void ShowGenericVideoAd() => StartSequence(InterstitialLoading());

    public void ShowRewardedVideAdGeneric(int i)
    {
        Runtime.Preferences.SetInt(PrefKeys.RewardKey, i);
        StartSequence(RewardedLoading());
    }

    public void showBannerTop()
    {
        pubex?.ShowTopCenterBannerPubex();
        pubex?.ShowTopCenterRightBannerPubex();
    }

    public void HideBannerTop() => pubex?.HideSmallBanner();

    public void showBoxBanner() => pubex?.ShowBottomLeftLargeBanner();

    public void hideBoxBanner() => pubex?.HideLargeBannerPubex();

    /// <summary>Called by the ad service the moment it shows a rewarded ad: grants the kind under "RewardKey" (kept for the next request).</summary>
    public void rewardOfRewardedVideo() => rewards.Grant(Runtime.Preferences.GetInt(PrefKeys.RewardKey));

    public void rateNow()
    {
        RateUsPanel?.SetActive(false);
        if (rateUsAddress.Length > 0)
        {
            Runtime.Services.Get<IDeviceServices>()?.OpenAddress(rateUsAddress);
        }
    }

    public void OpenRateUsPanel() => RateUsPanel?.SetActive(true);

    public void OpenRewardCustomizedPanel() => showPlayerCustomizationReward?.SetActive(true);

    public void OpenRewardTryCarPanel() => tryCarRewardPanel?.SetActive(true);

    public void OpenRewardGeneralPanel() => GeneralRewardPanel?.SetActive(true);

    public void OpenCarRewardGeneralPanel() => carRewardpopup?.SetActive(true);

    public void OpenBikeRewardGeneralPanel() => bikerewardpopup?.SetActive(true);

    public void OpenPetRewardGeneralPanel() => petrewardpopup?.SetActive(true);

    /// <summary>The loading overlay's large-banner hook: shows the box banner when a facade exists.</summary>
    public static void ShowLargeBannerFromOverlay() => Instance?.pubex?.ShowBottomLeftLargeBanner();

    /// <summary>The loading overlay's other hook: hides the box banner.</summary>
    public static void HideLargeBannerFromOverlay() => Instance?.pubex?.HideLargeBannerPubex();

    private IEnumerator InterstitialLoading() => Curtain(() => pubex?.ShowInterstitialAd());

    private IEnumerator RewardedLoading() => Curtain(() => pubex?.ShowRewardedAd());

    private IEnumerator Curtain(Action request)
    {
        LoadingCanvas?.SetActive(true);
        yield return Wait.RealSeconds(CurtainSeconds);
        request();
        yield return Wait.RealSeconds(CurtainSeconds);
        LoadingCanvas?.SetActive(false);
    }
}
