using System.Diagnostics;
using System.Runtime.InteropServices;
using Lanewise.Desktop.Devices;
using Lanewise.Desktop.Rendering;
using Lanewise.Desktop.Ui;
using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Hosting;

/// <summary>
/// The game in a window: a resizable 1280×720 window at 60 frames a second, the sound device, input
/// sampled before each frame, the scene and the UI drawn after it. F11 toggles fullscreen, F12 saves a
/// screenshot into the data folder; Escape is left to the game. Closing the window or a quit request ends it.
/// </summary>
public static class DesktopHost
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The frame period the window's loop keeps to, in seconds.</summary>
    public const double FramePace = 1.0 / 60;
    public const string Title = "Lanewise";

    /// <param name="Screenshot">When set, one screenshot is saved after <paramref name="ScreenshotAfter"/> seconds of run time, then the game quits.</param>
    public sealed record Options(string DataFolder, string AssetsFolder, RunLimits Limits, string? Screenshot = null, float ScreenshotAfter = 2f)
    {
        public KeyScript Keys { get; init; } = KeyScript.None;

        /// <summary>Log the clickable buttons on screen whenever they change.</summary>
        public bool LogButtons { get; init; }

        /// <summary>A recorded game controller played by real time in place of the window's own.</summary>
        public Lanewise.Engine.Input.RecordedPad? PadFeed { get; init; }

        /// <summary>Asked before a screenshot goes into the data folder: null when it may, else why not (the folder was moved away).</summary>
        public Func<string?>? WriteCheck { get; init; }
    }

    private static volatile bool _stopRequested;

    private static void StopOnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopRequested = true;
    }

    /// <summary>Runs until the window closes; returns the exit code. The caller checked that a display exists.</summary>
    public static int Run(Runtime runtime, Options options)
    {
        // raylib's own log is chatty; LANEWISE_RAYLIB_LOG=info shows all of it when chasing a device problem.
        SetTraceLogLevel(Environment.GetEnvironmentVariable("LANEWISE_RAYLIB_LOG") == "info" ? TraceLogLevel.Info : TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(Width, Height, Title);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("lanewise: the window could not be opened; run with --headless to play without one.");
            return 1;
        }

        // A full collection of the older generations stops every thread for as long as it takes; in the window
        // they run in the background while the game goes on, so one does not show as a stutter.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        SetWindowMinSize(640, 360);
        SetExitKey(KeyboardKey.Null);
        // The loop keeps its own 60 Hz pace (FramePace), so it knows what each frame cost before the wait.
        SetTargetFPS(0);

        // A terminal's Ctrl+C or a polite kill ends the run like closing the window, so it saves and logs.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopOnSignal);

        int code = 0;
        var audio = RaylibAudio.Open();
        var fonts = new FontSet(Path.Combine(options.AssetsFolder, "fonts"));
        var scene = new SceneRenderer();
        var ui = new UiPainter(fonts, scene.Textures);
        var input = new InputMapper();
        if (options.PadFeed != null)
        {
            input.Pads = options.PadFeed;
        }

        input.Start();
        try
        {
            code = Loop(runtime, options, audio, scene, ui, input);
        }
        finally
        {
            ui.Dispose();
            scene.Dispose();
            fonts.Dispose();
            audio.Dispose();
            CloseWindow();
        }

        return code;
    }

    private static int Loop(Runtime runtime, Options options, RaylibAudio audio, SceneRenderer scene, UiPainter ui, InputMapper input)
    {
        bool fullscreen = false;
        var track = new PlayerTrack();
        var buttons = options.LogButtons ? new ButtonReport() : null;
        try
        {
            return Frames(runtime, options, audio, scene, ui, input, track, buttons, ref fullscreen);
        }
        finally
        {
            track.Report();
            Log.Info($"Window closed after {runtime.Time.FrameCount} frames.");
        }
    }

    private static int Frames(Runtime runtime, Options options, RaylibAudio audio, SceneRenderer scene, UiPainter ui, InputMapper input, PlayerTrack track, ButtonReport? buttons, ref bool fullscreen)
    {
        while (!WindowShouldClose() && !_stopRequested)
        {
            long frameStart = Stopwatch.GetTimestamp();
            options.PadFeed?.PlayTo(runtime.Time.RealNow);
            input.Update(runtime.Input);
            options.Keys.Apply(runtime);
            int screenshots = runtime.Input.PressCount(Key.F12);
            if (runtime.Input.PressCount(Key.F11) % 2 == 1)
            {
                runtime.Display.Fullscreen = !runtime.Display.Fullscreen;
            }

            if (runtime.Display.Fullscreen != fullscreen)
            {
                ToggleBorderlessWindowed();
                fullscreen = runtime.Display.Fullscreen;
            }

            // The first frame reports no duration; it counts as one 60th of a second.
            float dt = GetFrameTime();
            runtime.Frame(dt > 0 ? dt : 1f / 60f);
            audio.Sync(runtime.Audio);
            track.Update(runtime);
            buttons?.Update(runtime);

            int w = GetScreenWidth(), h = GetScreenHeight();
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            scene.Draw(runtime, w, h);
            ui.Paint(runtime);
            EndDrawing();
            if (runtime.Time.FrameCount == 1)
            {
                StartupReport.FirstFrame(runtime);
            }

            double cost = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            runtime.FrameCosts.Record(cost * 1000);
            if (cost < FramePace)
            {
                WaitTime(FramePace - cost);
            }

            for (int i = 0; i < screenshots; i++)
            {
                if (options.WriteCheck?.Invoke() is { } refused)
                {
                    Log.Warn($"Screenshot not saved: {refused}.");
                    continue;
                }

                Screenshots.Save(Screenshots.NextPath(options.DataFolder));
            }

            if (options.Screenshot != null && runtime.Time.RealNow >= options.ScreenshotAfter - 1e-6)
            {
                return Screenshots.Save(options.Screenshot) ? 0 : 1;
            }

            if (runtime.QuitRequested || options.Limits.Reached(runtime))
            {
                break;
            }
        }

        return 0;
    }
}
