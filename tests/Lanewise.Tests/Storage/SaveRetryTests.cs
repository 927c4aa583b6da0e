/*
 * Checks the waiting times of SaveRetry on a hand-driven clock, so no real time passes.
 */
using Lanewise.Engine.Storage;

namespace Lanewise.Tests.Storage;

public class SaveRetryTests
{
    [Fact]
    public void Failed_saves_are_tried_again_after_1_2_4_s_up_to_30_s_and_a_success_clears_the_problem()
    {
        double now = 100;
        var retry = new SaveRetry(() => now);
        var delays = new List<double>();
        for (int i = 0; i < 8; i++)
        {
            Assert.True(retry.IsDue);
            retry.Failed("the disk is full");
            delays.Add(retry.Delay);
            // Stops 0.01 s short of the delay and then steps over it: with a delay of 4 the retry
            // isn't due after 3.99 s but is at 4.
            now += retry.Delay - 0.01;
            Assert.False(retry.IsDue);
            now += 0.01;
        }

        Assert.Equal([1, 2, 4, 8, 16, 30, 30, 30], delays);
        Assert.Equal("the disk is full", retry.Problem);
        Assert.True(retry.Succeeded());
        Assert.Null(retry.Problem);
        Assert.True(retry.IsDue);
        // A failure after a success waits 1 s again, not the 30 s reached before.
        retry.Failed("x");
        Assert.Equal(1, retry.Delay);
    }
}
