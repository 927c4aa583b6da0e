using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.ads;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// One banner of the ad service: its view, whether it has loaded, and whether the game wants it on the
/// screen. A wish made before the load is honoured when the banner loads; a hold keeps it off meanwhile.
/// </summary>
public sealed class BannerSlot
{
    private readonly PubexAds _ads;
    private readonly AdFormat _size;
    private readonly AdPosition _home;
    private readonly Func<bool> _held;
    private string _placement = "";

    internal BannerSlot(PubexAds ads, AdFormat size, AdPosition home, Func<bool>? held = null)
    {
        _ads = ads;
        _size = size;
        _home = home;
        _held = held ?? (() => false);
    }

    public BannerView? View { get; private set; }

    public bool Loaded { get; private set; }

    /// <summary>Whether the game asked for the banner (it shows once loaded and not held).</summary>
    public bool Wanted { get; private set; }

    /// <summary>Replaces the view with a fresh one at the slot's home position and asks for an ad.</summary>
    public void Load(string unitId)
    {
        try
        {
            var network = _ads.Network ?? throw new InvalidOperationException("no ad network is installed");
            View?.Destroy();
            var view = network.CreateBanner(unitId, _size, _home);
            view.Loaded += () =>
            {
                Loaded = true;
                Follow();
            };
            view.LoadFailed += reason =>
            {
                Log.Info($"Banner '{unitId}' did not load: {reason}");
                Loaded = false;
            };
            View = view;
            view.Load(_ads.Request());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"Banner '{unitId}' could not be loaded: {e.Message}");
            View = null;
        }
    }

    /// <summary>Records the wish and, once loaded and not held, shows the banner at <paramref name="position"/> (the log names the placement and the corner).</summary>
    public void Show(AdPosition position, string placement)
    {
        Wanted = true;
        _placement = $"{placement} {position}";
        if (View != null && Loaded && !_held())
        {
            View.Show(_placement);
            View.MoveTo(position);
        }
    }

    /// <summary>Hides a loaded banner; <paramref name="dropWish"/> also forgets the wish. Before the load this does nothing.</summary>
    public void Hide(bool dropWish)
    {
        if (View == null || !Loaded)
        {
            return;
        }

        if (dropWish)
        {
            Wanted = false;
        }

        View.Hide();
    }

    /// <summary>Puts a loaded banner where the wish and the hold say.</summary>
    public void Follow()
    {
        if (!Loaded || View == null)
        {
            return;
        }

        if (Wanted && !_held())
        {
            View.Show(_placement);
        }
        else
        {
            View.Hide();
        }
    }
}
