using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.ads;
using Lanewise.Packages.device;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// The game's one wrapper around the ad network. It decides from the device's memory and model which
/// formats this machine gets, keeps one loaded ad per full-screen format (a <see cref="FullScreenSlot"/>),
/// reloads after every show with one retry after a failure, keeps three banners (<see cref="BannerSlot"/>)
/// whose visibility follows the game's wishes even when a banner loads late, and shows an app-open ad when
/// the window regains focus (not right after one of the game's own full-screen ads). Lives on the splash's
/// ads object and survives every scene. The banner front is in PubexAds.Banners.cs, the full-screen
/// formats' in PubexAds.FullScreen.cs.
/// </summary>
public sealed partial class PubexAds : Component
{
    /// <summary>Game seconds before a failed full-screen load is tried again.</summary>
    public const float RetrySeconds = 4f;

    /// <summary>The ad service of this thread's runtime (one per run).</summary>
    public static PubexAds? instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The PubexAds of <paramref name="runtime"/>, while it is there (it registers itself with the runtime).</summary>
    public static PubexAds? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.Services.Get<PubexAds>() is { } found && !found.Object.IsDestroyed ? found : null;

    public string deviceModel = "";
    public List<string> devicesList = new();
    public bool ExcludeDevices;
    public bool deviceEligble = true;

    public string appOpenAdID = "";
    public string topCenterBannerID = "";
    public string topRightBannerID = "";
    public string mediumRectangleBannerID = "";
    public string interstitialAdID = "";
    public string rewardedAdID = "";
    public string rewardedInterstitialAdID = "";

    public bool rewardedAds = true;
    public bool rewardedInterAds = true;
    public bool appOpen = true;
    public bool smallBanner = true;
    public bool rectangleBanner = true;

    /// <summary>MB: at or below, no app-open or rewarded formats; below, no banners.</summary>
    public int memoryLimit;

    /// <summary>MB: at or below, no rewarded videos.</summary>
    public int rewardedAdMemoryLimit;

    public Action? interstialAction;
    public int npaValue;
    public bool canShowAppOpen = true;
    public bool isShowingAd;

    private bool _duplicate;

    internal HouseAdNetwork? Network => Runtime.Services.Get<HouseAdNetwork>();

    private IDeviceServices? Device => Runtime.Services.Get<IDeviceServices>();

    private int MemoryMegabytes => Device?.MemoryMegabytes ?? 0;

    protected override void OnCreated()
    {
        // One service per run: a copy made by a later visit of the splash would double every banner
        // and every load, so it removes itself and the first service carries on.
        if (LiveIn(Runtime) is { } first && first != this)
        {
            _duplicate = true;
            Log.Info("Ad service already running; the new copy removes itself.");
            Runtime.Destroy(Object);
            return;
        }

        Runtime.Services.Set(this);
        Runtime.KeepAcrossScenes(Object);
        npaValue = Runtime.Preferences.GetInt(PrefKeys.npa);

        if (ExcludeDevices)
        {
            try
            {
                deviceModel = Device?.Model ?? "";
                deviceEligble = !devicesList.Exists(entry => entry.Length > 0 && deviceModel.Contains(entry, StringComparison.Ordinal));
                if (rectangleBanner)
                {
                    rectangleBanner = deviceEligble;
                }

                if (smallBanner)
                {
                    smallBanner = deviceEligble;
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warn($"Device exclusion test failed: {e.Message}");
            }
        }
    }

    protected override void OnStarted()
    {
        if (_duplicate)
        {
            return;
        }

        Runtime.Display.KeepAwake = true;
        if (MemoryMegabytes <= rewardedAdMemoryLimit)
        {
            rewardedAds = false;
        }

        try
        {
            var network = Network ?? throw new InvalidOperationException("no ad network is installed");
            network.Initialise(OnInitialised);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn("Initialize Issue");
            Log.Info($"Ad network start-up failed: {e.Message}");
        }
    }

    protected override void OnFrame()
    {
        if (!_duplicate && Runtime.Input.FocusRegained)
        {
            OnFocusRegained();
        }
    }

    private void OnInitialised()
    {
        int m = MemoryMegabytes;

        // The memory limit keeps the rewarded and app-open formats (and, below it, the banners) from weak
        // machines; interstitials are light and every machine gets them, a machine right at the limit too.
        CallLater(nameof(LoadInterstitialAd), 2f);
        if (m > memoryLimit)
        {
            if (rewardedInterAds)
            {
                CallLater(nameof(LoadRewardedInterstitialAd), 4f);
            }

            if (rewardedAds)
            {
                CallLater(nameof(LoadRewardedAd), 4f);
            }
        }
        else
        {
            rewardedAds = false;
            rewardedInterAds = false;
            appOpen = false;
        }

        if (m < memoryLimit)
        {
            rectangleBanner = false;
            appOpen = false;
            smallBanner = false;
        }
        else if (smallBanner)
        {
            LoadTopCenterBannerAdPubex();
            LoadTopCenterRightBannerAdPubex();
        }

        if (rectangleBanner)
        {
            LoadMediumBannerAdPubex();
        }

        if (appOpen)
        {
            CallLater(nameof(LoadAppOpenAd), 7f);
        }
    }

    /// <summary>
    /// Every request follows the stored consent choice: "npa" = 1 asks for non-personalised ads. It is read
    /// at each request, so a choice made after start-up applies to the very next ad.
    /// </summary>
    internal AdRequest Request()
    {
        npaValue = Runtime.Preferences.GetInt(PrefKeys.npa);
        return new AdRequest(npaValue == 1);
    }

    /// <summary>Whether the network counts as reachable (the ad network's view, else the operating system's).</summary>
    public bool InternetConnected() => Network?.NetworkReachable ?? Device?.NetworkReachable ?? false;

    public void CanShowAppOpenTrue() => canShowAppOpen = true;
}
