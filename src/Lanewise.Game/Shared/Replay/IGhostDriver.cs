using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// Drives a stretch of the lesson as the instructor would, for SHOW ME: from the recorded car's place at
/// <c>from</c> seconds, with the signals as they were, until just past the judged place. The school supplies one.
/// </summary>
public interface IGhostDriver
{
    /// <summary>The instructor's drive from lesson time <paramref name="from"/> past <paramref name="judgement"/>'s place, or null when it can't be driven.</summary>
    GhostTrack? Drive(DriveTape tape, Judgement judgement, float from);
}
