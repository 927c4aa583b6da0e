using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.Shared;
using Lanewise.Packages.vehicle;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The free city as the game builds it, with its 36 traffic cars, the coins and cash, and the two computer
/// racers driving the race course at the same time: the headless frame cost, and under a display the
/// rendered frame time at 1280×720, beside the engine benchmark's ratio of our renderer to a bare raylib loop.
/// </summary>
public static class FreeCityBenchmark
{
    public static void Run(TextWriter output)
    {
        SceneFrameBench.Run(output, "freecity", NewRuntime);
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            return;
        }

        var engine = new StringWriter();
        EngineBenchmark.Run(engine);
        foreach (var line in engine.ToString().Split('\n'))
        {
            if (line.StartsWith("engine.rendered.ratio", StringComparison.Ordinal))
            {
                output.WriteLine(line.TrimEnd());
            }
        }
    }

    private static Runtime NewRuntime(bool headless)
    {
        var runtime = LanewiseGame.Create(new GameOptions { DataFolder = BenchFolders.New(), Headless = headless, WriteLogFile = false });
        runtime.Input.ScreenSize = new System.Numerics.Vector2(DesktopHost.Width, DesktopHost.Height);
        runtime.Start(GameScenes.FreeCity);
        for (int i = 0; i < 5 && racemanager.instance is not { IsActiveAndEnabled: true }; i++)
        {
            runtime.Frame(HeadlessLoop.FrameDuration);
        }

        // The racers set off round the course while the town keeps its traffic and pick-ups.
        if (racemanager.instance is { raceobjs: { } course } rm)
        {
            course.SetActive(true);
            foreach (var driver in rm.ai_drv_con)
            {
                if (driver != null)
                {
                    driver.Enabled = true;
                    driver.Object.GetComponent<CarController>()?.StartEngine();
                }
            }
        }

        return runtime;
    }
}
