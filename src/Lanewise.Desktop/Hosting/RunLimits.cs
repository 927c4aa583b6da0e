using Lanewise.Engine;

namespace Lanewise.Desktop.Hosting;

/// <summary>When a run stops on its own: after a number of frames or seconds of run time (real clock of the runtime).</summary>
public sealed class RunLimits(int? frames, float? seconds)
{
    public static readonly RunLimits None = new(null, null);

    /// <summary>True once the runtime has run the frames or the seconds asked for.</summary>
    public bool Reached(Runtime runtime) =>
        (frames is int f && runtime.Time.FrameCount >= f) ||
        (seconds is float s && runtime.Time.RealNow >= s - 1e-6);
}
