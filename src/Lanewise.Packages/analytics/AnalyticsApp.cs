/*
 * Writes each event as one flat JSON object on its own line at the end of a file. LocalAnalytics
 * creates the instance once its folder check passes and hands out that same one afterwards. The
 * first failed write latches the object off, so later events return at once without touching the
 * disk or logging again.
 */
using System.Globalization;
using System.Text.Json;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Packages.analytics;

/// <summary>The running analytics application: appends events to its file.</summary>
public sealed class AnalyticsApp
{
    private readonly string _path;
    private bool _broken;

    internal AnalyticsApp(string path) => _path = path;

    public int EventCount { get; private set; }

    /// <summary>Appends one event; a failing disk turns the service off with one log line.</summary>
    public void LogEvent(string name, long gameFrame, params (string Key, string Value)[] parameters)
    {
        if (_broken)
        {
            return;
        }

        var fields = new Dictionary<string, string> { ["event"] = name, ["frame"] = gameFrame.ToString(CultureInfo.InvariantCulture) };
        foreach (var (k, v) in parameters)
        {
            // A repeated key keeps its last value.
            fields[k] = v;
        }

        try
        {
            File.AppendAllText(_path, JsonSerializer.Serialize(fields) + "\n");
            // Counts only events whose append succeeded.
            EventCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            Log.Error($"Analytics: writing {_path} failed ({e.Message}); analytics is off for this run.");
        }
    }
}
