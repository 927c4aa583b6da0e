using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game.Menu;

/// <summary>
/// The menu's first-run defaults, the player's name, and the repair of stored settings that are out of
/// range (a hand-edited or damaged preferences file): each is clamped or reset with one log line.
/// </summary>
public static class MenuDefaults
{
    public const string PlayerNameKey = "PlayerName";
    public const int NameLimit = 16;
    public const string DefaultName = "Learner";
    public const int AvatarCount = 6;

    /// <summary>Written, in this order, while the privacy notice has not been accepted.</summary>
    public static void WriteFirstRun(PreferenceStore prefs)
    {
        prefs.SetFloat(PrefKeys.CarSelect, 0f);
        prefs.SetFloat(PrefKeys.BGValue, 0.4f);
        prefs.SetFloat(PrefKeys.MusicValue, 1.0f);
        prefs.SetInt(PrefKeys.Color(0, 0), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Color(1, 7), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Color(2, 2), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Color(3, 3), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Color(4, 4), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Rims(0, 0), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Rims(1, 1), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Rims(2, 2), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Rims(3, 3), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Rims(4, 4), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.Accept, 2);
    }

    /// <summary>Puts every menu setting back in its range.</summary>
    public static void ClampStored(PreferenceStore prefs)
    {
        ClampInt(prefs, PrefKeys.Control, 0, 2, 1);
        ClampInt(prefs, PrefKeys.Quality, 0, 2, 2);
        ClampFloat(prefs, PrefKeys.BGValue);
        ClampFloat(prefs, PrefKeys.MusicValue);
        ClampInt(prefs, PrefKeys.Avatar, 0, AvatarCount - 1, 0);
        string name = prefs.GetString(PlayerNameKey);
        string clean = CleanName(name);
        if (prefs.HasKey(PlayerNameKey) && clean != name)
        {
            Log.Warn($"Menu: the stored player name ({name.Length} characters) was not a valid name; it is now '{clean}'.");
            prefs.SetString(PlayerNameKey, clean);
        }
    }

    /// <summary>The player's name, or the default name before one is set.</summary>
    public static string PlayerName(PreferenceStore prefs)
    {
        string name = CleanName(prefs.GetString(PlayerNameKey));
        return name.Length > 0 ? name : DefaultName;
    }

    /// <summary>A name without control characters or outer spaces, cut to <see cref="NameLimit"/> characters.</summary>
    public static string CleanName(string name)
    {
        var kept = new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return kept.Length > NameLimit ? kept[..NameLimit].TrimEnd() : kept;
    }

    private static void ClampInt(PreferenceStore prefs, string key, int min, int max, int reset)
    {
        if (!prefs.HasKey(key))
        {
            return;
        }

        int v = prefs.GetInt(key);
        if (v < min || v > max)
        {
            Log.Warn($"Menu: stored \"{key}\" = {v} is out of range {min}…{max}; reset to {reset}.");
            prefs.SetInt(key, reset);
        }
    }

    private static void ClampFloat(PreferenceStore prefs, string key)
    {
        if (!prefs.HasKey(key))
        {
            return;
        }

        float v = prefs.GetFloat(key);
        if (float.IsNaN(v) || v < 0 || v > 1)
        {
            float c = float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);
            Log.Warn($"Menu: stored \"{key}\" = {v} is outside 0…1; set to {c}.");
            prefs.SetFloat(key, c);
        }
    }
}
