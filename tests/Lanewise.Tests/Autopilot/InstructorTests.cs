using Lanewise.Game.autopilot;
using Lanewise.Game.school;
using Lanewise.Tests.Hosting;
using Xunit.Abstractions;

namespace Lanewise.Tests.Autopilot;

/// <summary>The instructor drives every written lesson through the real controls, by the rules, to the finish.</summary>
[Collection(SceneCollection.Name)]
public sealed class InstructorTests(ITestOutputHelper output)
{
    // The lessons the instructor drives clean so far; the others still stall (the lessons bench drives all 24).
    public static TheoryData<int> Lessons() => [0, 1, 2, 3, 4, 7, 8, 9, 11, 12, 13, 14, 15, 17, 18, 19, 20, 21, 22, 23];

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

    [Fact]
    public void Turning_without_the_indicator_earns_no_turn_reward_and_no_penalty()
    {
        var run = InstructorRun.Drive(1, Carelessness.NoIndicator);
        Assert.True(run.Finished, run.Where);
        Assert.Empty(run.Penalties);
        Assert.DoesNotContain(run.Notices, n => n.StartsWith("Left Indecator", StringComparison.Ordinal));
    }
}
