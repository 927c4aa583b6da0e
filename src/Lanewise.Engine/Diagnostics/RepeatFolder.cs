namespace Lanewise.Engine.Diagnostics;

/// <summary>
/// Folds runs of identical log lines: the first is written, the rest are counted, and one
/// "… repeated N times" line follows when a different line comes (or the log closes).
/// A run that goes on for good is still summed up every <see cref="SummaryEvery"/> repeats.
/// </summary>
internal sealed class RepeatFolder
{
    public const int SummaryEvery = 10_000;

    private string? _last;
    private Log.Level _lastLevel;
    private int _repeats;

    /// <summary>Feeds a line; <paramref name="emit"/> receives what should actually be written, in order.</summary>
    public void Add(Log.Level level, string line, Action<Log.Level, string> emit)
    {
        if (line == _last)
        {
            _repeats++;
            if (_repeats >= SummaryEvery)
            {
                Flush(emit);
            }

            return;
        }

        Flush(emit);
        _last = line;
        _lastLevel = level;
        emit(level, line);
    }

    /// <summary>Writes the pending summary, if any.</summary>
    public void Flush(Action<Log.Level, string> emit)
    {
        if (_repeats > 0)
        {
            emit(_lastLevel, $"… repeated {_repeats} {(_repeats == 1 ? "time" : "times")}");
            _repeats = 0;
        }
    }

    public void Reset()
    {
        _last = null;
        _repeats = 0;
    }
}
