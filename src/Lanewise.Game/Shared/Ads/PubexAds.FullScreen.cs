using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.ads;

namespace Lanewise.Game.Shared.Ads;

/// <summary>Interstitials, rewarded videos, rewarded interstitials and app-open ads: one held ad each, in its slot.</summary>
public sealed partial class PubexAds
{
    private FullScreenSlot? _interstitial;
    private FullScreenSlot? _rewarded;
    private FullScreenSlot? _rewardedInterstitial;
    private FullScreenSlot? _appOpen;

    private FullScreenSlot Interstitial => _interstitial ??= new(this, AdFormat.Interstitial, nameof(LoadInterstitialAd), stopWithoutNetwork: true);

    private FullScreenSlot Rewarded => _rewarded ??= new(this, AdFormat.Rewarded, nameof(LoadRewardedAd), stopWithoutNetwork: true);

    private FullScreenSlot RewardedInterstitial => _rewardedInterstitial ??= new(this, AdFormat.RewardedInterstitial, nameof(LoadRewardedInterstitialAd), stopWithoutNetwork: true);

    private FullScreenSlot AppOpen => _appOpen ??= new(this, AdFormat.AppOpen, nameof(LoadAppOpenAd), stopWithoutNetwork: false);

    public FullScreenAd? interstitialAd => Interstitial.Ad;

    public FullScreenAd? rewardedAd => Rewarded.Ad;

    public FullScreenAd? rewardedInterstitialAd => RewardedInterstitial.Ad;

    public FullScreenAd? appOpenAd => AppOpen.Ad;

    public int interstitialReloadRequests { get => Interstitial.ReloadBudget; set => Interstitial.ReloadBudget = value; }

    public int rewardedReloadRequests { get => Rewarded.ReloadBudget; set => Rewarded.ReloadBudget = value; }

    public int rewardedInterstitialReloadRequests { get => RewardedInterstitial.ReloadBudget; set => RewardedInterstitial.ReloadBudget = value; }

    public int appOpenReloadRequests { get => AppOpen.ReloadBudget; set => AppOpen.ReloadBudget = value; }

    /// <summary>True when the app-open ad is held and can be shown.</summary>
    public bool IsAppOpenAvailable => AppOpen.CanShow;

    public bool IsInterstitialAvailable() => Interstitial.CanShow;

    /// <summary>True when a rewarded video or a rewarded interstitial could be shown now.</summary>
    public bool IsRewardedAvailable() => (rewardedAds && Rewarded.CanShow) || RewardedInterstitial.CanShow;

    /// <summary>Why no interstitial may show now (the network's pacing), or null; the question counts as a placement's turn.</summary>
    public string? AskForInterstitial() => Network?.Pacing.Ask(Time.RealNow);

    // ---- interstitial ---------------------------------------------------------------------------

    public void LoadInterstitialAd() => Interstitial.Load(interstitialAdID, ad =>
    {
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
    });

    /// <summary>Shows the held interstitial at once when the pacing allows one; with none held after spent retries, loads one.</summary>
    public void ShowInterstitialAd()
    {
        if (Interstitial.Ad == null)
        {
            ShowInterstitialNow("interstitial", Time.RealNow);
            return;
        }

        if (AskForInterstitial() is { } refusal)
        {
            Log.Info($"House ads: Interstitial skipped: {refusal}.");
            return;
        }

        ShowInterstitialNow("interstitial", Time.RealNow);
    }

    /// <summary>Shows an interstitial only if one can be shown now, and runs <paramref name="action"/> once after it closes.</summary>
    public void ShowInterstitialAd(Action action)
    {
        if (IsInterstitialAvailable() && AskForInterstitial() == null)
        {
            interstialAction = action;
            ShowInterstitialNow("interstitial", Time.RealNow);
        }
    }

    /// <summary>Puts the held interstitial up for <paramref name="placement"/>; false when none is ready (one whose retries were spent then loads anew).</summary>
    public bool ShowInterstitialNow(string placement, double askedAt)
    {
        var ad = Interstitial.Ad;
        if (ad == null || !ad.CanBeShown())
        {
            if (ad == null && Interstitial.RenewSpentBudget())
            {
                LoadInterstitialAd();
            }

            return false;
        }

        ad.Show(placement, askedAt);
        canShowAppOpen = false;
        return true;
    }

    private void RunInterstitialAction()
    {
        var action = interstialAction;
        interstialAction = null;
        action?.Invoke();
    }

    // ---- rewarded video and rewarded interstitial -------------------------------------------------

    public void LoadRewardedAd()
    {
        if (rewardedAds)
        {
            Rewarded.Load(rewardedAdID, ad => SubscribeRewarded(ad, "Rewarded video", LoadRewardedAd));
        }
    }

    public void LoadRewardedInterstitialAd() =>
        RewardedInterstitial.Load(rewardedInterstitialAdID, ad => SubscribeRewarded(ad, "Rewarded interstitial", LoadRewardedInterstitialAd));

    /// <summary>Shows the rewarded video, or else the rewarded interstitial, at once.</summary>
    public void ShowRewardedAd() => ShowRewardedNow("rewarded", Time.RealNow);

    public void ShowRewardedInterstitialAd()
    {
        if (!ShowHeldReward(RewardedInterstitial, "rewarded", Time.RealNow) && RewardedInterstitial.RenewSpentBudget())
        {
            LoadRewardedInterstitialAd();
        }
    }

    /// <summary>
    /// Puts a rewarded ad up for <paramref name="placement"/> (the video first, else the rewarded interstitial)
    /// and reports the reward at once, as soon as it is up (closing it early keeps the reward). A show that
    /// fails reports nothing. False when neither is ready; a format whose retries were spent then loads anew.
    /// </summary>
    public bool ShowRewardedNow(string placement, double askedAt)
    {
        if (rewardedAds && ShowHeldReward(Rewarded, placement, askedAt))
        {
            return true;
        }

        if (rewardedAds && Rewarded.RenewSpentBudget())
        {
            LoadRewardedAd();
        }

        if (ShowHeldReward(RewardedInterstitial, placement, askedAt))
        {
            return true;
        }

        if (RewardedInterstitial.RenewSpentBudget())
        {
            LoadRewardedInterstitialAd();
        }

        return false;
    }

    private bool ShowHeldReward(FullScreenSlot slot, string placement, double askedAt)
    {
        var ad = slot.Ad;
        if (ad == null || !ad.CanBeShown())
        {
            return false;
        }

        canShowAppOpen = false;
        if (ad.Show(placement, askedAt))
        {
            admanager.Instance?.rewardOfRewardedVideo();
        }

        return true;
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

        AppOpen.Load(appOpenAdID, ad =>
        {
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
        });
    }

    /// <summary>Shows the held app-open ad, only while the network is reachable.</summary>
    public void ShowAppOpenAd()
    {
        if (AppOpen.Ad != null && InternetConnected())
        {
            AppOpen.Ad.Show("focus", Time.RealNow);
        }
    }

    private void OnFocusRegained()
    {
        if (!canShowAppOpen)
        {
            return;
        }

        if (IsAppOpenAvailable)
        {
            ShowAppOpenAd();
        }
        else
        {
            LoadAppOpenAd();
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
