using System.Diagnostics;
using System.Globalization;
using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Desktop.Hosting;

/// <summary>How long the process took from its start to the first frame on screen, written to the log once.</summary>
public static class StartupReport
{
    public const string Prefix = "Start-up: first frame of scene ";

    public static void FirstFrame(Runtime runtime)
    {
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        int scene = runtime.Scenes.Active?.BuildIndex ?? -1;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{scene} drawn {ms:0} ms after the process started."));
    }

    /// <summary>The milliseconds a log line of <see cref="FirstFrame"/> gives, or null for another line.</summary>
    public static double? Parse(string line)
    {
        int at = line.IndexOf(Prefix, StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }

        var words = line[(at + Prefix.Length)..].Split(' ');
        return words.Length > 2 && double.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) ? ms : null;
    }
}
