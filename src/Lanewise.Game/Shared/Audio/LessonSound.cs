using Lanewise.Engine;

namespace Lanewise.Game.Shared.Audio;

/// <summary>The sound service as the lessons reach it: only one that belongs to the given runtime counts.</summary>
public static class LessonSound
{
    public static SoundManager? In(Runtime runtime) =>
        SoundManager.Instance is { } s && !s.Object.IsDestroyed && s.Object.Runtime == runtime ? s : null;
}
