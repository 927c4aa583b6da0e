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

    internal BannerView(HouseAdNetwork network, string unitId, AdFormat size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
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

    public void Show()
    {
        IsShown = true;
        Refresh();
    }

    public void Hide()
    {
        IsShown = false;
        Refresh();
    }

    public void MoveTo(AdPosition position)
    {
        Position = position;
        if (_strip != null && !_strip.IsDestroyed)
        {
            HouseAdArt.Place(_strip, Size, position);
        }
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        DropStrip();
    }

    private void Rebuild()
    {
        DropStrip();
        _strip = HouseAdArt.BuildBanner(_network.Layer.BannerRoot, this, Promotion!);
        Refresh();
    }

    private void Refresh() => _strip?.SetActive(IsShown && IsLoaded && !IsDestroyed);

    private void DropStrip()
    {
        if (_strip is { IsDestroyed: false } strip && strip.Runtime != null)
        {
            strip.Runtime.DestroyNow(strip);
        }

        _strip = null;
    }
}
