using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Shared.Quality;

/// <summary>What the benchmark measured at the full picture, and the quality button it recommends (0 low, 1 medium, 2 high).</summary>
public sealed record BenchmarkResult(int Frames, double MedianMs, int SteadyFps, double WorstPercentMs, IReadOnlyList<double> SlowestMs, int Recommended)
{
    /// <summary>Steady rates that the full picture must hold for HIGH, and that leave room for MEDIUM's lighter picture.</summary>
    public const int HighFrom = 58;
    public const int MediumFrom = 40;

    public string RecommendedName => Recommended switch { 2 => "HIGH", 1 => "MEDIUM", _ => "LOW" };

    public static BenchmarkResult Of(IReadOnlyList<double> frameMs)
    {
        int steady = FrameTimeStats.SteadyFps(frameMs);
        var slowest = frameMs.OrderDescending().Take(3).ToArray();
        int recommended = steady >= HighFrom ? 2 : steady >= MediumFrom ? 1 : 0;
        return new BenchmarkResult(frameMs.Count, FrameTimeStats.Percentile(frameMs, 0.5), steady, FrameTimeStats.WorstPercentMs(frameMs), slowest, recommended);
    }
}
