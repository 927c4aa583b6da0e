using System.Globalization;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// Writes lesson reports into the data folder's "reports" folder as "&lt;kind&gt;-NN-&lt;time&gt;.json", off the
/// frame: each write runs on a worker after the one before, through the atomic writer, and then only the
/// newest <see cref="Kept"/> reports of that lesson stay.
/// </summary>
public static class LessonReports
{
    public const string Folder = "reports";

    /// <summary>How a run ended, as its report says.</summary>
    public const string Finished = "finished";

    public const string Failed = "failed";

    public const string Left = "left";

    /// <summary>Reports kept per lesson; older ones are deleted after each write.</summary>
    public const int Kept = 20;

    private static readonly object Gate = new();
    private static readonly List<Action> Held = new();
    private static Task _last = Task.CompletedTask;
    private static int _runs;

    /// <summary>
    /// The time part of a report's name: the wall clock's UTC time to the millisecond, or without a clock a
    /// run number, so names sort in the order the runs ended.
    /// </summary>
    public static string Stamp(Lanewise.Packages.device.IWallClock? clock) => clock != null
        ? clock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"run{Interlocked.Increment(ref _runs):000000}");

    /// <summary>
    /// Queues the report of lesson <paramref name="lesson"/> (numbered from 1) for writing, named with
    /// <paramref name="stamp"/> (a time that sorts in order, "20250102-171500-123"). <paramref name="writeCheck"/>, asked on
    /// the worker just before the write, keeps a report out of a data folder that is not this copy's now (one moved
    /// away): such a report is held until <see cref="WriteHeld"/>.
    /// </summary>
    public static void Queue(string dataFolder, string kind, int lesson, string stamp, byte[] report, Func<string?>? writeCheck = null)
    {
        if (string.IsNullOrEmpty(dataFolder))
        {
            return; // a runtime without a data folder keeps no reports
        }

        string folder = Path.Combine(dataFolder, Folder);
        string prefix = string.Create(CultureInfo.InvariantCulture, $"{kind}-{lesson:00}-");
        lock (Gate)
        {
            _last = _last.ContinueWith(_ => Write(folder, prefix, stamp, report, writeCheck), TaskScheduler.Default);
        }
    }

    /// <summary>Queues again the reports held while the data folder was away (it is back, or a new one is in its place).</summary>
    public static void WriteHeld()
    {
        lock (Gate)
        {
            foreach (var write in Held)
            {
                _last = _last.ContinueWith(_ => write(), TaskScheduler.Default);
            }

            Held.Clear();
        }
    }

    /// <summary>Waits until every queued report is written (for tests, tools and the end of the game).</summary>
    public static void Flush()
    {
        Task last;
        lock (Gate)
        {
            last = _last;
        }

        last.Wait();
    }

    /// <summary>The reports of one lesson in <paramref name="dataFolder"/>, oldest first.</summary>
    public static string[] Of(string dataFolder, string kind, int lesson)
    {
        string folder = Path.Combine(dataFolder, Folder);
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var files = Directory.GetFiles(folder, string.Create(CultureInfo.InvariantCulture, $"{kind}-{lesson:00}-*.json"));
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    private static void Write(string folder, string prefix, string stamp, byte[] report, Func<string?>? writeCheck)
    {
        try
        {
            if (writeCheck?.Invoke() is { } refused)
            {
                lock (Gate)
                {
                    Held.Add(() => Write(folder, prefix, stamp, report, writeCheck));
                }

                Log.Warn($"Lesson report held until the data folder is back: {refused}.");
                return;
            }

            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, prefix + stamp + ".json");
            for (int n = 1; File.Exists(path); n++)
            {
                path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{prefix}{stamp}-{n:00}.json"));
            }

            AtomicFile.Write(path, report);
            var all = Directory.GetFiles(folder, prefix + "*.json");
            Array.Sort(all, StringComparer.Ordinal);
            for (int i = 0; i < all.Length - Kept; i++)
            {
                AtomicFile.TryDelete(all[i]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Lesson report not written in {folder}: {e.Message}");
        }
    }
}
