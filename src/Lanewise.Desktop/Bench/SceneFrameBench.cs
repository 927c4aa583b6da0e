using System.Diagnostics;
using System.Globalization;
using Lanewise.Desktop.Hosting;
using Lanewise.Desktop.Rendering;
using Lanewise.Engine;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// Times a game scene: the headless frame cost, then (under a display) the rendered frame time at
/// 1280×720 from the scene's camera. Prints "PREFIX.headless.*" and "PREFIX.rendered.*" lines.
/// </summary>
public static class SceneFrameBench
{
    private const int Warmup = 120;
    private const int Frames = 1200;
    private const int RenderFrames = 300;

    /// <summary>Runs both parts; <paramref name="newRuntime"/> builds the started scene (its argument: headless).</summary>
    public static void Run(TextWriter output, string prefix, Func<bool, Runtime> newRuntime)
    {
        using (var runtime = newRuntime(true))
        {
            var times = Time(runtime, Frames, draw: null);
            Line(output, prefix + ".headless.renderers", runtime.Renderers.Count);
            Line(output, prefix + ".headless.frame_median_ms", Percentile(times, 0.5));
            Line(output, prefix + ".headless.frame_p99_ms", Percentile(times, 0.99));
        }

        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            output.WriteLine(prefix + ".rendered: skipped (no display; run under Xvfb or a desktop session)");
            return;
        }

        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(DesktopHost.Width, DesktopHost.Height, "Lanewise " + prefix + " bench");
        SetTargetFPS(0);
        var renderer = new SceneRenderer();
        try
        {
            using var runtime = newRuntime(false);
            int w = GetScreenWidth(), h = GetScreenHeight();
            var times = Time(runtime, RenderFrames, () =>
            {
                BeginDrawing();
                ClearBackground(Raylib_cs.Color.Black);
                renderer.Draw(runtime, w, h);
                EndDrawing();
            });
            Line(output, prefix + ".rendered.frame_median_ms", Percentile(times, 0.5));
            Line(output, prefix + ".rendered.frame_p99_ms", Percentile(times, 0.99));
        }
        finally
        {
            renderer.Dispose();
            CloseWindow();
        }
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
