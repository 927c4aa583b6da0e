namespace Lanewise.Engine.Diagnostics;

/// <summary>
/// Figures of a run of frame times in milliseconds: the median and percentiles, the mean of the slowest
/// 1 %, and the steady frame rate. A median hides stutter; the steady rate is what a player feels: the
/// highest whole rate N for which the frames slower than 1/N s take under 1 % of the run's time and
/// run past that budget by under 0.1 % of it in all.
/// </summary>
public static class FrameTimeStats
{
    /// <summary>Share of the run's time that frames over budget may take.</summary>
    public const double SlowShare = 0.01;

    /// <summary>Share of the run's time that frames may run past their budget, summed.</summary>
    public const double OverrunShare = 0.001;

    /// <summary>The highest rate looked for; a run faster than this reports it.</summary>
    public const int MaxRate = 1000;

    /// <summary>The steady frame rate of <paramref name="frameMs"/> (any order); 0 for an empty run or one that holds not even 1 a second.</summary>
    public static int SteadyFps(IReadOnlyList<double> frameMs)
    {
        double total = 0;
        foreach (double t in frameMs)
        {
            total += Math.Max(0, t);
        }

        if (total <= 0)
        {
            return 0;
        }

        // Each condition only grows harder as the rate rises, so the first rate that fails ends the search.
        int steady = 0;
        for (int rate = 1; rate <= MaxRate; rate++)
        {
            if (!Holds(frameMs, 1000.0 / rate, total))
            {
                break;
            }

            steady = rate;
        }

        return steady;
    }

    /// <summary>True when the frames slower than <paramref name="budgetMs"/> stay within both shares of <paramref name="totalMs"/>.</summary>
    public static bool Holds(IReadOnlyList<double> frameMs, double budgetMs, double totalMs)
    {
        double slow = 0, overrun = 0;
        foreach (double t in frameMs)
        {
            if (t > budgetMs)
            {
                slow += t;
                overrun += t - budgetMs;
            }
        }

        return slow < SlowShare * totalMs && overrun < OverrunShare * totalMs;
    }

    /// <summary>The mean of the slowest 1 % of the frames (at least one frame); 0 for an empty run.</summary>
    public static double WorstPercentMs(IReadOnlyList<double> frameMs)
    {
        if (frameMs.Count == 0)
        {
            return 0;
        }

        var sorted = frameMs.Order().ToArray();
        int n = Math.Max(1, (int)Math.Ceiling(sorted.Length * 0.01));
        double sum = 0;
        for (int i = sorted.Length - n; i < sorted.Length; i++)
        {
            sum += sorted[i];
        }

        return sum / n;
    }

    /// <summary>The value at fraction <paramref name="p"/> (0.5 the median) of the run, nearest rank; 0 for an empty run.</summary>
    public static double Percentile(IReadOnlyList<double> frameMs, double p)
    {
        if (frameMs.Count == 0)
        {
            return 0;
        }

        var sorted = frameMs.Order().ToArray();
        int rank = (int)Math.Ceiling(Math.Clamp(p, 0, 1) * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
