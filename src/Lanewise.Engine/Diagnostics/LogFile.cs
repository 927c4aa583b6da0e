using System.Globalization;
using System.Text;
using Lanewise.Engine.Storage;

namespace Lanewise.Engine.Diagnostics;

/// <summary>
/// The log file: each line is written at once, stamped with the local time, into a <see cref="CappedAppendFile"/>
/// (at most <see cref="Log.FileSizeLimit"/> bytes; a full file rolls over to "lanewise_001.log", replacing the one
/// before, so only the newest two are kept). Writing never throws: the first failure (full disk, folder gone) is
/// reported on standard error and later ones are quiet.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private int _failureReported;
    private readonly CappedAppendFile _file;

    private LogFile(CappedAppendFile file) => _file = file;

    /// <summary>Opens the log; throws <see cref="IOException"/> when it can't be (a folder or a pipe in its place, say).</summary>
    public static LogFile Open(string path, long sizeLimit)
    {
        var file = new CappedAppendFile(path, sizeLimit, note => Log.WriteStandardError("[WARNING] Log: " + note));
        file.Open();
        return new LogFile(file);
    }

    public void Write(Log.Level level, string line)
    {
        // The log is the one place that reads the wall clock in the engine: its lines are for people.
        string stamp = TimeProvider.System.GetLocalNow().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        try
        {
            _file.Append(Encoding.UTF8.GetBytes($"{stamp} {line}\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportOnce(e.Message);
        }
    }

    public void Dispose() => _file.Dispose();

    private void ReportOnce(string message)
    {
        if (Interlocked.Exchange(ref _failureReported, 1) != 0)
        {
            return;
        }

        Log.WriteStandardError($"[WARNING] The log file can't be written; logging goes on to standard error only. ({message.Trim()})");
    }
}
