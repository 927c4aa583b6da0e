using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.ads;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// One full-screen format of the ad service: the loaded ad it holds and its reload budget. A failed load
/// is tried once more after <see cref="PubexAds.RetrySeconds"/>; a format that stops without a network
/// then waits for the next show request.
/// </summary>
public sealed class FullScreenSlot
{
    private readonly PubexAds _ads;
    private readonly string _retryMethod;
    private readonly bool _stopWithoutNetwork;

    internal FullScreenSlot(PubexAds ads, AdFormat format, string retryMethod, bool stopWithoutNetwork)
    {
        _ads = ads;
        Format = format;
        _retryMethod = retryMethod;
        _stopWithoutNetwork = stopWithoutNetwork;
    }

    public AdFormat Format { get; }

    public FullScreenAd? Ad { get; private set; }

    /// <summary>Retries left after a failed load (1 after every success).</summary>
    public int ReloadBudget { get; set; } = 1;

    public bool CanShow => Ad?.CanBeShown() == true;

    /// <summary>Drops the held ad and asks for a new one; <paramref name="loaded"/> hooks up the new ad's reports.</summary>
    public void Load(string unitId, Action<FullScreenAd> loaded)
    {
        Ad?.Destroy();
        Ad = null;
        var network = _ads.Network;
        if (network == null)
        {
            return;
        }

        network.LoadFullScreen(Format, unitId, _ads.Request(), (ad, reason) =>
        {
            if (ad == null)
            {
                Log.Info($"{Format} '{unitId}' did not load: {reason}");
                RetryAfterFailure();
                return;
            }

            ReloadBudget = 1;

            // One that a second, overlapping load left behind is freed.
            if (Ad != null && Ad != ad)
            {
                Ad.Destroy();
            }

            Ad = ad;
            loaded(ad);
        });
    }

    /// <summary>True, with the budget renewed, when the retries were spent: a show request then loads anew.</summary>
    public bool RenewSpentBudget()
    {
        if (ReloadBudget != 0)
        {
            return false;
        }

        ReloadBudget = 1;
        return true;
    }

    private void RetryAfterFailure()
    {
        if (_stopWithoutNetwork && !_ads.InternetConnected())
        {
            return;
        }

        if (ReloadBudget > 0)
        {
            ReloadBudget--;
            _ads.CallLater(_retryMethod, PubexAds.RetrySeconds);
        }
    }
}
