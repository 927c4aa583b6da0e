/*
 * Measures what a frame costs in the engine, first without a window and then, where a display
 * exists, on screen. The headless part steps a scene many times and reports the mean in
 * microseconds. The rendered part opens a window, builds the box scene once and lets BareLoop
 * rebuild the same boxes as plain raylib draws; Measure then times both loops in turn and returns
 * sorted samples, which Percentile needs. The window must be open before the renderer and meshes
 * are made, and must close after they are released.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lanewise.Desktop.Hosting;
using Lanewise.Desktop.Rendering;
using Lanewise.Engine;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// Engine figures: the headless frame cost of an empty scene and of the stress scene, and, under a
/// display, the frame time of 2000 lit boxes through our renderer against the same boxes drawn by a
/// bare raylib loop (one instanced draw, same shader) in the same window.
/// </summary>
public static class EngineBenchmark
{
    private const int HeadlessWarmup = 120;
    private const int HeadlessFrames = 3000;
    private const int RenderWarmup = 20;
    private const int RenderFrames = 400;
    /// <summary>
    /// Frames one loop draws before the other takes over: 400 frames in blocks of 25 give each loop
    /// 16 turns.
    /// </summary>
    private const int Block = 25;

    public static void Run(TextWriter output)
    {
        Line(output, "engine.headless.empty_frame_us", HeadlessFrameMicros(_ => { }));
        Line(output, "engine.headless.stress_frame_us", HeadlessFrameMicros(BenchScenes.Stress));

        // The headless figures are already written here, so a machine without a display still
        // reports them and only the rendered ones are skipped.
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            output.WriteLine("engine.rendered: skipped (no display; run under Xvfb or a desktop session)");
            return;
        }

        Rendered(output);
    }

    /// <summary>
    /// Mean microseconds per frame over 3000 frames, after 120 untimed frames that let JIT
    /// compilation and first-use work finish. Being a mean, it spreads a single slow frame over all
    /// 3000.
    /// </summary>
    private static double HeadlessFrameMicros(Action<Scene> build)
    {
        using var runtime = NewRuntime(build, headless: true);
        for (int i = 0; i < HeadlessWarmup; i++)
        {
            runtime.Frame(HeadlessLoop.FrameDuration);
        }

        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < HeadlessFrames; i++)
        {
            runtime.Frame(HeadlessLoop.FrameDuration);
        }

        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / HeadlessFrames;
    }

    /// <summary>
    /// Builds a one-scene runtime with an empty preference store and starts it. The caller owns it
    /// and must dispose it.
    /// </summary>
    private static Runtime NewRuntime(Action<Scene> build, bool headless)
    {
        var runtime = new Runtime(new SceneTable().Add(0, "bench", build), new PreferenceStore(), new RuntimeOptions { Headless = headless });
        runtime.Input.ScreenSize = new Vector2(DesktopHost.Width, DesktopHost.Height);
        runtime.Start(0);
        return runtime;
    }

    private static void Rendered(TextWriter output)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(DesktopHost.Width, DesktopHost.Height, "Lanewise bench");
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and both loops would
        // show the cap instead of their cost.
        SetTargetFPS(0);
        using var runtime = NewRuntime(s => BenchScenes.Boxes(s, BenchScenes.BoxCount), headless: false);
        // The scene is stepped once and then only drawn, so neither loop's times include a
        // simulation step.
        runtime.Frame(HeadlessLoop.FrameDuration);
        var renderer = new SceneRenderer();
        try
        {
            int w = GetScreenWidth(), h = GetScreenHeight();
            void Ours()
            {
                BeginDrawing();
                ClearBackground(Raylib_cs.Color.Black);
                renderer.Draw(runtime, w, h);
                EndDrawing();
            }

            double prepare = 0;
            int drawn = 0;
            // Wraps the draw to add up the renderer's own PrepareMs. It also counts the 20 warm-up
            // frames, so the mean printed below covers 420 frames, while the percentiles cover
            // 400.
            void OursCounted()
            {
                Ours();
                prepare += renderer.Counts.PrepareMs;
                drawn++;
            }

            var (ours, bare) = BareLoop(runtime, renderer, OursCounted);
            Line(output, "engine.rendered.boxes", BenchScenes.BoxCount);
            Line(output, "engine.rendered.ours_median_ms", Percentile(ours, 0.5));
            Line(output, "engine.rendered.ours_p99_ms", Percentile(ours, 0.99));
            Line(output, "engine.rendered.bare_median_ms", Percentile(bare, 0.5));
            Line(output, "engine.rendered.bare_p99_ms", Percentile(bare, 0.99));
            // Median over median: 3 ms against 2 ms gives 1.5, and above 1 our renderer is the
            // slower. FreeCityBenchmark picks this line out by the start of its name, so a rename
            // must be made there too.
            Line(output, "engine.rendered.ratio_ours_to_bare", Percentile(ours, 0.5) / Percentile(bare, 0.5));
            Line(output, "engine.rendered.ours_prepare_ms", drawn > 0 ? prepare / drawn : 0);
        }
        finally
        {
            // The renderer goes first because its graphics resources need the window's context,
            // which CloseWindow destroys.
            renderer.Dispose();
            CloseWindow();
        }
    }

    /// <summary>
    /// Times <paramref name="ours"/> against the same boxes (ground included) drawn straight, one instanced
    /// draw of a raylib cube per frame. The two alternate in blocks so that load from elsewhere on the
    /// machine falls on both alike.
    /// </summary>
    private static (double[] Ours, double[] Bare) BareLoop(Runtime runtime, SceneRenderer renderer, Action ours)
    {
        var boxes = new List<Matrix4x4>();
        Matrix4x4 ground = default;
        foreach (var r in runtime.Renderers.Items)
        {
            // Puts the matrix and colour into one instance matrix, as the shared shader takes
            // them, so the bare loop draws the same colours.
            var packed = InstanceGroups.Pack(r.Object.WorldMatrix, r.Material.Color);
            if (r.Mesh == Lanewise.Engine.Rendering.Mesh.Box)
            {
                boxes.Add(packed);
            }
            else
            {
                // Whatever is not a box is taken as the ground. BenchScenes.Boxes adds one such
                // renderer; with more, only the last would be drawn.
                ground = packed;
            }
        }

        var transforms = boxes.ToArray();
        var grounds = new[] { ground };
        var shader = renderer.FlatShader; // what our renderer draws plain boxes with
        var cube = GenMeshCube(1, 1, 1);
        var plane = GenMeshPlane(1, 1, 1, 1);
        var camObj = CameraView.Main(runtime)!.Object;
        // The 60 repeats the FieldOfView that BenchScenes.Boxes gives its camera; change one
        // without the other and the two loops draw different views.
        var camera = new Camera3D(camObj.Position, camObj.Position + camObj.Forward, camObj.Up, 60, CameraProjection.Perspective);
        // Set once, ahead of the loops, so a bare frame holds little beyond its two draws.
        shader.SetLighting(runtime.ActiveScene.Lighting);
        shader.SetViewPosition(camObj.Position);
        shader.SetGlow(false);
        try
        {
            void Bare()
            {
                BeginDrawing();
                ClearBackground(new Raylib_cs.Color(93, 155, 224, 255));
                BeginMode3D(camera);
                DrawMeshInstanced(plane, shader.Material, grounds, 1);
                DrawMeshInstanced(cube, shader.Material, transforms, transforms.Length);
                EndMode3D();
                EndDrawing();
            }

            return Measure(ours, Bare);
        }
        finally
        {
            // Only the meshes made here are unloaded; the shader belongs to the renderer, which
            // the caller disposes.
            UnloadMesh(cube);
            UnloadMesh(plane);
        }
    }

    /// <summary>Frame times in milliseconds of two loops after a warm-up, each from before BeginDrawing to after EndDrawing.</summary>
    private static (double[] A, double[] B) Measure(Action a, Action b)
    {
        for (int i = 0; i < RenderWarmup; i++)
        {
            a();
            b();
        }

        var ta = new double[RenderFrames];
        var tb = new double[RenderFrames];
        for (int block = 0; block < RenderFrames; block += Block)
        {
            // Min keeps the last block inside the arrays should Block ever stop dividing
            // RenderFrames evenly.
            for (int i = block; i < Math.Min(RenderFrames, block + Block); i++)
            {
                ta[i] = Time(a);
            }

            for (int i = block; i < Math.Min(RenderFrames, block + Block); i++)
            {
                tb[i] = Time(b);
            }
        }

        // Sorting loses the order in time but is what Percentile relies on.
        Array.Sort(ta);
        Array.Sort(tb);
        return (ta, tb);
    }

    private static double Time(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Nearest rank, with no interpolation: for 400 samples, 0.5 gives index 199 and 0.99 gives
    /// index 395. The array must be sorted and not empty, and p above 0, or the index falls to -1.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine. At most three decimals are
    /// written, so 1.5 stays "1.5" and 0.0004 becomes "0".
    /// </summary>
    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));
}
