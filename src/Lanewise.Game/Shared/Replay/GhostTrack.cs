namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// The instructor's drive of one stretch, as poses a physics step apart, timed in the lesson's seconds so it
/// plays beside the recording: <see cref="Start"/> is the lesson time of its first pose.
/// </summary>
public sealed class GhostTrack(float start, CarSample[] poses, int count)
{
    public float Start { get; } = start;

    public int Count { get; } = count;

    public float End => Start + (Count - 1) * Engine.Timing.GameTime.PhysicsStep;

    public ref readonly CarSample this[int i] => ref poses[i];

    /// <summary>The pose at lesson time <paramref name="t"/>: before the start the first, after the end the last, between steps blended.</summary>
    public CarSample At(float t)
    {
        float f = (t - Start) / Engine.Timing.GameTime.PhysicsStep;
        if (f <= 0f || Count == 1)
        {
            return poses[0];
        }

        if (f >= Count - 1)
        {
            return poses[Count - 1];
        }

        int i = (int)f;
        return CarBlend.Between(poses[i], poses[i + 1], f - i);
    }
}
