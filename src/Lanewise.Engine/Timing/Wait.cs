namespace Lanewise.Engine.Timing;

/// <summary>
/// What a timed sequence yields. <c>yield return null</c> (or <see cref="NextFrame"/>) resumes on the
/// next frame; <see cref="Seconds"/> waits game time (frozen at time scale 0); <see cref="RealSeconds"/>
/// waits real time; <see cref="Until"/> resumes on the first frame the condition holds.
/// Yielding another IEnumerator runs it to its end as a nested sequence.
/// </summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new NextFrameWait();

    public static Wait Seconds(float seconds) => new GameSecondsWait(seconds);

    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Called once when the wait begins.</summary>
    internal virtual void Begin(GameTime time)
    {
    }

    /// <summary>True when the sequence may continue this frame.</summary>
    internal abstract bool IsOver(GameTime time);

    private sealed class NextFrameWait : Wait
    {
        internal override bool IsOver(GameTime time) => true;
    }

    private sealed class GameSecondsWait(float seconds) : Wait
    {
        private double _until;

        internal override void Begin(GameTime time) => _until = time.Now + seconds;

        internal override bool IsOver(GameTime time) => time.Now >= _until - 1e-7;
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        private double _until;

        internal override void Begin(GameTime time) => _until = time.RealNow + seconds;

        internal override bool IsOver(GameTime time) => time.RealNow >= _until - 1e-7;
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool IsOver(GameTime time) => condition();
    }
}
