using System.Globalization;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Packages.device;

namespace Lanewise.Packages.ads;

/// <summary>
/// A local, offline ad network that serves the game's own promotions: banner views, interstitials,
/// rewarded videos, rewarded interstitials and app-open ads. Every report (initialised, loaded, failed,
/// opened, closed, failed to show) arrives a few frames after the call, on the main thread, the way a
/// real network's callbacks would. Ads draw over everything on their own canvas and pause nothing.
/// Nothing leaves the machine: requests are only recorded here.
/// </summary>
public sealed class HouseAdNetwork
{
    /// <summary>Draw order of the ads' canvas: above every scene's UI and the loading overlay.</summary>
    public const int CanvasOrder = 32000;

    private const int MaxRecorded = 256;
    private const float ShowReportDelay = 0f;

    private static readonly HousePromotion Fallback =
        new("lanewise", "Lanewise Driving School", "Learn the rules of the road, one lesson at a time.", "PLAY NOW", "", Color.Hex("#1b3358"));

    private readonly Runtime _runtime;
    private readonly List<RecordedRequest> _requests = new();
    private readonly List<BannerView> _banners = new();
    private readonly IReadOnlyList<HousePromotion> _promotions;
    private readonly Random _random;
    private HouseAdLayer? _layer;
    private int _nextPromotion;

    public HouseAdNetwork(Runtime runtime, HouseAdSettings settings, IReadOnlyList<HousePromotion>? promotions = null)
    {
        _runtime = runtime;
        Settings = settings;
        _promotions = promotions is { Count: > 0 } ? promotions : [Fallback];
        _random = new Random(runtime.Options.Seed);
        Pacing = new InterstitialPacing(settings, runtime.Time.RealNow);
    }

    /// <summary>The live settings; changes apply to the next request.</summary>
    public HouseAdSettings Settings { get; }

    public bool Initialised { get; private set; }

    /// <summary>How often interstitials may show; the session starts with the network.</summary>
    public InterstitialPacing Pacing { get; }

    /// <summary>Every load request so far (the most recent 256), with its non-personalised flag.</summary>
    public IReadOnlyList<RecordedRequest> Requests => _requests;

    /// <summary>The full-screen ad whose card is up, if any.</summary>
    public FullScreenAd? Showing { get; internal set; }

    /// <summary>Whether the network counts as reachable: the settings' override, else the operating system's view.</summary>
    public bool NetworkReachable => Settings.NetworkReachable ?? _runtime.Services.Get<IDeviceServices>()?.NetworkReachable ?? false;

    internal Runtime Runtime => _runtime;

    /// <summary>Starts the network; <paramref name="done"/> runs a few frames later. Throws when told to fail.</summary>
    public void Initialise(Action done)
    {
        if (Settings.FailureMode == HouseAdFailure.InitialiseError)
        {
            throw new InvalidOperationException("The house ad network was told to fail its start-up.");
        }

        Post(() =>
        {
            Initialised = true;
            done();
        });
    }

    /// <summary>Creates a banner view (<see cref="AdFormat.Banner"/> or <see cref="AdFormat.MediumRectangle"/>) at a position; it shows nothing until loaded.</summary>
    public BannerView CreateBanner(string unitId, AdFormat size, AdPosition position)
    {
        if (size is not (AdFormat.Banner or AdFormat.MediumRectangle))
        {
            throw new ArgumentException($"{size} is not a banner size.", nameof(size));
        }

        var view = new BannerView(this, unitId, size, position);
        _banners.Add(view);
        return view;
    }

    /// <summary>
    /// Shows each wanted banner only where it covers none of the game's controls or panels, and holds it off
    /// where it would. Runs after every frame, and when a layout check changes the window's shape.
    /// </summary>
    public void KeepBannersClear()
    {
        for (int i = 0; i < _banners.Count; i++)
        {
            _banners[i].KeepClear();
        }
    }

