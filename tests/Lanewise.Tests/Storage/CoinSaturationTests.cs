/*
 * Checks that coin sums stop at the ends of the int range, both in Coins.Add and through a
 * finished lesson's reward.
 */
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;
using LessonHost = Lanewise.Tests.Lesson.Lesson;

namespace Lanewise.Tests.Storage;

public class CoinSaturationTests
{
    /// <summary>
    /// Plain int arithmetic would wrap int.MaxValue - 50 + 200 to a negative number. Inside the
    /// range negative totals are kept: 4210 - 4300 = -90.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 50, 200, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue + 5, -30, int.MinValue)]
    [InlineData(-150, 200, 50)]
    [InlineData(4210, -4300, -90)]
    public void Sums_hold_at_the_ends_of_the_range(int total, int delta, int expected) => Assert.Equal(expected, Coins.Add(total, delta));

    [Fact]
    public void Finishing_a_lesson_with_a_balance_near_the_top_keeps_it_at_the_top()
    {
        using var host = LessonHost.Start(4, p => p.SetInt(PrefKeys.totalCoins, int.MaxValue - 50));
        Assert.True(LessonHost.Dm(host).ForceFinish());
        host.Advance(1.6f);
        Assert.Equal(int.MaxValue, LessonHost.Coins(host));
    }
}
