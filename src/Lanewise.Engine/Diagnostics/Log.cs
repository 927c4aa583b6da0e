namespace Lanewise.Engine.Diagnostics;

/// <summary>
/// The engine log: lines go to standard error (from <see cref="ConsoleLevel"/> up) and, once
/// <see cref="OpenFile"/> was called, to a size-capped file in the data folder. Logging never throws
/// and never floods: identical lines in a row are folded into one "… repeated N times" line, and a
/// file that cannot be written is reported once. Recent lines are kept in memory, per thread, so tests
/// and the debug overlay can read what their own game wrote (tests running side by side each see their
/// own lines); runs of repeats are folded per thread too, since a flood comes from one loop.
/// </summary>
public static class Log
{
    /// <summary>Largest size of one log file; a full file rolls over and one older copy is kept.</summary>
    public const long DefaultFileSizeLimit = 1024 * 1024;

    private static readonly object Gate = new();
    [ThreadStatic]
    private static LinkedList<string>? t_recent;
    [ThreadStatic]
    private static RepeatFolder? t_repeats;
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
        Repeats.Add(level, line, Emit);
    }

    /// <summary>
    /// Writes a line to the log file and the recent lines but never to standard error: one of many details that a
    /// single summary line on standard error stands for.
    /// </summary>
    public static void FileOnly(Level level, string message)
    {
        Repeats.Flush(Emit);
        Repeats.Reset();
        Emit(level, $"[{level.ToString().ToUpperInvariant()}] {message}", toConsole: false);
    }

    public static IReadOnlyList<string> Recent() => RecentLines.ToArray();

    public static void ClearRecent()
    {
        Repeats.Flush(Emit);
        Repeats.Reset();
        RecentLines.Clear();
    }

    private static LinkedList<string> RecentLines => t_recent ??= new LinkedList<string>();

    private static RepeatFolder Repeats => t_repeats ??= new RepeatFolder();

    /// <summary>Starts writing to <paramref name="path"/> (and its rotated copy beside it). Failure is reported once, never thrown.</summary>
    public static void OpenFile(string path)
    {
        Repeats.Flush(Emit);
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
        Repeats.Flush(Emit);
        Repeats.Reset();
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
        _file?.Dispose();
        _file = null;
    }

    private static void Emit(Level level, string line) => Emit(level, line, toConsole: true);

    private static void Emit(Level level, string line, bool toConsole)
    {
        var recent = RecentLines;
        recent.AddLast(line);
        while (recent.Count > RecentCapacity)
        {
            recent.RemoveFirst();
        }

        lock (Gate)
        {
            _file?.Write(level, line);
            if (toConsole && level >= ConsoleLevel)
            {
                WriteStandardError(line);
            }
        }
    }
}
