/*
 * Feeds RouteTrace straight lines and a car that barely moves, and checks that it bounds the
 * number of points while keeping their order and both ends of the route.
 */
using System.Numerics;
using Lanewise.Game.Shared.Lesson.Report;

namespace Lanewise.Tests.Report;

public sealed class RouteTraceTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(5_000)]
    [InlineData(200_000)]
    public void A_trace_stays_within_its_bound_and_keeps_the_whole_route(int metres)
    {
        var trace = new RouteTrace();
        for (int m = 0; m <= metres; m++)
        {
            trace.Add(new Vector2(0, m));
        }

        Assert.InRange(trace.Points.Count, 2, RouteTrace.MaxPoints);
        Assert.Equal(Vector2.Zero, trace.Points[0]);
        // The last point may lag behind the car by up to one spacing, since closer points are not
        // stored.
        Assert.True(trace.Points[^1].Y >= metres - trace.Spacing, $"the trace ends at {trace.Points[^1].Y} of {metres} m");
        for (int i = 1; i < trace.Points.Count; i++)
        {
            Assert.True(trace.Points[i].Y > trace.Points[i - 1].Y, "the trace lost its order");
        }
    }

    [Fact]
    public void Standing_still_adds_nothing()
    {
        var trace = new RouteTrace();
        for (int i = 0; i < 1000; i++)
        {
            // The position flips between x 3.0 and 3.1, a jitter too small to count as driving.
            trace.Add(new Vector2(3, 4) + new Vector2(i % 2 * 0.1f, 0));
        }

        Assert.Single(trace.Points);
    }
}
