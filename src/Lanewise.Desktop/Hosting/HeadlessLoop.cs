using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Desktop.Hosting;

/// <summary>Runs the game without a window or a sound device, one fixed 1/60 s frame after another, as fast as it goes.</summary>
public static class HeadlessLoop
{
    public const float FrameDuration = 1f / 60f;

    /// <summary>Runs frames until the game asks to quit or a limit is reached; returns the exit code.</summary>
    public static int Run(Runtime runtime, RunLimits limits, KeyScript? keys = null)
    {
        runtime.Input.ScreenSize = new System.Numerics.Vector2(1280, 720);
        while (!runtime.QuitRequested && !limits.Reached(runtime))
        {
            keys?.Apply(runtime);
            runtime.Frame(FrameDuration);
        }

        Log.Info($"Headless run ended after {runtime.Time.FrameCount} frames ({runtime.Time.RealNow:0.00} s).");
        return 0;
    }
}
