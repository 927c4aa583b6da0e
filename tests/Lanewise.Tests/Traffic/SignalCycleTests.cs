/*
 * Steps a SignalCycle through simulated time and checks the lights of its four roads. Roads 0 and
 * 2 share one state and roads 1 and 3 the other, so a test needs to look at just two neighbours.
 */
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.Traffic;

public sealed class SignalCycleTests
{
    [Fact]
    public void A_cycle_shows_green_yellow_red_and_never_green_to_crossing_roads_at_once()
    {
        var c = new SignalCycle();
        var seen = new HashSet<SignalState>();
        // 2000 steps of 0.02 s make 40 s, long enough for road 0 to show all three states.
        for (int i = 0; i < 2000; i++)
        {
            c.Advance(0.02f);
            seen.Add(c.StateOf(0));
            // One of the two crossing roads must be red at each step, so yellow against green
            // fails as well.
            Assert.False(c.StateOf(0) != SignalState.Red && c.StateOf(1) != SignalState.Red);
            Assert.Equal(c.StateOf(0), c.StateOf(2));
            Assert.Equal(c.StateOf(1), c.StateOf(3));
        }

        Assert.Equal(3, seen.Count);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 7f)]
    [InlineData(3, 14f)]
    [InlineData(1, 13.5f)]
    public void A_road_switched_to_green_for_good_stays_green(int road, float startOffset)
    {
        var c = new SignalCycle(startOffset);
        c.SwitchToGreenForGood(road);
        for (int i = 0; i < 250; i++)
        {
            c.Advance(0.02f); // the crossing road's yellow and all-red may still run out
        }

        // After 5 s of grace the lights must hold for 200 s. For road 3 the crossing road is
        // number 4, which has to wrap round to 0.
        for (int i = 0; i < 10000; i++)
        {
            c.Advance(0.02f);
            Assert.Equal(SignalState.Green, c.StateOf(road));
            Assert.Equal(SignalState.Red, c.StateOf(road + 1));
        }

        Assert.True(c.DoNotChangeAgain);
    }
}
