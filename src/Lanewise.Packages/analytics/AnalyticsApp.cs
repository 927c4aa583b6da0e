using System.Globalization;
using System.Text;
using System.Text.Json;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;

namespace Lanewise.Packages.analytics;

/// <summary>
/// The running analytics application: appends events to its file, one JSON line each. The file is capped like
/// the log: a full one rolls over to "analytics_001.jsonl", replacing the one before.
/// </summary>
public sealed class AnalyticsApp
{
    /// <summary>Largest size of the events file before it rolls over.</summary>
    public const long FileSizeLimit = 1024 * 1024;

    private readonly CappedAppendFile _file;
    private bool _broken;

    internal AnalyticsApp(string path, long sizeLimit = FileSizeLimit) =>
        _file = new CappedAppendFile(path, sizeLimit, note => Log.Warn("Analytics: " + note));

    public int EventCount { get; private set; }

    /// <summary>Appends one event; a failing disk, or something other than a file in its place, turns the service off with one log line.</summary>
    public void LogEvent(string name, long gameFrame, params (string Key, string Value)[] parameters)
    {
        if (_broken)
        {
            return;
        }

        var fields = new Dictionary<string, string> { ["event"] = name, ["frame"] = gameFrame.ToString(CultureInfo.InvariantCulture) };
        foreach (var (k, v) in parameters)
        {
            fields[k] = v;
        }

        try
        {
            _file.Append(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(fields) + "\n"));
            EventCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            _file.Dispose();
            Log.Error($"Analytics: writing {_file.FilePath} failed ({e.Message}); analytics is off for this run.");
        }
    }
}
