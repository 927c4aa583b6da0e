using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.Shared;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The main menu as a returning player sees it (the showroom with its car, the play panel and the top
/// bar): the headless frame cost, and under a display the rendered frame time at 1280×720, beside the
/// engine benchmark's ratio of our renderer to a bare raylib loop.
/// </summary>
public static class MenuBenchmark
{
    public static void Run(TextWriter output)
    {
        SceneFrameBench.Run(output, "menu", BenchDrives.Menu);
        if (DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            LessonBenchmark.EngineRatio(output);
        }
    }
}
