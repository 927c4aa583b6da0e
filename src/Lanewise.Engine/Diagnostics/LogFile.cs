using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Debugging;
using Serilog.Events;

namespace Lanewise.Engine.Diagnostics;

/// <summary>
/// The log file, written by Serilog's file sink: each file holds at most <see cref="Log.FileSizeLimit"/>
/// bytes, a full one rolls over, and only the newest two are kept (the current one and one rotated
/// copy; a file may pass the cap by its last line). The sink never throws: a write that fails (full disk, folder gone) goes to Serilog's
/// self-log, which reports the first failure on standard error and stays quiet after that.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private static int _selfLogReported;
    private readonly Logger _logger;

    private LogFile(Logger logger) => _logger = logger;

    public static LogFile Open(string path, long sizeLimit)
    {
        SelfLog.Enable(ReportOnce);
        var logger = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.File(
                path,
                outputTemplate: "{Timestamp:HH:mm:ss.fff} {Line:l}{NewLine}",
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: sizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2,
                buffered: false)
            .CreateLogger();
        return new LogFile(logger);
    }

    public void Write(Log.Level level, string line)
    {
        var serilogLevel = level switch
        {
            Log.Level.Error => LogEventLevel.Error,
            Log.Level.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        _logger.Write(serilogLevel, "{Line}", line);
    }

    public void Dispose()
    {
        try
        {
            _logger.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // The last buffered bytes could not be written (a full disk): the file keeps what it has.
            ReportOnce(e.Message);
        }
    }

    /// <summary>For tests: the next self-log failure is reported again.</summary>
    internal static void ResetReport() => Interlocked.Exchange(ref _selfLogReported, 0);

    private static void ReportOnce(string message)
    {
        if (Interlocked.Exchange(ref _selfLogReported, 1) != 0)
        {
            return;
        }

        Log.WriteStandardError($"[WARNING] The log file can't be written; logging goes on to standard error only. ({message.Trim()})");
    }
}
