namespace Lanewise.Engine.Diagnostics;

/// <summary>
/// The engine log: lines go to standard error and, once <see cref="OpenFile"/> was called, to a file
/// in the data folder. Recent lines are kept in memory, per thread, so tests and the debug overlay can
/// read what their own game wrote (tests running side by side each see their own lines).
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    [ThreadStatic]
    private static LinkedList<string>? t_recent;
    private static StreamWriter? _file;

    public enum Level
    {
        Info,
        Warning,
        Error,
    }

    /// <summary>Lowest level written to standard error (the file gets everything).</summary>
    public static Level ConsoleLevel { get; set; } = Level.Warning;

    public static int RecentCapacity { get; set; } = 500;

    public static void Info(string message) => Write(Level.Info, message);

    public static void Warn(string message) => Write(Level.Warning, message);

    public static void Error(string message) => Write(Level.Error, message);

    public static void Write(Level level, string message)
    {
        string line = $"[{level.ToString().ToUpperInvariant()}] {message}";
        var recent = RecentLines;
        recent.AddLast(line);
        while (recent.Count > RecentCapacity)
        {
            recent.RemoveFirst();
        }

        lock (Gate)
        {
            _file?.WriteLine(line);
            if (level >= ConsoleLevel)
            {
                Console.Error.WriteLine(line);
            }
        }
    }

    private static LinkedList<string> RecentLines => t_recent ??= new LinkedList<string>();

    public static IReadOnlyList<string> Recent()
    {
        return RecentLines.ToArray();
    }

    public static void ClearRecent()
    {
        RecentLines.Clear();
    }

    /// <summary>Starts writing to <paramref name="path"/> (replacing the previous run's log). Failure is reported, not fatal.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            try
            {
                _file = new StreamWriter(path, append: false) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[WARNING] Cannot write the log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
