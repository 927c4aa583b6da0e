namespace Lanewise.Engine.Diagnostics;

/// <summary>
/// What the frames cost the machine, as the window's loop measures them: the time from the start of a frame's
/// update to the end of its drawing, before any wait for the next frame. A headless run records nothing, so
/// code that tunes itself to the machine only acts on a real display.
/// </summary>
public sealed class FrameCosts
{
    /// <summary>The cost of the latest recorded frame in milliseconds.</summary>
    public double LastMs { get; private set; }

    /// <summary>How many costs were recorded so far; a reader notes it to see whether a new one came.</summary>
    public long Count { get; private set; }

    /// <summary>Called by the window's loop after each drawn frame.</summary>
    public void Record(double milliseconds)
    {
        LastMs = Math.Max(0, milliseconds);
        Count++;
    }
}
