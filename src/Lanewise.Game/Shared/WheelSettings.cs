using Lanewise.Engine.Input;
using Lanewise.Engine.Preferences;

namespace Lanewise.Game.Shared;

/// <summary>
/// The wheels' calibrations, kept in the preferences beside the key and pad assignments: one text per
/// device name under "Wheel_" + the name, and the names themselves, one a line, under "WheelNames".
/// </summary>
public static class WheelSettings
{
    public const string NamesKey = "WheelNames";

    public static string PrefKey(string deviceName) => "Wheel_" + deviceName;

    /// <summary>Every stored calibration into the input's table (a damaged one is skipped).</summary>
    public static void Apply(PreferenceStore prefs, InputState input)
    {
        input.Wheels.Clear();
        foreach (string name in Names(prefs))
        {
            if (WheelSetting.Parse(prefs.GetString(PrefKey(name))) is { } w)
            {
                input.Wheels[name] = w;
            }
        }
    }

    public static void Save(PreferenceStore prefs, InputState input, string deviceName, WheelSetting setting)
    {
        var names = Names(prefs);
        if (!names.Contains(deviceName))
        {
            names.Add(deviceName);
            prefs.SetString(NamesKey, string.Join('\n', names));
        }

        prefs.SetString(PrefKey(deviceName), setting.ToString());
        input.Wheels[deviceName] = setting;
    }

    private static List<string> Names(PreferenceStore prefs) =>
        prefs.GetString(NamesKey).Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
}
