using Lanewise.Engine;

namespace Lanewise.Game.Shared.Ads;

/// <summary>The lesson controller of the loaded scene, for callers outside the lesson (the ad rewards).</summary>
public static class RunningLesson
{
    /// <summary>The skippable lesson of <paramref name="runtime"/>'s loaded scene, if one registered itself.</summary>
    public static ISkippableLesson? In(Runtime runtime) => runtime.SceneServices.Get<ISkippableLesson>();

    /// <summary>The skippable lesson of this thread's current runtime.</summary>
    public static ISkippableLesson? Current => Runtime.Current is { } runtime ? In(runtime) : null;
}
