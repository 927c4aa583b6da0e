using System.Diagnostics;
using System.Globalization;
using Lanewise.Desktop.Hosting;
using Lanewise.Desktop.Rendering;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.content;
using Lanewise.Game.school;
using Lanewise.Game.shell;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The lesson scene as the game builds it (lesson 4: the town, its 30 traffic cars, the school car, the
/// lesson's zones and the whole display), with the intro cut short: the headless frame cost, and under a
/// display the rendered frame time at 1280×720 from the driving camera, beside the engine benchmark's
/// ratio of our renderer to a bare raylib loop.
/// </summary>
public static class LessonBenchmark
{
    private const int LessonId = 3; // traffic runs from lesson 4 on
    private const int Warmup = 120;
    private const int Frames = 1200;
    private const int RenderFrames = 300;

    public static void Run(TextWriter output)
    {
        using (var runtime = NewRuntime(headless: true))
        {
            var times = Time(runtime, Frames, draw: null);
            Line(output, "lesson.headless.renderers", runtime.Renderers.Count);
            Line(output, "lesson.headless.frame_median_ms", Percentile(times, 0.5));
            Line(output, "lesson.headless.frame_p99_ms", Percentile(times, 0.99));
        }

        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            output.WriteLine("lesson.rendered: skipped (no display; run under Xvfb or a desktop session)");
            return;
        }

        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(DesktopHost.Width, DesktopHost.Height, "Lanewise lesson bench");
        SetTargetFPS(0);
        var renderer = new SceneRenderer();
        try
        {
            using var runtime = NewRuntime(headless: false);
            int w = GetScreenWidth(), h = GetScreenHeight();
            var times = Time(runtime, RenderFrames, () =>
            {
                BeginDrawing();
                ClearBackground(Raylib_cs.Color.Black);
                renderer.Draw(runtime, w, h);
                EndDrawing();
            });
            Line(output, "lesson.rendered.frame_median_ms", Percentile(times, 0.5));
            Line(output, "lesson.rendered.frame_p99_ms", Percentile(times, 0.99));
        }
        finally
        {
            renderer.Dispose();
            CloseWindow();
        }

        // The engine benchmark's bare-raylib ratio, measured now on the same machine.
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
        string folder = Path.Combine(Path.GetTempPath(), "lanewise-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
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

    private static double[] Time(Runtime runtime, int frames, Action? draw)
    {
        for (int i = 0; i < Warmup; i++)
        {
            runtime.Frame(HeadlessLoop.FrameDuration);
            draw?.Invoke();
        }

        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessLoop.FrameDuration);
            draw?.Invoke();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times;
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
}
