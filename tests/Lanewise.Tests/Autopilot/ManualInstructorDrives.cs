/*
 * Repeats the lesson drives with a manual gearbox, where the instructor must also avoid stalling
 * and must change up. The base class holds the drive with its checks and the rule that deals out
 * lessons; each sealed class passes its own remainder to Share and feeds the resulting lesson
 * numbers to Drive. xUnit runs tests of one class in turn but different classes side by side,
 * which is why the lessons are spread over classes.
 */
using Lanewise.Game.School.Lesson;
using Xunit.Abstractions;

namespace Lanewise.Tests.Autopilot;

/// <summary>
/// The instructor drives every lesson in a manual car, working the clutch and the gears, to the finish
/// with no penalty and no stall. Dealt out over more classes than the automatic drives (three lessons
/// each), so that no share runs longer than the slowest of those.
/// </summary>
public abstract class ManualInstructorDrives(ITestOutputHelper output)
{
    /// <summary>
    /// There must be one class for each remainder from 0 to Shares - 1. Raising this to 9 without
    /// adding a class would silently leave out lessons 8 and 17.
    /// </summary>
    public const int Shares = 8;

    /// <summary>
    /// Takes every eighth lesson from the share's number on: share 3 gets 3, 11, 19 and so on up to
    /// LastLesson.
    /// </summary>
    protected static TheoryData<int> Share(int share) =>
        [.. Enumerable.Range(0, DrivingManager.LastLesson + 1).Where(l => l % Shares == share)];

    protected void Drive(int levelID)
    {
        var run = InstructorRun.Drive(levelID, manual: true);
        // Written before the checks, so the figures are in the output of a failed drive too.
        output.WriteLine($"lesson {levelID} in manual: {run.Seconds:0} s, {run.Delta:+0;-0} coins, {run.Stalls} stalls, up to gear {run.TopGear}, {run.Where}");
        Assert.True(run.Finished, $"lesson {levelID} not finished in manual: {run.Where}; penalties: {string.Join(" | ", run.Penalties)}");
        Assert.Empty(run.Penalties);
        Assert.Equal(0, run.Stalls);
        // Completing a lesson in first gear alone would pass the other checks, so second must have
        // been reached at some frame.
        Assert.True(run.TopGear >= 2, $"never changed up: top gear {run.TopGear}");
        // The unlocked-lesson counter must go up by exactly one, as in an automatic car.
        Assert.Equal(1, run.Unlocked);
    }
}

public sealed class ManualInstructorDrives0(ITestOutputHelper output) : ManualInstructorDrives(output)
{
    /// <summary>
    /// MemberData finds this by name on the test class, so it has to stay public and static.
    /// </summary>
    public static TheoryData<int> Lessons() => Share(0);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_in_a_manual_car(int levelID) => Drive(levelID);
}

public sealed class ManualInstructorDrives1(ITestOutputHelper output) : ManualInstructorDrives(output)
{
    public static TheoryData<int> Lessons() => Share(1);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_in_a_manual_car(int levelID) => Drive(levelID);
}

public sealed class ManualInstructorDrives2(ITestOutputHelper output) : ManualInstructorDrives(output)
{
    public static TheoryData<int> Lessons() => Share(2);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_in_a_manual_car(int levelID) => Drive(levelID);
}

public sealed class ManualInstructorDrives3(ITestOutputHelper output) : ManualInstructorDrives(output)
{
    /// <summary>
    /// Remainder 3, and no other class may use it, or those lessons would be driven twice.
    /// </summary>
    public static TheoryData<int> Lessons() => Share(3);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_in_a_manual_car(int levelID) => Drive(levelID);
}

public sealed class ManualInstructorDrives4(ITestOutputHelper output) : ManualInstructorDrives(output)
{
    public static TheoryData<int> Lessons() => Share(4);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_in_a_manual_car(int levelID) => Drive(levelID);
}

public sealed class ManualInstructorDrives5(ITestOutputHelper output) : ManualInstructorDrives(output)
{
    public static TheoryData<int> Lessons() => Share(5);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_in_a_manual_car(int levelID) => Drive(levelID);
}

public sealed class ManualInstructorDrives6(ITestOutputHelper output) : ManualInstructorDrives(output)
{
    public static TheoryData<int> Lessons() => Share(6);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_in_a_manual_car(int levelID) => Drive(levelID);
}

/// <summary>
/// The last share, as remainders of a division by 8 end at 7; it takes lessons 7, 15 and 23.
/// </summary>
public sealed class ManualInstructorDrives7(ITestOutputHelper output) : ManualInstructorDrives(output)
{
    public static TheoryData<int> Lessons() => Share(7);

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_completes_the_lesson_in_a_manual_car(int levelID) => Drive(levelID);
}
