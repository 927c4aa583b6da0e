using System.Globalization;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared;

/// <summary>
/// The player's settings as read from the preferences, each checked against its range where it is read.
/// A value outside it (a hand-edited or damaged file) is brought back, stored fixed, and logged once.
/// </summary>
public static class StoredSettings
{
    /// <summary>Steering modes: 0 arrow buttons, 1 steering wheel, 2 tilt.</summary>
    public const int ControlModes = 3;

    /// <summary>Quality buttons: 0 low, 1 medium, 2 high.</summary>
    public const int QualityLevels = 3;

    /// <summary>Gearbox choices: 0 automatic, 1 manual.</summary>
    public const int GearboxModes = 2;

    /// <summary>A volume, 0 … 1 ("BGValue", "MusicValue").</summary>
    public static float Volume(PreferenceStore prefs, string key)
    {
        float v = prefs.GetFloat(key);
        if (v is >= 0 and <= 1)
        {
            return v;
        }

        float fixedValue = float.IsFinite(v) ? Math.Clamp(v, 0, 1) : 1;
        Fix(prefs, key, v.ToString(CultureInfo.InvariantCulture), fixedValue.ToString(CultureInfo.InvariantCulture), () => prefs.SetFloat(key, fixedValue));
        return fixedValue;
    }

    /// <summary>The steering mode; one that does not exist is reset to the arrow buttons (what an absent key reads).</summary>
    public static int Control(PreferenceStore prefs) => Choice(prefs, PrefKeys.Control, ControlModes, reset: 0);

    /// <summary>The lesson cars' gearbox; anything but 1 (manual) reads, and is stored back as, automatic.</summary>
    public static GearboxMode Gearbox(PreferenceStore prefs) =>
        Choice(prefs, PrefKeys.Gearbox, GearboxModes, reset: 0) == 1 ? GearboxMode.Manual : GearboxMode.Automatic;

    /// <summary>The chosen quality button; out of range it is clamped to the nearest level.</summary>
    public static int Quality(PreferenceStore prefs)
    {
        int v = prefs.GetInt(PrefKeys.Quality);
        return v is >= 0 and < QualityLevels ? v : Choice(prefs, PrefKeys.Quality, QualityLevels, reset: Math.Clamp(v, 0, QualityLevels - 1));
    }

    private static int Choice(PreferenceStore prefs, string key, int count, int reset)
    {
        int v = prefs.GetInt(key);
        if (v >= 0 && v < count)
        {
            return v;
        }

        Fix(prefs, key, v.ToString(CultureInfo.InvariantCulture), reset.ToString(CultureInfo.InvariantCulture), () => prefs.SetInt(key, reset));
        return reset;
    }

    private static void Fix(PreferenceStore prefs, string key, string was, string now, Action store)
    {
        Log.Warn($"Settings: stored \"{key}\" {was} is out of range; using {now}.");
        store();
    }
}
