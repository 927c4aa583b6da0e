using Lanewise.Engine.Preferences;

namespace Lanewise.Game.Shared.Access;

/// <summary>
/// The accessibility settings as stored in the preferences: colour vision, HUD scale and subtitles. Each
/// reads its key with the usual default when absent, and a value out of range reads as that default.
/// </summary>
public static class AccessSettings
{
    public const int MinScale = 80;
    public const int MaxScale = 150;
    public const int ScaleStep = 10;

    public static ColourVision Colours(PreferenceStore prefs) =>
        prefs.GetInt(PrefKeys.ColourVision) is var v && Enum.IsDefined(typeof(ColourVision), v) ? (ColourVision)v : ColourVision.Off;

    public static void SetColours(PreferenceStore prefs, ColourVision mode) => prefs.SetInt(PrefKeys.ColourVision, (int)mode);

    /// <summary>The HUD scale in per cent; absent or out of range reads 100.</summary>
    public static int HudScale(PreferenceStore prefs) =>
        prefs.GetInt(PrefKeys.HudScale) is var v && v is >= MinScale and <= MaxScale ? v : 100;

    public static void SetHudScale(PreferenceStore prefs, int percent) =>
        prefs.SetInt(PrefKeys.HudScale, Math.Clamp(percent, MinScale, MaxScale));

    /// <summary>Subtitles are on unless the player switched them off.</summary>
    public static bool Subtitles(PreferenceStore prefs) => prefs.GetInt(PrefKeys.Subtitles) != 2;

    public static void SetSubtitles(PreferenceStore prefs, bool on) => prefs.SetInt(PrefKeys.Subtitles, on ? 1 : 2);
}
