namespace Lanewise.Game.Shared.Lesson;

/// <summary>The lesson controller of the loaded scene, for callers outside the lesson (the ad rewards).</summary>
public static class RunningLesson
{
    public static ISkippableLesson? Current { get; set; }
}
