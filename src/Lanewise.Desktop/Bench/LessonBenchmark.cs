using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The lesson scene as the game builds it (lesson 4: the town, its 30 traffic cars, the school car, the
/// lesson's zones and the whole display), with the intro cut short: the headless frame cost, and under a
/// display the rendered frame time at 1280×720 from the driving camera, beside the engine benchmark's
/// ratio of our renderer to a bare raylib loop; then the replay's recording cost, its memory and SHOW ME's drive.
/// </summary>
public static class LessonBenchmark
{
    private const int LessonId = 3; // traffic runs from lesson 4 on

    public static void Run(TextWriter output)
    {
        SceneFrameBench.Run(output, "lesson", NewRuntime);
        using (var replay = NewRuntime(true))
        {
            ReplayBenchmark.Run(output, replay);
        }
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            return;
        }

        EngineRatio(output);
    }

    /// <summary>The engine benchmark's bare-raylib ratio, measured now on the same machine.</summary>
    public static void EngineRatio(TextWriter output)
    {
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
        string folder = BenchFolders.New();
        var runtime = LanewiseGame.Create(new GameOptions { DataFolder = folder, Headless = headless, WriteLogFile = false });
        runtime.Preferences.SetInt(PrefKeys.levelID, LessonId);
        runtime.Input.ScreenSize = new System.Numerics.Vector2(DesktopHost.Width, DesktopHost.Height);
        runtime.Start(GameScenes.DrivingSchool);
        runtime.Frame(HeadlessLoop.FrameDuration);

        // Straight to the driving view: no flight, the walk-in skipped.
        if (DrivingManager.LiveIn(runtime) is { } dm)
        {
            dm.viewCamera?.SetActive(false);
            dm.Skip_fun();
        }

        return runtime;
    }
}
