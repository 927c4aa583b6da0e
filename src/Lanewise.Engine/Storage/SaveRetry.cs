namespace Lanewise.Engine.Storage;

/// <summary>
/// When to try a failed save again: 1 s after the first failure, then 2 s, 4 s … at most 30 s apart,
/// on the clock it is given (the runtime's real clock in the game, a hand-moved one in tests). Holds
/// the reason of the last failure until a save succeeds, which is what the player's notice shows.
/// </summary>
public sealed class SaveRetry
{
    public const double FirstDelay = 1;
    public const double LongestDelay = 30;

    private readonly Func<double> _clock;
    private double _nextAttempt;

    public SaveRetry(Func<double> clock) => _clock = clock;

    /// <summary>Why the last save failed; null once a save succeeded (or none failed).</summary>
    public string? Problem { get; private set; }

    /// <summary>Failures in a row since the last success.</summary>
    public int Failures { get; private set; }

    /// <summary>Seconds from the last failure to the next try; 0 while nothing failed.</summary>
    public double Delay { get; private set; }

    /// <summary>Whether a save may be tried now.</summary>
    public bool IsDue => Failures == 0 || _clock() >= _nextAttempt - 1e-9;

    /// <summary>Records a failed save and schedules the next try. True when the reason is new (worth a log line).</summary>
    public bool Failed(string reason)
    {
        bool news = reason != Problem;
        Failures++;
        Delay = Math.Min(LongestDelay, FirstDelay * Math.Pow(2, Math.Min(Failures - 1, 16)));
        _nextAttempt = _clock() + Delay;
        Problem = reason;
        return news;
    }

    /// <summary>Records a successful save. True when it ends a run of failures.</summary>
    public bool Succeeded()
    {
        bool recovered = Failures > 0;
        Failures = 0;
        Delay = 0;
        Problem = null;
        return recovered;
    }
}
