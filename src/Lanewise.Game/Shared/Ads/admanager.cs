using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Timing;
using Lanewise.Packages.ads;
using Lanewise.Packages.device;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// The one facade through which the game shows ads: interstitials and rewarded videos for named
/// placements, the banners, the rate-us panel, the reward offer panels, and the grant of a rewarded
/// video's reward by the kind under "RewardKey". A placement's ad goes up at once when it is ready;
/// otherwise the "loading ad" curtain waits for it at most <see cref="ReadySeconds"/> (in real time, so
/// a paused game still finishes it), and an ad not ready by then is skipped and play goes on.
/// Interstitials also wait their turn in the network's pacing.
/// </summary>
public sealed class admanager : Component, LessonAds.IAdCalls
{
    /// <summary>Real seconds a placement waits for its ad to be ready.</summary>
    public const float ReadySeconds = 1f;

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

    private int _waiting;
    private bool _interstitialPlacementRunning;

    /// <summary>An interstitial for <paramref name="placement"/> (named in the log), when the pacing allows one and it is ready in time.</summary>
    public void ShowGenericVideoAd(string placement)
    {
        if (pubex == null)
        {
            return;
        }

        string? refusal = _interstitialPlacementRunning || pubex.Network?.Showing != null ? "another ad is on its way or up" : pubex.AskForInterstitial();
        if (refusal != null)
        {
            Log.Info($"House ads: Interstitial for '{placement}' skipped: {refusal}.");
            return;
        }

        _interstitialPlacementRunning = true;
        StartSequence(Placement(AdFormat.Interstitial, placement, pubex.IsInterstitialAvailable, pubex.ShowInterstitialNow, () => _interstitialPlacementRunning = false));
    }

    /// <summary>A rewarded video whose reward is kind <paramref name="i"/>; the reward is granted as it goes up.</summary>
    public void ShowRewardedVideAdGeneric(int i)
    {
        Runtime.Preferences.SetInt(PrefKeys.RewardKey, i);
        if (pubex != null)
        {
            StartSequence(Placement(AdFormat.Rewarded, "reward " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), pubex.IsRewardedAvailable, pubex.ShowRewardedNow, null));
        }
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

    /// <summary>
    /// Waits a frame (so a second request in the same frame still decides a reward), then shows the ad when
    /// it is ready, or waits behind the curtain until it is, for at most <see cref="ReadySeconds"/>.
    /// </summary>
    private IEnumerator Placement(AdFormat kind, string placement, Func<bool> ready, Func<string, double, bool> show, Action? done)
    {
        double asked = Time.RealNow;
        yield return Wait.NextFrame;
        if (!ready())
        {
            SetWaiting(+1);
            while (!ready() && Time.RealNow - asked < ReadySeconds - 1e-6)
            {
                yield return Wait.NextFrame;
            }

            SetWaiting(-1);
        }

        if (!show(placement, asked))
        {
            Log.Info($"House ads: {kind} for '{placement}' skipped: not ready within {ReadySeconds:0.#} s.");
        }

        done?.Invoke();
    }

    private void SetWaiting(int change)
    {
        _waiting = Math.Max(0, _waiting + change);
        LoadingCanvas?.SetActive(_waiting > 0);
    }
}
