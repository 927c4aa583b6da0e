namespace Lanewise.Engine.Diagnostics;

/// <summary>
/// The engine log: lines go to standard error and, once <see cref="OpenFile"/> was called, to a file
/// in the data folder. Recent lines are kept in memory so tests and the debug overlay can read them.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly LinkedList<string> RecentLines = new();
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
        lock (Gate)
        {
            RecentLines.AddLast(line);
            while (RecentLines.Count > RecentCapacity)
            {
                RecentLines.RemoveFirst();
            }

            _file?.WriteLine(line);
            if (level >= ConsoleLevel)
            {
                Console.Error.WriteLine(line);
            }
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
            RecentLines.Clear();
        }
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
