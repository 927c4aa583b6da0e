using System.Diagnostics;
using System.Globalization;
using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.Parking;
using Lanewise.Game.Parking.Layouts;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The parking school: the instructor parks all fifteen lessons headless at 25 frames of simulated time a
/// second (simulated seconds per real second over all runs, after one warm-up run); then the parking scene's headless frame
/// cost and, under a display, its rendered frame time at 1280×720 from the driving camera, beside the
/// engine benchmark's ratio of our renderer to a bare raylib loop.
/// </summary>
public static class ParkingBenchmark
{
    public const float MaxSeconds = 240f;
    private const float Frame = 1f / 25f;
    private const int SceneLesson = 5; // the street with parked cars

    public static void Run(TextWriter output)
    {
        double simulated = 0, real = 0;
        int parked = 0;
        Park(0); // warm-up: the first run pays for loading and compiling the code, not for driving
        for (int level = 0; level < ParkingLayouts.Count; level++)
        {
            var (sim, wall, done) = Park(level);
            simulated += sim;
            real += wall;
            parked += done ? 1 : 0;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"parking.{level}: {(done ? "parked" : "stuck")} in {sim:0.0} s simulated, {wall:0.00} s real"));
        }

        Line(output, "parking.parked", parked);
        Line(output, "parking.simulated_per_real", real > 0 ? simulated / real : 0);

        SceneFrameBench.Run(output, "parking.scene", BenchDrives.Parking);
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

    private static (double Sim, double Wall, bool Done) Park(int level)
    {
        string folder = BenchFolders.New();
        using var runtime = LanewiseGame.Create(new GameOptions { DataFolder = folder, Headless = true, WriteLogFile = false });
        runtime.Preferences.SetInt(PrefKeys.levelID, level);
        AutopilotChoice.Of(runtime).Always = true;
        runtime.Start(GameScenes.ParkingSchool);
        long start = Stopwatch.GetTimestamp();
        float sim = 0;
        bool done = false;
        while (sim < MaxSeconds && !done)
        {
            runtime.Frame(Frame);
            sim += Frame;
            done = ParkingManager.LiveIn(runtime) is { checkComplete: true } pm && pm.fillImage is { Fill: >= 1f };
        }

        return (sim, Stopwatch.GetElapsedTime(start).TotalSeconds, done);
    }

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
}
