using Lanewise.Game.School.Lesson;
using Xunit.Abstractions;

namespace Lanewise.Tests.Autopilot;

/// <summary>
/// The instructor drives every lesson, from the first to the final test, through the real controls, by
/// the rules, to the finish. The 24 drives are dealt out over the classes below so they run side by side.
/// </summary>
public abstract class InstructorLessonDrives(ITestOutputHelper output)
{
    public const int Shares = 4;

    /// <summary>Lessons whose levelID leaves <paramref name="share"/> when divided by <see cref="Shares"/>.</summary>
    protected static TheoryData<int> Share(int share) =>
        [.. Enumerable.Range(0, DrivingManager.LastLesson + 1).Where(l => l % Shares == share)];

    /// <summary>Drives lesson <paramref name="levelID"/> and checks it.</summary>
    protected void Drive(int levelID)
    {
        var run = InstructorRun.Drive(levelID);
        output.WriteLine($"lesson {levelID}: {run.Seconds:0} s, {run.Delta:+0;-0} coins, {run.Where}; {string.Join(" | ", run.Notices)}");
        Assert.True(run.Finished, $"lesson {levelID} not finished: {run.Where}; penalties: {string.Join(" | ", run.Penalties)}");
        Assert.Empty(run.Penalties);
        Assert.Equal(1, run.Unlocked); // a fresh player: "drivingID" goes up by one
        Assert.True(run.Delta >= DrivingManager.FinishCoins, $"earned {run.Delta}");

        // The run's report holds every judgement the learner saw, each with what was measured.
        var report = Assert.NotNull(run.Report);
        Assert.Equal("finished", report.GetProperty("result").GetString());
        Assert.Equal(run.Delta, report.GetProperty("coins").GetInt32());
        var judged = report.GetProperty("judgements").EnumerateArray().ToArray();
        Assert.Equal("engine-start", judged[0].GetProperty("rule").GetString()); // comes before the run counts coins
        Assert.Equal(run.Notices, judged.Skip(1).Select(j => j.GetProperty("text").GetString()!));
        Assert.All(judged.Where(j => j.GetProperty("rule").GetString() is not ("engine-start" or "seat-belt")), j => Assert.NotEqual("", j.GetProperty("measured").GetString()));
    }
}

public sealed class InstructorLessonDrives0(ITestOutputHelper output) : InstructorLessonDrives(output)
{
    public static TheoryData<int> Lessons() => Share(0);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_without_a_penalty(int levelID) => Drive(levelID);
}

public sealed class InstructorLessonDrives1(ITestOutputHelper output) : InstructorLessonDrives(output)
{
    public static TheoryData<int> Lessons() => Share(1);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_without_a_penalty(int levelID) => Drive(levelID);
}

public sealed class InstructorLessonDrives2(ITestOutputHelper output) : InstructorLessonDrives(output)
{
    public static TheoryData<int> Lessons() => Share(2);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_without_a_penalty(int levelID) => Drive(levelID);
}

public sealed class InstructorLessonDrives3(ITestOutputHelper output) : InstructorLessonDrives(output)
{
    public static TheoryData<int> Lessons() => Share(3);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_without_a_penalty(int levelID) => Drive(levelID);
}
