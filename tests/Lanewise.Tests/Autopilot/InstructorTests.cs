using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Tests.Hosting;
using Xunit.Abstractions;

namespace Lanewise.Tests.Autopilot;

/// <summary>The instructor drives every written lesson through the real controls, by the rules, to the finish.</summary>
[Collection(SceneCollection.Name)]
public sealed class InstructorTests(ITestOutputHelper output)
{
    // Every lesson, from the first to the final test.
    public static TheoryData<int> Lessons() => [.. Enumerable.Range(0, DrivingManager.LastLesson + 1)];

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_without_a_penalty(int levelID)
    {
        var run = InstructorRun.Drive(levelID);
        output.WriteLine($"lesson {levelID}: {run.Seconds:0} s, {run.Delta:+0;-0} coins, {run.Where}; {string.Join(" | ", run.Notices)}");
        Assert.True(run.Finished, $"lesson {levelID} not finished: {run.Where}; penalties: {string.Join(" | ", run.Penalties)}");
        Assert.Empty(run.Penalties);
        Assert.Equal(1, run.Unlocked); // a fresh player: "drivingID" goes up by one
        Assert.True(run.Delta >= DrivingManager.FinishCoins, $"earned {run.Delta}");
    }

    [Fact]
    public void Speeding_past_the_signs_costs_the_speeding_penalty()
    {
        var run = InstructorRun.Drive(3, Carelessness.Speeding);
        Assert.True(run.Finished, run.Where);
        Assert.Contains("Over Speed Limit :  - 45", run.Penalties);
    }

    [Theory]
    [InlineData(0, Carelessness.RunRedLights, "Not Following Traffic Light :  -50")]
    [InlineData(4, Carelessness.SkipStops, "Stop for stop sign :  - 25 ")]
    [InlineData(5, Carelessness.SkipStops, "GiveWay the Signal :  - 35 ")]
    [InlineData(2, Carelessness.CrossLine, "Double Line Cross :  - 40")]
    public void Breaking_one_rule_costs_only_that_rules_penalty(int levelID, Carelessness careless, string penalty)
    {
        var run = InstructorRun.Drive(levelID, careless);
        Assert.True(run.Finished, run.Where);
        Assert.NotEmpty(run.Penalties);
        Assert.All(run.Penalties, p => Assert.Equal(penalty, p));
    }

    [Fact]
    public void Turning_without_the_indicator_earns_no_turn_reward_and_no_penalty()
    {
        var run = InstructorRun.Drive(1, Carelessness.NoIndicator);
        Assert.True(run.Finished, run.Where);
        Assert.Empty(run.Penalties);
        Assert.DoesNotContain(run.Notices, n => n.StartsWith("Left Indecator", StringComparison.Ordinal));
    }
}
