namespace Lanewise.Packages.ads;

/// <summary>
/// A loaded full-screen ad: an interstitial (closable after 3 s), a rewarded video or rewarded
/// interstitial (5 s countdown, then close), or an app-open ad (closable at once). It can be shown once.
/// </summary>
public sealed class FullScreenAd
{
    /// <summary>Real seconds before an interstitial offers its close button.</summary>
    public const float InterstitialLockSeconds = 3f;

    /// <summary>Real seconds a rewarded video counts down before it offers close.</summary>
    public const float RewardedCountdownSeconds = 5f;

    private readonly HouseAdNetwork _network;

    internal FullScreenAd(HouseAdNetwork network, AdFormat format, string unitId, HousePromotion promotion)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
        Promotion = promotion;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    public HousePromotion Promotion { get; }

    public bool IsDestroyed { get; private set; }

    public bool WasShown { get; private set; }

    /// <summary>True while the ad's card is on the screen.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Raised on the frame after the card went up.</summary>
    public event Action? Opened;

    /// <summary>Raised on the frame after the player closed the card.</summary>
    public event Action? Closed;

    /// <summary>Raised on the frame after a show that could not put the card up, with the reason.</summary>
    public event Action<string>? FailedToShow;

    /// <summary>Seconds before the close button appears.</summary>
    public float LockSeconds => Format switch
    {
        AdFormat.Interstitial => InterstitialLockSeconds,
        AdFormat.Rewarded or AdFormat.RewardedInterstitial => RewardedCountdownSeconds,
        _ => 0f,
    };

    public bool CanBeShown() => !IsDestroyed && !WasShown;

    /// <summary>
    /// Puts the card up over everything for the game's <paramref name="placement"/>, which asked for it at
    /// real time <paramref name="askedAt"/> (the log tells how long it waited). Returns false, and reports
    /// the failure on a following frame, when the ad was destroyed or shown already, another card is up,
    /// an interstitial is not due yet, or the network is told to fail shows.
    /// </summary>
    public bool Show(string placement, double askedAt)
    {
        double now = _network.Runtime.Time.RealNow;
        string? refusal = IsDestroyed ? "the ad was destroyed"
            : WasShown ? "the ad was shown already"
            : _network.Showing != null ? "another ad is on the screen"
            : Format == AdFormat.Interstitial && _network.Pacing.Refusal(now) is { } notDue ? notDue
            : _network.Settings.FailureMode == HouseAdFailure.ShowError ? "show error"
            : null;
        if (refusal != null)
        {
            _network.PostSoon(() => FailedToShow?.Invoke(refusal));
            return false;
        }

        WasShown = true;
        IsOpen = true;
        if (Format == AdFormat.Interstitial)
        {
            _network.Pacing.Shown(now);
        }

        _network.ReportShown(Format, placement, askedAt);
        _network.Showing = this;
        _network.Layer.OpenCard(this);
        _network.PostSoon(() => Opened?.Invoke());
        return true;
    }

    /// <summary>Frees the ad. A card that is up stays until the player closes it.</summary>
    public void Destroy() => IsDestroyed = true;

    /// <summary>Called by the card's close button.</summary>
    internal void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        if (_network.Showing == this)
        {
            _network.Showing = null;
        }

        _network.PostSoon(() => Closed?.Invoke());
    }
}
