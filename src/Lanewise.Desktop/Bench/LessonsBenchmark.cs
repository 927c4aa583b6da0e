using System.Diagnostics;
using System.Globalization;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The instructor drives all 24 lessons headless, from the scene's start to the lesson's end, at 25 frames
/// of simulated time a second: simulated seconds per real second over all runs, and the slowest lesson's
/// mean and worst frame cost, and the bytes allocated per simulated second while driving. The first lesson
/// also pays for compiling the code, so the rate is printed a second time without it. A lesson that has
/// not ended after <see cref="MaxSeconds"/> counts as stuck.
/// </summary>
public static class LessonsBenchmark
{
    public const float MaxSeconds = 300f;
    private const float Frame = 1f / 25f;

    public static void Run(TextWriter output)
    {
        double simulated = 0, real = 0, slowestMean = 0, slowestWorst = 0, allocated = 0, firstSim = 0, firstReal = 0;
        int slowest = -1, completed = 0;
        for (int level = 0; level <= DrivingManager.LastLesson; level++)
        {
            var (sim, wall, worst, done, coins, bytes) = Drive(level);
            simulated += sim;
            real += wall;
            allocated += bytes;
            if (level == 0)
            {
                (firstSim, firstReal) = (sim, wall);
            }
            double mean = wall / Math.Max(1, sim / Frame) * 1000.0;
            if (mean > slowestMean)
            {
                (slowestMean, slowestWorst, slowest) = (mean, worst, level);
            }

            completed += done ? 1 : 0;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"lessons.{level}: {(done ? "finished" : "stuck")} in {sim:0} s simulated, {wall:0.00} s real, coins {coins:+0;-0}"));
        }

        Line(output, "lessons.completed", completed);
        Line(output, "lessons.simulated_per_real", real > 0 ? simulated / real : 0);
        Line(output, "lessons.simulated_per_real_after_first", real > firstReal ? (simulated - firstSim) / (real - firstReal) : 0);
        Line(output, "lessons.allocated_bytes_per_simulated_s", simulated > 0 ? allocated / simulated : 0);
        Line(output, "lessons.slowest_level", slowest);
        Line(output, "lessons.slowest_frame_mean_ms", slowestMean);
        Line(output, "lessons.slowest_frame_worst_ms", slowestWorst);
    }

    private static (double Sim, double Wall, double WorstMs, bool Done, int Coins, long Bytes) Drive(int level)
    {
        string folder = BenchFolders.New();
        using var runtime = LanewiseGame.Create(new GameOptions { DataFolder = folder, Headless = true, WriteLogFile = false });
        runtime.Preferences.SetInt(PrefKeys.levelID, level);
        InstructorSeat.Of(runtime).Always = true;
        runtime.Start(GameScenes.DrivingSchool);
        int coins = runtime.Preferences.GetInt(PrefKeys.totalCoins);
        double worst = 0;
        long bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
        long start = Stopwatch.GetTimestamp();
        float sim = 0;
        bool done = false;
        while (sim < MaxSeconds && !done)
        {
            long f = Stopwatch.GetTimestamp();
            runtime.Frame(Frame);
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(f).TotalMilliseconds);
            sim += Frame;
            done = DrivingManager.LiveIn(runtime) is { checkComplete: true };
        }

        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        long bytes = GC.GetTotalAllocatedBytes(precise: true) - bytesBefore;
        for (int i = 0; i < 50; i++)
        {
            runtime.Frame(Frame); // the finish's coins come 1.5 s after the line
        }

        return (sim, wall, worst, done, runtime.Preferences.GetInt(PrefKeys.totalCoins) - coins, bytes);
    }

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
}
