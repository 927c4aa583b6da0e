using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Shared.Quality;

/// <summary>
/// Picks a step of the QualityLadder from the frame costs of a scene's first seconds: after the scene has
/// settled, it looks at the frames in short windows; a window that misses 60 Hz steps the quality down,
/// one with plenty of room steps it back up, but never to a step that missed in this scene. Past its time,
/// or once a window holds at the step it has, it is done and leaves the quality as it is.
/// </summary>
public sealed class QualityTuner
{
    /// <summary>Seconds after the start (and after each change) before frames count: loading and first uploads.</summary>
    public const double SettleSeconds = 1.0;

    public const double WindowSeconds = 2.0;

    /// <summary>Only the scene's first seconds are tuned; later hitches belong to the game, not the machine.</summary>
    public const double TuneSeconds = 12.0;

    /// <summary>A frame that keeps 60 Hz; a little over 1/60 s, so a display's wait for its refresh does not count against it.</summary>
    public const double BudgetMs = 1000.0 / 60 * 1.1;

    /// <summary>A median under this leaves room for the step above.</summary>
    public const double HeadroomMs = 1000.0 / 60 * 0.55;

    private readonly List<double> _window = new();
    private readonly double _end;
    private double _windowStart;
    private int _missedUpTo = -1; // the lightest step that missed; every step up to it is at least as heavy

    public QualityTuner(int step, double now)
    {
        Step = Math.Clamp(step, 0, QualityLadder.Lightest);
        _windowStart = now + SettleSeconds;
        _end = now + TuneSeconds;
    }

    public int Step { get; private set; }

    public bool Done { get; private set; }

    /// <summary>Takes the cost of one frame at game-independent time <paramref name="now"/> (seconds); true when the step changed.</summary>
    public bool Feed(double now, double frameMs)
    {
        if (Done)
        {
            return false;
        }

        if (now >= _end)
        {
            Done = true;
            return false;
        }

        if (now < _windowStart)
        {
            return false;
        }

        _window.Add(frameMs);
        if (now - _windowStart < WindowSeconds)
        {
            return false;
        }

        double total = _window.Sum();
        bool holds = FrameTimeStats.Holds(_window, BudgetMs, total);
        double median = FrameTimeStats.Percentile(_window, 0.5);
        _window.Clear();
        _windowStart = now + SettleSeconds / 2;
        if (!holds && Step < QualityLadder.Lightest)
        {
            _missedUpTo = Math.Max(_missedUpTo, Step);
            Step++;
            return true;
        }

        if (holds && median < HeadroomMs && Step - 1 > _missedUpTo)
        {
            Step--;
            return true;
        }

        Done = holds || Step == QualityLadder.Lightest;
        return false;
    }
}
