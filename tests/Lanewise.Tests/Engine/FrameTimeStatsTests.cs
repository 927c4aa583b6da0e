/*
 * Checks the figures FrameTimeStats draws from frame times in milliseconds; Run puts the slow
 * frames first, so the methods get no ascending input.
 */
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Tests.Engine;

public class FrameTimeStatsTests
{
    /// <summary>A run of <paramref name="count"/> frames of <paramref name="ms"/> with the given slow frames mixed in.</summary>
    private static double[] Run(int count, double ms, params double[] slow) =>
        Enumerable.Repeat(ms, count).Concat(slow).Reverse().ToArray();

    /// <summary>
    /// In the 30 ms case the total is 10,020 ms. At 50 a second the slow frame overruns its 20 ms
    /// by 10 ms, just under 0.1 %; at 51 it would be about 10.4 ms, just over. Likewise 1000 / 16 =
    /// 62.5 gives 62.
    /// </summary>
    public static TheoryData<string, double[], int> Cases => new()
    {
        { "even 10 ms frames hold exactly 100", Run(100, 10), 100 },
        { "one 20 ms frame in 100 is 2 % of the time: only 50 holds", Run(99, 10, 20), 50 },
        { "one 15 ms frame in 1000 stays under both shares", Run(999, 10, 15), 100 },
        { "one 30 ms frame in 1000 overruns 10 ms by 0.2 %: down to where it overruns by under 0.1 %", Run(999, 10, 30), 50 },
        { "every tenth frame at 16 ms takes 18 % of the time: the rate 16 ms still meets", Enumerable.Range(0, 1000).Select(i => i % 10 == 0 ? 16.0 : 8.0).ToArray(), 62 },
        { "an empty run", [], 0 },
        { "frames of two seconds hold not even one a second", Run(5, 2000), 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_steady_rate_is_the_highest_whose_slow_frames_stay_under_both_shares(string why, double[] frames, int expected) =>
        Assert.True(expected == FrameTimeStats.SteadyFps(frames), $"{why}: expected {expected}, got {FrameTimeStats.SteadyFps(frames)}");

    [Fact]
    public void The_worst_percent_is_the_mean_of_the_slowest_hundredth_and_the_median_its_middle()
    {
        // Of 200 frames the slowest hundredth is two, so the mean is (30 + 50) / 2 = 40.
        var frames = Run(198, 10, 30, 50);
        Assert.Equal(40, FrameTimeStats.WorstPercentMs(frames), 6);
        Assert.Equal(10, FrameTimeStats.Percentile(frames, 0.5), 6);
        Assert.Equal(30, FrameTimeStats.Percentile(frames, 0.995), 6);
        // A hundredth of two frames is less than one, yet the slowest still counts.
        Assert.Equal(50, FrameTimeStats.WorstPercentMs([12, 50]), 6);
    }
}
