using System.Text.Json;
using System.Text.Json.Serialization;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;

namespace Lanewise.Packages.ads;

/// <summary>
/// The house network's settings, kept in one small JSON file in the data folder. A missing file is
/// written with the defaults (atomically, so a crash never leaves it empty); a damaged one is set aside
/// and written again with the defaults; a value out of its range is brought back into it, with one log
/// line. Something that is not a regular file is left alone and the defaults are used.
/// </summary>
public sealed class HouseAdSettings
{
    public const string FileName = "house-ads.json";

    /// <summary>Longest load latency taken from the file; a longer one would mean no ad ever loads.</summary>
    public const float MaxLoadLatencySeconds = 30f;

    /// <summary>Longest interstitial delay or gap taken from the file (an hour).</summary>
    public const float MaxInterstitialSeconds = 3600f;

    private const long MaxFileBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Real seconds between a request and its report (a report also waits at least two frames).</summary>
    public float LoadLatencySeconds { get; set; } = 0.4f;

    /// <summary>Fraction of loads that find an ad, 0 … 1.</summary>
    public float FillRate { get; set; } = 1f;

    public HouseAdFailure FailureMode { get; set; } = HouseAdFailure.None;

    /// <summary>Whether the network counts as reachable; null follows the operating system's view.</summary>
    public bool? NetworkReachable { get; set; }

    /// <summary>Off: every load fails, so the game runs without ads.</summary>
    public bool AdsEnabled { get; set; } = true;

    /// <summary>Real seconds from the start of the session before the first interstitial may show.</summary>
    public float InterstitialStartDelaySeconds { get; set; } = 180f;

    /// <summary>Real seconds after an interstitial showed before the next one may.</summary>
    public float InterstitialGapSeconds { get; set; } = 180f;

    /// <summary>Reads the settings at <paramref name="path"/>, writing the defaults there when there is no usable file.</summary>
    public static HouseAdSettings LoadOrCreate(string path)
    {
        var read = AtomicFile.Read(path, MaxFileBytes);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return WriteDefaults(path);
            case FileReadStatus.Link:
                return SetAside(path, read.Reason) ? WriteDefaults(path) : new HouseAdSettings();
            case FileReadStatus.Refused or FileReadStatus.Denied:
                Log.Warn($"House ad settings {path} left alone ({read.Reason}); using the defaults.");
                return new HouseAdSettings();
        }

        HouseAdSettings? settings;
        string problem;
        try
        {
            settings = JsonSerializer.Deserialize<HouseAdSettings>(Utf8Text.WithoutByteOrderMark(read.Bytes).Span, Json);
            problem = settings == null ? "it holds null" : "";
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            settings = null;
            problem = read.Bytes.Length == 0 ? "it is empty" : e.Message;
        }

        if (settings == null)
        {
            return SetAside(path, problem) ? WriteDefaults(path) : new HouseAdSettings();
        }

        settings.Clamp(path);
        return settings;
    }

    /// <summary>Brings every value into its range, one log line for each that was not.</summary>
    public void Clamp(string source)
    {
        LoadLatencySeconds = InRange(source, nameof(LoadLatencySeconds), LoadLatencySeconds, MaxLoadLatencySeconds, 0.4f);
        FillRate = InRange(source, nameof(FillRate), FillRate, 1, 1);
        InterstitialStartDelaySeconds = InRange(source, nameof(InterstitialStartDelaySeconds), InterstitialStartDelaySeconds, MaxInterstitialSeconds, 180f);
        InterstitialGapSeconds = InRange(source, nameof(InterstitialGapSeconds), InterstitialGapSeconds, MaxInterstitialSeconds, 180f);

        if (!Enum.IsDefined(FailureMode))
        {
            Log.Warn($"House ad settings {source}: FailureMode {(int)FailureMode} is not a known failure; using None.");
            FailureMode = HouseAdFailure.None;
        }
    }

    /// <summary>The value, or the nearest one in 0 … <paramref name="max"/> (<paramref name="fallback"/> for a value that is not a number), logged.</summary>
    private static float InRange(string source, string name, float value, float max, float fallback)
    {
        if (float.IsFinite(value) && value >= 0 && value <= max)
        {
            return value;
        }

        float fixedValue = float.IsFinite(value) ? Math.Clamp(value, 0, max) : fallback;
        Log.Warn($"House ad settings {source}: {name} {value} is outside 0 … {max}; using {fixedValue}.");
        return fixedValue;
    }

    private static HouseAdSettings WriteDefaults(string path)
    {
        var defaults = new HouseAdSettings();
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(defaults, Json));
        }
        catch (IOException e)
        {
            Log.Warn($"House ad settings {path} could not be written ({e.Message}); using the defaults.");
        }

        return defaults;
    }

    private static bool SetAside(string path, string problem)
    {
        try
        {
            string aside = DamagedFile.SetAside(path);
            Log.Warn($"House ad settings {path} are damaged ({problem}); set aside as {Path.GetFileName(aside)}, written again with the defaults.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"House ad settings {path} are damaged ({problem}) and could not be set aside ({e.Message}); using the defaults.");
            return false;
        }
    }
}
