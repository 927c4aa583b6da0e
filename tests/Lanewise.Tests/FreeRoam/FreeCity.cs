using Lanewise.Engine.Preferences;
using Lanewise.Game.FreeRoam;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

/// <summary>Starts the real free city headless and waits for its controller.</summary>
internal static class FreeCity
{
    public static TestHost Start(Action<PreferenceStore>? prefs = null, int buildIndex = GameScenes.FreeCity)
    {
        var host = TestHost.Game(buildIndex, prefs);
        Assert.True(host.RunUntil(() => gameManager.instance is { IsActiveAndEnabled: true } gm && gm.Runtime == host.Runtime, 20f), "the controller never started");
        return host;
    }
}
