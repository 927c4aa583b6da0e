using Lanewise.Engine.Preferences;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

/// <summary>Starts the real free city (or a track) headless and waits for its controller and, on a track, the start.</summary>
internal static class FreeCity
{
    public static TestHost Start(Action<PreferenceStore>? prefs = null, int buildIndex = GameScenes.FreeCity)
    {
        var host = TestHost.Game(buildIndex, prefs);
        Assert.True(host.RunUntil(() => gameManager.instance is { IsActiveAndEnabled: true } gm && gm.Runtime == host.Runtime, 20f), "the controller never started");
        if (buildIndex is GameScenes.CoastTrack or GameScenes.MountainTrack)
        {
            // A track holds the car on the line through its start countdown.
            Assert.True(host.RunUntil(() => host.Find("DriverInput").ActiveSelf, 10f), "the start countdown never released the car");
        }

        return host;
    }
}
