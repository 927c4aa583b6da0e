using System.Collections;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Timing;
using Lanewise.Packages.ads;

namespace Lanewise.Game.Shared.Ads;

/// <summary>Interstitials, rewarded videos, rewarded interstitials and app-open ads: one held ad each.</summary>
public sealed partial class PubexAds
{
    public FullScreenAd? interstitialAd;
    public FullScreenAd? rewardedAd;
    public FullScreenAd? rewardedInterstitialAd;
    public FullScreenAd? appOpenAd;

    /// <summary>True when the app-open ad is held and can be shown.</summary>
    public bool IsAppOpenAvailable => appOpenAd?.CanBeShown() == true;

    public bool IsInterstitialAvailable() => interstitialAd?.CanBeShown() == true;

    /// <summary>True when a rewarded video or a rewarded interstitial could be shown now.</summary>
    public bool IsRewardedAvailable() => (rewardedAds && rewardedAd?.CanBeShown() == true) || rewardedInterstitialAd?.CanBeShown() == true;

    // ---- interstitial ---------------------------------------------------------------------------

    public void LoadInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
        LoadFullScreen(AdFormat.Interstitial, interstitialAdID, ad =>
        {
            interstitialReloadRequests = 1;
            Hold(ref interstitialAd, ad);
            ad.Opened += () => isShowingAd = true;
            ad.Closed += () =>
            {
                isShowingAd = false;
                RunInterstitialAction();
                CallLater(nameof(CanShowAppOpenTrue), 1f);
                LoadInterstitialAd();
            };
            ad.FailedToShow += reason =>
            {
                AfterFailedShow("Interstitial", reason);
                RunInterstitialAction();
                LoadInterstitialAd();
            };
        }, () => RetryAfterFailure(ref interstitialReloadRequests, nameof(LoadInterstitialAd), stopWithoutNetwork: true));
    }

    public void ShowInterstitialAd()
    {
        if (interstitialAd != null)
        {
            StartSequence(InterstitialSequence());
            return;
        }

        if (interstitialReloadRequests == 0)
        {
            interstitialReloadRequests = 1;
            LoadInterstitialAd();
        }
    }

    /// <summary>Shows an interstitial only if one can be shown now, and runs <paramref name="action"/> once after it closes.</summary>
    public void ShowInterstitialAd(Action action)
    {
        if (IsInterstitialAvailable())
        {
            interstialAction = action;
            StartSequence(InterstitialSequence());
        }
    }

    private IEnumerator InterstitialSequence()
    {
        yield return Wait.RealSeconds(ShowDelaySeconds);
        var ad = interstitialAd;
        if (ad == null)
        {
            yield break; // replaced by a reload meanwhile: nothing goes up, so the app-open guard stays as it was
        }

        ad.Show();
        canShowAppOpen = false;
    }

    private void RunInterstitialAction()
    {
        var action = interstialAction;
        interstialAction = null;
        action?.Invoke();
    }

    // ---- rewarded video ---------------------------------------------------------------------------

    public void LoadRewardedAd()
    {
        if (!rewardedAds)
        {
            return;
        }

        rewardedAd?.Destroy();
        rewardedAd = null;
        LoadFullScreen(AdFormat.Rewarded, rewardedAdID, ad =>
        {
            rewardedReloadRequests = 1;
            Hold(ref rewardedAd, ad);
            SubscribeRewarded(ad, "Rewarded video", LoadRewardedAd);
        }, () => RetryAfterFailure(ref rewardedReloadRequests, nameof(LoadRewardedAd), stopWithoutNetwork: true));
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.CanBeShown() && rewardedAds)
        {
            StartSequence(RewardedSequence(() => rewardedAd));
            return;
        }

        if (rewardedReloadRequests == 0 && rewardedAds)
        {
            rewardedReloadRequests = 1;
            LoadRewardedAd();
        }

        ShowRewardedInterstitialAd();
    }

    // ---- rewarded interstitial --------------------------------------------------------------------

    public void LoadRewardedInterstitialAd()
    {
        rewardedInterstitialAd?.Destroy();
        rewardedInterstitialAd = null;
        LoadFullScreen(AdFormat.RewardedInterstitial, rewardedInterstitialAdID, ad =>
        {
            rewardedInterstitialReloadRequests = 1;
            Hold(ref rewardedInterstitialAd, ad);
            SubscribeRewarded(ad, "Rewarded interstitial", LoadRewardedInterstitialAd);
        }, () => RetryAfterFailure(ref rewardedInterstitialReloadRequests, nameof(LoadRewardedInterstitialAd), stopWithoutNetwork: true));
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd != null && rewardedInterstitialAd.CanBeShown())
        {
            StartSequence(RewardedSequence(() => rewardedInterstitialAd));
            return;
        }

        if (rewardedInterstitialReloadRequests == 0)
        {
            rewardedInterstitialReloadRequests = 1;
            LoadRewardedInterstitialAd();
        }
    }

    /// <summary>
    /// Shows the held rewarded ad after the short real-time delay and reports the reward at once, as soon as
    /// the ad is up (closing it early keeps the reward). A show that fails reports nothing.
    /// </summary>
    private IEnumerator RewardedSequence(Func<FullScreenAd?> held)
    {
        yield return Wait.RealSeconds(ShowDelaySeconds);
        var ad = held();
        if (ad == null)
        {
            yield break;
        }

        canShowAppOpen = false;
        if (ad.Show())
        {
            admanager.Instance?.rewardOfRewardedVideo();
        }
    }

    private void SubscribeRewarded(FullScreenAd ad, string what, Action loadNext)
    {
        ad.Opened += () => isShowingAd = true;
        ad.Closed += () =>
        {
            isShowingAd = false;
            CallLater(nameof(CanShowAppOpenTrue), 1f);
            loadNext();
        };
        ad.FailedToShow += reason =>
        {
            AfterFailedShow(what, reason);
            loadNext();
        };
    }

    // ---- app-open -------------------------------------------------------------------------------

    public void LoadAppOpenAd()
    {
        if (!appOpen || !InternetConnected())
        {
            return;
        }

        appOpenAd?.Destroy();
        appOpenAd = null;
        LoadFullScreen(AdFormat.AppOpen, appOpenAdID, ad =>
        {
            appOpenReloadRequests = 1;
            Hold(ref appOpenAd, ad);
            ad.Opened += HideSmallBanner;
            ad.Closed += ShowTopCenterBannerPubex;
            ad.Closed += () =>
            {
                LoadAppOpenAd();
                admanager.Instance?.showBannerTop();
            };
            ad.FailedToShow += reason =>
            {
                Log.Info($"App-open ad did not show: {reason}");
                LoadAppOpenAd();
            };
        }, () => RetryAfterFailure(ref appOpenReloadRequests, nameof(LoadAppOpenAd), stopWithoutNetwork: false));
    }

    /// <summary>Shows the held app-open ad, only while the network is reachable.</summary>
    public void ShowAppOpenAd()
    {
        if (appOpenAd != null && InternetConnected())
        {
            appOpenAd.Show();
        }
    }

    private void OnFocusRegained()
    {
        if (!canShowAppOpen)
        {
            return;
        }

        if (appOpenAd != null && appOpenAd.CanBeShown())
        {
            ShowAppOpenAd();
        }
        else
        {
            LoadAppOpenAd();
        }
    }

    // ---- shared ---------------------------------------------------------------------------------

    private void LoadFullScreen(AdFormat format, string unitId, Action<FullScreenAd> loaded, Action failed)
    {
        var network = Network;
        if (network == null)
        {
            return;
        }

        network.LoadFullScreen(format, unitId, Request(), (ad, reason) =>
        {
            if (ad == null)
            {
                Log.Info($"{format} '{unitId}' did not load: {reason}");
                failed();
            }
            else
            {
                loaded(ad);
            }
        });
    }

    /// <summary>Keeps a newly loaded ad; one that a second, overlapping load left behind is freed.</summary>
    private static void Hold(ref FullScreenAd? slot, FullScreenAd ad)
    {
        if (slot != null && slot != ad)
        {
            slot.Destroy();
        }

        slot = ad;
    }

    /// <summary>One retry per budget after a failed load; without a network the full-screen formats wait for the next show request.</summary>
    private void RetryAfterFailure(ref int budget, string loadMethod, bool stopWithoutNetwork)
    {
        if (stopWithoutNetwork && !InternetConnected())
        {
            return;
        }

        if (budget > 0)
        {
            budget--;
            CallLater(loadMethod, RetrySeconds);
        }
    }

    /// <summary>
    /// A show that never put the ad up must not keep app-open ads away for good: the guard comes back
    /// a second later, as after a close, unless another of the game's ads is still on the screen.
    /// </summary>
    private void AfterFailedShow(string what, string reason)
    {
        Log.Info($"{what} did not show: {reason}");
        if (!isShowingAd)
        {
            CallLater(nameof(CanShowAppOpenTrue), 1f);
        }
    }
}
