using Lanewise.Engine.Preferences;
using Lanewise.Game.Parking;
using Lanewise.Game.Shared;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Parking;

/// <summary>Starts the real parking scene headless and walks it to the points the tests need.</summary>
internal static class ParkingLesson
{
    public static TestHost Start(int levelID = 0, Action<PreferenceStore>? prefs = null)
    {
        var host = TestHost.Game(GameScenes.ParkingSchool, p =>
        {
            p.SetInt(PrefKeys.levelID, levelID);
            prefs?.Invoke(p);
        });
        host.FrameDuration = 1f / 50f;
        host.RunFrames(3);
        return host;
    }

    public static ParkingManager Pm(this TestHost host) => ParkingManager.LiveIn(host.Runtime) ?? throw new InvalidOperationException("No parking controller.");

    public static CarController Car(this TestHost host) => host.Pm().playerCar!.GetComponent<CarController>()!;

    /// <summary>Runs the fly-in until the engine button is up, then starts the engine as the player does.</summary>
    public static void StartEngine(this TestHost host)
    {
        var pm = host.Pm();
        Assert.True(host.RunUntil(() => pm.engineCeneterButton!.ActiveInHierarchy, 30f), "the fly-in never showed the engine button");
        host.RunFrames(1);
        host.Click("EngineCeneterButton");
        Assert.True(pm.isEngine, "the engine did not start");
    }
}
