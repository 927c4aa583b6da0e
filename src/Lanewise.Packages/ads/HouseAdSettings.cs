using System.Text.Json;
using System.Text.Json.Serialization;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Packages.ads;

/// <summary>
/// The house network's settings, kept in one small JSON file in the data folder. A missing file is
/// written with the defaults; a damaged one is logged and the defaults are used (the file is left alone).
/// </summary>
public sealed class HouseAdSettings
{
    public const string FileName = "house-ads.json";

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

    /// <summary>Reads the settings at <paramref name="path"/>, writing the defaults there when there is no file.</summary>
    public static HouseAdSettings LoadOrCreate(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                return JsonSerializer.Deserialize<HouseAdSettings>(File.ReadAllText(path), Json) ?? new HouseAdSettings();
            }

            var defaults = new HouseAdSettings();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(path, JsonSerializer.Serialize(defaults, Json));
            return defaults;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warn($"House ad settings '{path}' could not be used ({e.Message}); using the defaults.");
            return new HouseAdSettings();
        }
    }
}
