using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Scenes;
using Lanewise.Game;
using Lanewise.Game.Shared.World;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The lesson scene's town with the school car and 30 traffic cars: the headless frame cost (traffic,
/// signals and physics included), and under a display the rendered frame time at 1280×720 from the
/// scene's camera.
/// </summary>
public static class CityBenchmark
{
    public static void Run(TextWriter output) => SceneFrameBench.Run(output, "city", NewRuntime);

    private static Runtime NewRuntime(bool headless)
    {
        // The town on its own (scene 3 adds the lesson on top of it): player car, 30 traffic cars, signals.
        string folder = BenchFolders.New();
        var options = new GameOptions { DataFolder = folder, Headless = headless, WriteLogFile = false };
        var table = new SceneTable().Add(0, "CityBench", CityScenes.BuildDrivingSchool);
        var runtime = new Runtime(table, new PreferenceStore(), new RuntimeOptions { DataFolder = folder, Headless = headless });
        GameContent.Install(runtime, options);
        runtime.Input.ScreenSize = new System.Numerics.Vector2(DesktopHost.Width, DesktopHost.Height);
        runtime.Start(0);
        return runtime;
    }
}
