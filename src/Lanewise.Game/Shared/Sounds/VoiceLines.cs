using Lanewise.Engine.Audio;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Shared.Sounds;

/// <summary>
/// The spoken lines: recorded WAV files in the assets' voice folder, one per clip, made by
/// tools/make-voices.sh from tools/voices.txt. A missing or damaged file becomes a soft chime.
/// </summary>
public static class VoiceLines
{
    public const string Folder = "voice";

    /// <summary>Every clip that is spoken guidance (the names of the files without ".wav").</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "introClip", "instructionClip", "zebraCrossInstr", "giveWayInstr", "stopSignInstr", "speedLimitInstr",
        "doubleLineInstr", "indicatorIns", "trafficLightClip", "leftIndicatorClip", "doubleSolidClip", "stopClip",
        "givewaySignClip", "headlightClip", "zebraCrossingClip", "u_TurnClip", "rainClip", "testClip_1",
        "slowerSpeedClip", "onewayClip", "overtakeClip", "noRightTurnClip", "roadConstructionClip", "speedbrakerClip",
        "roadmarkerClip", "keepMovingClip", "singleRoadClip", "finalTestClip", "crossRoadClip", "doubleLineClip",
        "givewayClip", "leftIndi", "stopclip", "trafficClip", "speedLimitClip", "brakeRuleClip",
        "turnLeft", "turnRight", "takeU_Turn", "touchLine", "noUTurn",
    ];

    // Files are named after their clips; a name that only differs in case from an earlier one gets "_2",
    // so the files stay apart on case-insensitive disks (tools/make-voices.sh applies the same rule).
    private static readonly Dictionary<string, string> FileNames = NameFiles();

    public static string PathOf(string assetsFolder, string name) =>
        Path.Combine(assetsFolder, Folder, FileNames.GetValueOrDefault(name, name) + ".wav");

    /// <summary>Loads one line; on failure logs one warning and returns the fallback chime under the same name.</summary>
    public static AudioClip Load(string assetsFolder, string name)
    {
        string path = PathOf(assetsFolder, name);
        try
        {
            var (samples, rate) = WavReader.Read(File.ReadAllBytes(path));
            if (samples.Length > 0)
            {
                return new AudioClip(name, samples, rate);
            }

            Log.Warn($"Voice line '{name}' in {path} is empty; a chime plays instead.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warn($"Voice line '{name}' could not be read from {path} ({e.Message}); a chime plays instead.");
        }

        return UiSounds.Fallback(name);
    }

    private static Dictionary<string, string> NameFiles()
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var files = new Dictionary<string, string>();
        foreach (string name in Names)
        {
            files[name] = seen.Add(name) ? name : name + "_2";
        }

        return files;
    }
}
