using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The lesson scene as the game builds it (lesson 4: the town, its 30 traffic cars, the school car, the
/// lesson's zones and the whole display), with the intro cut short and the instructor driving: the headless frame cost, and under a
/// display the rendered frame time at 1280×720 from the driving camera, beside the engine benchmark's
/// ratio of our renderer to a bare raylib loop; then the replay's recording cost, its memory and SHOW ME's drive.
/// </summary>
public static class LessonBenchmark
{
    private const int LessonId = 3; // traffic runs from lesson 4 on

    public static void Run(TextWriter output)
    {
        SceneFrameBench.Run(output, "lesson", h => BenchDrives.Lesson(h, LessonId));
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

    /// <summary>The lesson with the player at the wheel (nobody driving), straight to the driving view: no flight, the walk-in skipped.</summary>
    private static Runtime NewRuntime(bool headless)
    {
        var runtime = BenchDrives.New(headless, autopilot: false);
        runtime.Preferences.SetInt(PrefKeys.levelID, LessonId);
        runtime.Start(GameScenes.DrivingSchool);
        runtime.Frame(HeadlessLoop.FrameDuration);
        if (DrivingManager.LiveIn(runtime) is { } dm)
        {
            dm.viewCamera?.SetActive(false);
            dm.Skip_fun();
        }

        return runtime;
    }
}
