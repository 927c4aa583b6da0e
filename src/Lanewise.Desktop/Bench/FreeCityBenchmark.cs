using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.Shared;
using Lanewise.Packages.vehicle;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The free city as the game builds it, with the race bot driving the player's car in the race against the two
/// computer racers (the race puts the traffic away): the headless frame cost, and under a display the
/// rendered frame time at 1280×720, beside the engine benchmark's ratio of our renderer to a bare raylib loop.
/// </summary>
public static class FreeCityBenchmark
{
    public static void Run(TextWriter output)
    {
        SceneFrameBench.Run(output, "freecity", BenchDrives.FreeCityRace);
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
}
