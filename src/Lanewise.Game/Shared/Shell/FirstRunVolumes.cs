using Lanewise.Engine.Preferences;

namespace Lanewise.Game.Shared.Shell;

/// <summary>
/// The two volume settings of a fresh install. An absent volume reads 0, and the lesson re-applies the
/// stored volumes when its objective closes, so without these a first lesson would fall silent there.
/// The game writes them when it starts and they are missing; the menu's own first-run defaults write
/// the same values.
/// </summary>
public static class FirstRunVolumes
{
    public const float Music = 0.4f;
    public const float Effects = 1.0f;

    public static void WriteIfMissing(PreferenceStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.BGValue))
        {
            prefs.SetFloat(PrefKeys.BGValue, Music);
        }

        if (!prefs.HasKey(PrefKeys.MusicValue))
        {
            prefs.SetFloat(PrefKeys.MusicValue, Effects);
        }
    }
}
