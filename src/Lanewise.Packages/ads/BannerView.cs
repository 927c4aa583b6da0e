using Lanewise.Engine.Core;

namespace Lanewise.Packages.ads;

/// <summary>
/// A banner slot of the house network. It shows nothing until a load succeeds; after that it is a slim
/// strip (or a box, for the medium rectangle) that the game shows, hides and moves.
/// </summary>
public sealed class BannerView
{
    private readonly HouseAdNetwork _network;
    private SceneObject? _strip;
    private int _loadGeneration;
    private string _placement = "";
    private double _askedAt;
    private bool _reported;

    internal BannerView(HouseAdNetwork network, string unitId, AdFormat size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
        _askedAt = network.Runtime.Time.RealNow;
    }

    public string UnitId { get; }

    public AdFormat Size { get; }

    public AdPosition Position { get; private set; }

    public bool IsLoaded { get; private set; }

    /// <summary>Whether the game asked for the view to be visible (a new view is, until hidden).</summary>
    public bool IsShown { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>True while a loaded banner is actually on the screen.</summary>
    public bool IsOnScreen => _strip is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>True while the banner would cover a control or a panel of the game's screen, so it stays off.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>The banner's strip while it has one (for the game's layout checks).</summary>
    public SceneObject? Strip => _strip is { IsDestroyed: false } strip ? strip : null;

    /// <summary>The promotion on the banner once loaded.</summary>
    public HousePromotion? Promotion { get; private set; }

    /// <summary>Raised, a few frames after <see cref="Load"/>, when the banner has an ad.</summary>
    public event Action? Loaded;

    /// <summary>Raised, a few frames after <see cref="Load"/>, with the reason when it has none.</summary>
    public event Action<string>? LoadFailed;

    public void Load(AdRequest request)
    {
        if (IsDestroyed)
        {
            return;
        }

        var refusal = _network.Record(Size, UnitId, request);
        int generation = ++_loadGeneration;
        _network.Post(() =>
        {
            if (IsDestroyed || generation != _loadGeneration)
            {
                return;
            }

            if (refusal != null)
            {
                IsLoaded = false;
                LoadFailed?.Invoke(refusal);
                return;
            }

            IsLoaded = true;
            Promotion = _network.NextPromotion();
            Rebuild();
            Loaded?.Invoke();
        });
    }

    /// <summary>Asks for the banner on the screen for the game's <paramref name="placement"/>; it appears once loaded and clear.</summary>
    public void Show(string placement = "")
    {
        if (!IsShown)
        {
            _askedAt = _network.Runtime.Time.RealNow;
            _reported = false;
        }

        if (!_reported)
        {
            _placement = placement;
        }

        IsShown = true;
        Refresh();
    }

    public void Hide()
    {
        IsShown = false;
        _reported = false;
        Refresh();
    }

    public void MoveTo(AdPosition position)
    {
        Position = position;
        if (_strip != null && !_strip.IsDestroyed)
        {
            HouseAdArt.Place(_strip, Size, position);
            Refresh();
        }
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        DropStrip();
        _network.Forget(this);
    }

    /// <summary>Whether the game wants the loaded banner on the screen (it may still be held off by what it would cover).</summary>
    internal bool Wanted => IsShown && IsLoaded && !IsDestroyed && Strip != null;

    /// <summary>
    /// Shows or hides the strip as the screen under it changes, and logs the banner the first time it stays
    /// on the screen through a frame after a show request. Runs after every frame.
    /// </summary>
    internal void KeepClear()
    {
        if (Wanted && _network.WouldCoverTheGame(_strip!) != IsBlocked)
        {
            Refresh();
        }

        if (IsOnScreen && !_reported)
        {
            _reported = true;
            _network.ReportShown(Size, _placement, _askedAt);
        }
    }

    private void Rebuild()
    {
        DropStrip();
        _strip = HouseAdArt.BuildBanner(_network.Layer.BannerRoot, this, Promotion!);
        Refresh();
    }

    private void Refresh()
    {
        if (Wanted)
        {
            IsBlocked = _network.WouldCoverTheGame(_strip!);
        }

        _strip?.SetActive(Wanted && !IsBlocked);
    }

    private void DropStrip()
    {
        if (_strip is { IsDestroyed: false } strip && strip.Runtime != null)
        {
            strip.Runtime.DestroyNow(strip);
        }

        _strip = null;
    }
}
