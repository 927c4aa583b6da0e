using System.Diagnostics;
using System.Globalization;
using Lanewise.Desktop.Hosting;
using Lanewise.Desktop.Rendering;
using Lanewise.Desktop.Ui;
using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// Times a game scene: the headless frame cost, then (under a display) the rendered frame time at
/// 1280×720 (or the size asked for) from the scene's camera with its UI over it, as the game draws it.
/// Prints "PREFIX.headless.*" and "PREFIX.rendered.*" lines. The frame figures (median, 99th percentile,
/// the slowest 1 % and the steady frame rate, see FrameTimeStats) come from one unbroken run of game
/// frames while the scene's drive goes on, as a player would see it; the UI's own cost ("rendered.hud_ms")
/// is the UI drawn alone less a frame that draws nothing, both on the same runtime.
/// </summary>
public static class SceneFrameBench
{
    private const int Warmup = 120;
    private const int Frames = 1200;
    private const int RenderFrames = 300;
    private const int DriveWarmup = 30;
    private const int DriveFrames = 900;

    /// <summary>Runs both parts; <paramref name="newRuntime"/> builds the started scene (its argument: headless).</summary>
    public static void Run(TextWriter output, string prefix, Func<bool, Runtime> newRuntime, int width = DesktopHost.Width, int height = DesktopHost.Height)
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
        InitWindow(width, height, "Lanewise " + prefix + " bench");
        SetTargetFPS(0);
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency; // as the window's loop runs
        var renderer = new SceneRenderer();
        var fonts = new FontSet(Path.Combine(Launcher.AssetsFolder, "fonts"));
        var ui = new UiPainter(fonts, renderer.Textures);
        try
        {
            using var runtime = newRuntime(false);
            runtime.Input.ScreenSize = new System.Numerics.Vector2(width, height);
            int w = GetScreenWidth(), h = GetScreenHeight();
            Drive(output, prefix, runtime, renderer, () => Draw(() => renderer.Draw(runtime, w, h), () => ui.Paint(runtime)));

            // The four kinds of frame take turns in short blocks, so a change in the machine's load
            // touches them alike and their differences hold.
            var t = Interleaved(
                runtime,
                () => Draw(() => renderer.Draw(runtime, w, h), () => ui.Paint(runtime)),
                () => Draw(() => renderer.Draw(runtime, w, h), null),
                () => Draw(null, () => ui.Paint(runtime)),
                () => Draw(null, null));
            Line(output, prefix + ".rendered.cpu_ms", _cpu.All);
            if (_cpu.Main > 0)
            {
                Line(output, prefix + ".rendered.main_thread_cpu_ms", _cpu.Main);
            }

            Line(output, prefix + ".rendered.scene_only_median_ms", Percentile(t[1], 0.5));
            Line(output, prefix + ".rendered.hud_ms", Math.Max(0, Percentile(t[2], 0.5) - Percentile(t[3], 0.5)));
            Line(output, prefix + ".rendered.empty_frame_median_ms", Percentile(t[3], 0.5));
            Counts(output, prefix, runtime, renderer, () => Draw(() => renderer.Draw(runtime, w, h), () => ui.Paint(runtime)));
        }
        finally
        {
            ui.Dispose();
            fonts.Dispose();
            renderer.Dispose();
            CloseWindow();
        }
    }

    /// <summary>
    /// An unbroken run of game frames, each timed from the start of its update to the end of its draw, as the
    /// window loop runs them: the frame figures, how far the camera went (the drive moves), the collections the
    /// run paid for, and the slowest frames with their place in the run and what happened in them (a collection,
    /// meshes or pictures uploaded on first use, a scene loaded).
    /// </summary>
    private static void Drive(TextWriter output, string prefix, Runtime runtime, SceneRenderer renderer, Action draw)
    {
        for (int i = 0; i < DriveWarmup; i++)
        {
            runtime.Frame(HeadlessLoop.FrameDuration);
            draw();
        }

        var times = new double[DriveFrames];
        var causes = new string[DriveFrames];
        int gc0 = GC.CollectionCount(0), gc1 = GC.CollectionCount(1), gc2 = GC.CollectionCount(2);
        var from = CameraPosition(runtime);
        double travel = 0;
        for (int i = 0; i < DriveFrames; i++)
        {
            int collections = GC.CollectionCount(0), meshes = renderer.Meshes.Count, loads = runtime.Scenes.LoadCount;
            long pictures = renderer.Textures.Uploads;
            long start = Stopwatch.GetTimestamp();
            runtime.Frame(HeadlessLoop.FrameDuration);
            double update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            draw();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            causes[i] = Causes(update, GC.CollectionCount(0) - collections, renderer.Meshes.Count - meshes, renderer.Textures.Uploads - pictures, runtime.Scenes.LoadCount - loads);
            var at = CameraPosition(runtime);
            travel += System.Numerics.Vector3.Distance(from, at);
            from = at;
        }

        Line(output, prefix + ".rendered.frame_median_ms", FrameTimeStats.Percentile(times, 0.5));
        Line(output, prefix + ".rendered.frame_p99_ms", FrameTimeStats.Percentile(times, 0.99));
        Line(output, prefix + ".rendered.worst_1pct_ms", FrameTimeStats.WorstPercentMs(times));
        Line(output, prefix + ".rendered.steady_fps", FrameTimeStats.SteadyFps(times));
        Line(output, prefix + ".rendered.fps_median", 1000.0 / FrameTimeStats.Percentile(times, 0.5));
        Line(output, prefix + ".rendered.camera_travel_m", travel);
        Line(output, prefix + ".rendered.gc_gen0", GC.CollectionCount(0) - gc0);
        Line(output, prefix + ".rendered.gc_gen1", GC.CollectionCount(1) - gc1);
        Line(output, prefix + ".rendered.gc_gen2", GC.CollectionCount(2) - gc2);
        var slowest = Enumerable.Range(0, times.Length).OrderByDescending(i => times[i]).Take(5)
            .Select(i => string.Create(CultureInfo.InvariantCulture, $"{times[i]:0.0}@{i}{causes[i]}"));
        output.WriteLine(prefix + ".rendered.slowest_frames: " + string.Join(" ", slowest));
    }

    // What a frame spent on the game's update (the rest was the draw), and what happened in it.
    private static string Causes(double updateMs, int collections, int meshes, long pictures, int loads)
    {
        var parts = new List<string> { string.Create(CultureInfo.InvariantCulture, $"update {updateMs:0.0}") };
        if (collections > 0)
        {
            parts.Add("gc");
        }

        if (meshes > 0)
        {
            parts.Add($"{meshes} meshes");
        }

        if (pictures > 0)
        {
            parts.Add($"{pictures} pictures");
        }

        if (loads > 0)
        {
            parts.Add("scene load");
        }

        return "(" + string.Join(", ", parts) + ")";
    }

    private static System.Numerics.Vector3 CameraPosition(Runtime runtime) =>
        Lanewise.Engine.Rendering.CameraView.Main(runtime)?.Object.Position ?? default;

    /// <summary>What a game frame draws, averaged over a short run of frames.</summary>
    private static void Counts(TextWriter output, string prefix, Runtime runtime, SceneRenderer renderer, Action draw)
    {
        const int N = 60;
        double views = 0, calls = 0, instances = 0, triangles = 0, binds = 0, uploads = 0, prepare = 0;
        for (int i = 0; i < N; i++)
        {
            runtime.Frame(HeadlessLoop.FrameDuration);
            draw();
            var c = renderer.Counts;
            views += c.Views;
            calls += c.DrawCalls;
            instances += c.Instances;
            triangles += c.Triangles;
            binds += c.TextureBinds;
            uploads += c.TextureUploads;
            prepare += c.PrepareMs;
        }

        Line(output, prefix + ".rendered.views", views / N);
        Line(output, prefix + ".rendered.draw_calls", calls / N);
        Line(output, prefix + ".rendered.instances", instances / N);
        Line(output, prefix + ".rendered.triangles", triangles / N);
        Line(output, prefix + ".rendered.texture_binds", binds / N);
        Line(output, prefix + ".rendered.texture_uploads", uploads / N);
        Line(output, prefix + ".rendered.prepare_ms", prepare / N);
    }

    /// <summary>
    /// Processor time per game frame (all threads, and the drawing thread alone where the system tells it),
    /// which a busy machine disturbs less than the wall time: software GL shades on many threads.
    /// </summary>
    private static (double All, double Main) _cpu;

    private static double[][] Interleaved(Runtime runtime, params Action[] draws)
    {
        const int Blocks = 15;
        int perBlock = RenderFrames / Blocks;
        foreach (var draw in draws)
        {
            Time(runtime, perBlock, draw, warmup: 20);
        }

        var all = draws.Select(_ => new List<double>()).ToArray();
        var process = Process.GetCurrentProcess();
        double cpuAll = 0, cpuMain = 0;
        for (int b = 0; b < Blocks; b++)
        {
            for (int d = 0; d < draws.Length; d++)
            {
                process.Refresh();
                var before = process.TotalProcessorTime;
                double mainBefore = MainThreadCpuMs();
                all[d].AddRange(Time(runtime, perBlock, draws[d], warmup: 2));
                if (d == 0)
                {
                    process.Refresh();
                    cpuAll += (process.TotalProcessorTime - before).TotalMilliseconds;
                    cpuMain += MainThreadCpuMs() - mainBefore;
                }
            }
        }

        int timed = Blocks * (perBlock + 2);
        _cpu = (cpuAll / timed, cpuMain / timed);

        return all.Select(l => l.Order().ToArray()).ToArray();
    }

    /// <summary>The main thread's processor time in milliseconds from /proc (Linux); 0 elsewhere.</summary>
    private static double MainThreadCpuMs()
    {
        string path = $"/proc/self/task/{Environment.ProcessId}/stat";
        if (!File.Exists(path))
        {
            return 0;
        }

        // Fields after the command name: state is the first, utime and stime the 12th and 13th, in ticks of 10 ms.
        string stat = File.ReadAllText(path);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
    }

    private static void Draw(Action? scene, Action? ui)
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        scene?.Invoke();
        ui?.Invoke();
        EndDrawing();
    }

    private static double[] Time(Runtime runtime, int frames, Action? draw, int warmup = Warmup)
    {
        for (int i = 0; i < warmup; i++)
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
