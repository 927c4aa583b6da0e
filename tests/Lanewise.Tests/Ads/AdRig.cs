using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Ads;
using Lanewise.Packages.ads;
using Lanewise.Packages.device;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Ads;

/// <summary>
/// The game's ads object, woken in a bare scene over a fake machine and a house network whose settings the
/// test chooses (a short load latency keeps the tests quick; interstitials are due at once unless a test
/// sets the pacing).
/// </summary>
public sealed class AdRig : IDisposable
{
    private AdRig(TestHost host, FakeDevice device, HouseAdNetwork network)
    {
        Host = host;
        Device = device;
        Network = network;
    }

    public TestHost Host { get; }

    public FakeDevice Device { get; }

    public HouseAdNetwork Network { get; }

    public PubexAds Ads => PubexAds.instance!;

    public admanager Manager => admanager.Instance!;

    /// <summary>
    /// Starts the ads object in a scene of its own; <paramref name="moreScenes"/> may add scenes to load
    /// later, which the ads object survives.
    /// </summary>
    public static AdRig Start(FakeDevice? device = null, Action<HouseAdSettings>? settings = null, Action<PubexAds>? configure = null, Action<SceneTable>? moreScenes = null)
    {
        var table = new SceneTable().Add(0, "test", s => s.Add(AdsServiceObject.Build()));
        moreScenes?.Invoke(table);
        var host = TestHost.Custom(table);
        device ??= new FakeDevice();
        host.Runtime.Services.Set<IDeviceServices>(device);
        var s = new HouseAdSettings { LoadLatencySeconds = 0.1f, InterstitialStartDelaySeconds = 0, InterstitialGapSeconds = 0 };
        settings?.Invoke(s);
        var network = new HouseAdNetwork(host.Runtime, s);
        host.Runtime.Services.Set(network);

        var obj = host.Find(AdsServiceObject.ObjectName);
        configure?.Invoke(obj.GetComponent<PubexAds>()!);
        obj.SetActive(true);
        return new AdRig(host, device, network);
    }

    public HashSet<AdFormat> RequestedFormats() => Network.Requests.Select(r => r.Format).ToHashSet();

    public int RequestCount(AdFormat format) => Network.Requests.Count(r => r.Format == format);

    /// <summary>Runs until every full-screen format the device gets has loaded (the app-open ad comes last, at 7 s).</summary>
    public void RunUntilLoaded(Func<PubexAds, bool> loaded) => Assert.True(Host.RunUntil(() => loaded(Ads), 15f), "the ads did not load");

    public void Dispose() => Host.Dispose();
}
