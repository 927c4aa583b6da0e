using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;

namespace Lanewise.Packages.ads;

/// <summary>
/// The house network's surviving object: its canvas holds the banner strips (child 0) and the full-screen
/// cards (child 1, drawn on top), and its sequences deliver reports and run the cards' real-time timers.
/// After each frame it keeps the wanted banners off whatever they would cover; with no banner wanted that
/// costs nothing.
/// </summary>
public sealed class HouseAdLayer : Component
{
    private readonly HouseAdNetwork _network;
    private HouseAdCard? _card;
    private Sequence? _cardTimer;

    internal HouseAdLayer(HouseAdNetwork network) => _network = network;

    internal SceneObject BannerRoot { get; private set; } = null!;

    internal SceneObject CardRoot { get; private set; } = null!;

    /// <summary>The card that is up, if any.</summary>
    internal HouseAdCard? Card => _card;

    protected override void OnCreated()
    {
        BannerRoot = Object.AddChild("Banners");
        BannerRoot.AddComponent(new UiRect().Fill());
        CardRoot = Object.AddChild("Cards");
        CardRoot.AddComponent(new UiRect().Fill());
    }

    protected override void OnAfterFrame() => _network.KeepBannersClear();

    internal void Post(Action report, float latency) => StartSequence(Deliver(report, latency));

    internal void OpenCard(FullScreenAd ad)
    {
        DropCard();
        _card = HouseAdArt.BuildCard(CardRoot, ad);
        _card.CloseButton.OnClick(() => CloseCard(ad));
        _cardTimer = StartSequence(RunTimer(ad, _card));
    }

    private void CloseCard(FullScreenAd ad)
    {
        DropCard();
        ad.Close();
    }

    private void DropCard()
    {
        StopSequence(_cardTimer);
        _cardTimer = null;
        if (_card is { Root.IsDestroyed: false } card)
        {
            Runtime.DestroyNow(card.Root);
        }

        _card = null;
    }

    /// <summary>Counts the lock down in real time (a paused game still gets its close button), then offers close.</summary>
    private IEnumerator RunTimer(FullScreenAd ad, HouseAdCard card)
    {
        double start = Time.RealNow;
        float lockFor = ad.LockSeconds;
        while (true)
        {
            float left = lockFor - (float)(Time.RealNow - start);
            if (left <= 0)
            {
                break;
            }

            card.ShowCountdown(left, lockFor);
            yield return Wait.NextFrame;
        }

        card.Unlock();
    }

    private static IEnumerator Deliver(Action report, float latency)
    {
        if (latency > 0)
        {
            yield return Wait.RealSeconds(latency);
        }

        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        try
        {
            report();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"House ads: a report handler failed: {e}");
        }
    }
}
