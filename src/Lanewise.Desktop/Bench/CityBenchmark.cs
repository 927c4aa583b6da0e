using System.Diagnostics;
using System.Globalization;
using Lanewise.Desktop.Hosting;
using Lanewise.Desktop.Rendering;
using Lanewise.Engine;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Scenes;
using Lanewise.Game;
using Lanewise.Game.content;
using Lanewise.Game.content.city;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The lesson scene's town with the school car and 30 traffic cars: the headless frame cost (traffic,
/// signals and physics included), and under a display the rendered frame time at 1280×720 from the
/// scene's camera.
/// </summary>
public static class CityBenchmark
{
    private const int Warmup = 120;
    private const int Frames = 1200;
    private const int RenderFrames = 300;

    public static void Run(TextWriter output)
    {
        using (var runtime = NewRuntime(headless: true))
        {
            var times = Time(runtime, Frames, draw: null);
            Line(output, "city.headless.renderers", runtime.Renderers.Count);
            Line(output, "city.headless.frame_median_ms", Percentile(times, 0.5));
            Line(output, "city.headless.frame_p99_ms", Percentile(times, 0.99));
        }

        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            output.WriteLine("city.rendered: skipped (no display; run under Xvfb or a desktop session)");
            return;
        }

        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(DesktopHost.Width, DesktopHost.Height, "Lanewise city bench");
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
            Line(output, "city.rendered.frame_median_ms", Percentile(times, 0.5));
            Line(output, "city.rendered.frame_p99_ms", Percentile(times, 0.99));
        }
        finally
        {
            renderer.Dispose();
            CloseWindow();
        }
    }

    private static Runtime NewRuntime(bool headless)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanewise-bench-" + Guid.NewGuid().ToString("N"));
        // The town on its own (scene 3 adds the lesson on top of it): player car, 30 traffic cars, signals.
        var options = new GameOptions { DataFolder = folder, Headless = headless, WriteLogFile = false };
        Directory.CreateDirectory(folder);
        var table = new SceneTable().Add(0, "CityBench", CityScenes.BuildDrivingSchool);
        var runtime = new Runtime(table, new PreferenceStore(), new RuntimeOptions { DataFolder = folder, Headless = headless });
        GameContent.Install(runtime, options);
        runtime.Input.ScreenSize = new System.Numerics.Vector2(DesktopHost.Width, DesktopHost.Height);
        runtime.Start(0);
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
