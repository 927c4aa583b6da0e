/*
 * Each test has InstructorRun drive a lesson with one kind of carelessness and compares the
 * penalty texts it collected. The texts are matched character for character, including double and
 * trailing spaces, so a change to a notice's wording must be repeated here.
 */
using Lanewise.Game.School.Autopilot;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Autopilot;

/// <summary>The instructor drives through the real controls; careless drives cost exactly the rule they break.</summary>
public sealed class InstructorTests
{
    [Fact]
    public void Speeding_past_the_signs_costs_the_speeding_penalty()
    {
        var run = InstructorRun.Drive(3, Carelessness.Speeding);
        Assert.True(run.Finished, run.Where);
        // Asks only that this penalty is among those given; repeats and others are allowed.
        Assert.Contains("Over Speed Limit :  - 45", run.Penalties);
    }

    [Theory]
    [InlineData(0, Carelessness.RunRedLights, "Not Following Traffic Light :  -50")]
    [InlineData(4, Carelessness.SkipStops, "Stop for stop sign :  - 25 ")]
    [InlineData(5, Carelessness.SkipStops, "GiveWay the Signal :  - 35 ")]
    [InlineData(2, Carelessness.CrossLine, "Double Line Cross :  - 40")]
    [InlineData(10, Carelessness.WrongIndicator, "Right Indecator :  - 30")]
    [InlineData(4, Carelessness.NoSeatBelt, "Put on the SeatBelt :  - 35")]
    public void Breaking_one_rule_costs_only_that_rules_penalty(int levelID, Carelessness careless, string penalty)
    {
        var run = InstructorRun.Drive(levelID, careless);
        Assert.True(run.Finished, run.Where);
        // Needed because Assert.All passes on an empty list. The rule may be broken several times,
        // but each penalty must carry the same text.
        Assert.NotEmpty(run.Penalties);
        Assert.All(run.Penalties, p => Assert.Equal(penalty, p));
    }

    [Fact]
    public void Turning_without_the_indicator_costs_each_turn_its_penalty_and_earns_no_reward()
    {
        var run = InstructorRun.Drive(1, Carelessness.NoIndicator);
        Assert.True(run.Finished, run.Where);
        // The list must hold these five entries and nothing else.
        Assert.Equal(Enumerable.Repeat("Left Indecator :  - 30", 5), run.Penalties);
        // Penalties are kept apart from notices, so a match here would be a coin reward for
        // indicating.
        Assert.DoesNotContain(run.Notices, n => n.StartsWith("Left Indecator", StringComparison.Ordinal));
    }
}