    /// <summary>
    /// True when <paramref name="strip"/> would lie over anything of the game's screen the player presses or
    /// reads in a panel: whatever catches the pointer (buttons, pills, cards, bars), a screen-wide backdrop aside.
    /// </summary>
    internal bool WouldCoverTheGame(SceneObject strip)
    {
        var ui = _runtime.Ui;
        var ad = ui.RectOf(strip);
        var screen = ui.ScreenSize;
        bool covers = false;
        ui.VisitShown(CanvasOrder, (o, r) =>
        {
            if (covers || r.W <= 0 || r.H <= 0 || (r.W >= screen.X * 0.95f && r.H >= screen.Y * 0.95f) || !UiSystem.CatchesPointer(o))
            {
                return;
            }

            covers = MathF.Min(ad.X + ad.W, r.X + r.W) - MathF.Max(ad.X, r.X) > 0.5f && MathF.Min(ad.Y + ad.H, r.Y + r.H) - MathF.Max(ad.Y, r.Y) > 0.5f;
        });
        return covers;
    }

    internal void Forget(BannerView view) => _banners.Remove(view);

    /// <summary>Loads a full-screen ad; <paramref name="done"/> gets the ad, or null and the reason, a few frames later.</summary>
    public void LoadFullScreen(AdFormat format, string unitId, AdRequest request, Action<FullScreenAd?, string> done)
    {
        if (format is AdFormat.Banner or AdFormat.MediumRectangle)
        {
            throw new ArgumentException($"{format} is a banner size.", nameof(format));
        }

        var refusal = Record(format, unitId, request);
        Post(() =>
        {
            if (refusal != null)
            {
                done(null, refusal);
            }
            else
            {
                done(new FullScreenAd(this, format, unitId, NextPromotion()), "");
            }
        });
    }

    /// <summary>Records a request and decides its fate: null when an ad is served, else the reason.</summary>
    internal string? Record(AdFormat format, string unitId, AdRequest request)
    {
        if (_requests.Count == MaxRecorded)
        {
            _requests.RemoveAt(0);
        }

        _requests.Add(new RecordedRequest(format, unitId, request.NonPersonalised, _runtime.Time.RealNow));
        Log.Info($"House ads: {format} request for '{unitId}'{(request.NonPersonalised ? " (non-personalised)" : "")}.");

        if (!Settings.AdsEnabled)
        {
            return "ads are switched off";
        }

        if (!NetworkReachable)
        {
            return "no network connection";
        }

        return Settings.FailureMode switch
        {
            HouseAdFailure.NoFill => "no fill",
            HouseAdFailure.LoadError => "network error",
            _ => _random.NextDouble() < Settings.FillRate ? null : "no fill",
        };
    }

    /// <summary>The one line for each ad that went up: its kind, the game's placement and how long the placement waited.</summary>
    internal void ReportShown(AdFormat format, string placement, double askedAt)
    {
        double waited = Math.Max(0, _runtime.Time.RealNow - askedAt);
        Log.Info($"House ads: {format} shown for '{placement}' after {waited.ToString("0.0", CultureInfo.InvariantCulture)} s");
    }

    internal HousePromotion NextPromotion()
    {
        var p = _promotions[_nextPromotion % _promotions.Count];
        _nextPromotion++;
        return p;
    }

    /// <summary>Delivers a report after the load latency and at least two frames.</summary>
    internal void Post(Action report) => Layer.Post(report, Math.Max(0, Settings.LoadLatencySeconds));

    /// <summary>Delivers a show report (opened, closed, failed to show) on a following frame.</summary>
    internal void PostSoon(Action report) => Layer.Post(report, ShowReportDelay);

    /// <summary>The surviving object that draws the ads and runs their timers, made on first use.</summary>
    internal HouseAdLayer Layer
    {
        get
        {
            if (_layer == null || _layer.Object.IsDestroyed || _layer.Object.Runtime == null)
            {
                var root = new SceneObject("HouseAds");
                root.AddComponent(new UiCanvas { Order = CanvasOrder });
                _layer = root.AddComponent(new HouseAdLayer(this));
                _runtime.Spawn(root);
                _runtime.KeepAcrossScenes(root);
            }

            return _layer;
        }
    }
}
