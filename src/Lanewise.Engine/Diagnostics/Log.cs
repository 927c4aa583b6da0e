namespace Lanewise.Engine.Diagnostics;

/// <summary>
/// The engine log: lines go to standard error (from <see cref="ConsoleLevel"/> up) and, once
/// <see cref="OpenFile"/> was called, to a size-capped file in the data folder. Logging never throws
/// and never floods: identical lines in a row are folded into one "… repeated N times" line, and a
/// file that cannot be written is reported once. Recent lines are kept in memory so tests and the
/// debug overlay can read them.
/// </summary>
public static class Log
{
    /// <summary>Largest size of one log file; a full file rolls over and one older copy is kept.</summary>
    public const long DefaultFileSizeLimit = 1024 * 1024;

    private static readonly object Gate = new();
    private static readonly LinkedList<string> RecentLines = new();
    private static readonly RepeatFolder Repeats = new();
    private static LogFile? _file;

    public enum Level
    {
        Info,
        Warning,
        Error,
    }

    /// <summary>Lowest level written to standard error (the file gets everything).</summary>
    public static Level ConsoleLevel { get; set; } = Level.Warning;

    public static int RecentCapacity { get; set; } = 500;

    /// <summary>Size cap of each log file, taken when the file is opened.</summary>
    public static long FileSizeLimit { get; set; } = DefaultFileSizeLimit;

    public static void Info(string message) => Write(Level.Info, message);

    public static void Warn(string message) => Write(Level.Warning, message);

    public static void Error(string message) => Write(Level.Error, message);

    public static void Write(Level level, string message)
    {
        string line = $"[{level.ToString().ToUpperInvariant()}] {message}";
        lock (Gate)
        {
            Repeats.Add(level, line, Emit);
        }
    }

    public static IReadOnlyList<string> Recent()
    {
        lock (Gate)
        {
            return RecentLines.ToArray();
        }
    }

    public static void ClearRecent()
    {
        lock (Gate)
        {
            Repeats.Flush(Emit);
            Repeats.Reset();
            RecentLines.Clear();
        }
    }

    /// <summary>Starts writing to <paramref name="path"/> (and its rotated copy beside it). Failure is reported once, never thrown.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseLocked();
            try
            {
                _file = LogFile.Open(path, FileSizeLimit);
            }
            catch (Exception e)
            {
                WriteStandardError($"[WARNING] Cannot write the log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseLocked();
        }
    }

    /// <summary>Writes one line to standard error, ignoring a closed or broken stream.</summary>
    internal static void WriteStandardError(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to report to.
        }
    }

    private static void CloseLocked()
    {
        Repeats.Flush(Emit);
        Repeats.Reset();
        _file?.Dispose();
        _file = null;
    }

    private static void Emit(Level level, string line)
    {
        RecentLines.AddLast(line);
        while (RecentLines.Count > RecentCapacity)
        {
            RecentLines.RemoveFirst();
        }

        _file?.Write(level, line);
        if (level >= ConsoleLevel)
        {
            WriteStandardError(line);
        }
    }
}
