using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Shell;

/// <summary>The level map's progress bar with five stage markers, one per quarter of progress.</summary>
public sealed class levelmanagerNew : Component
{
    public bool dubai;
    public bool india;
    public bool paris;
    public SceneObject?[] levels = new SceneObject?[5];
    public UiImage? progressbar;
    public float progresvalue;

    protected override void OnStarted()
    {
        if (!dubai)
        {
            return;
        }

        progresvalue = Runtime.Preferences.GetFloat(PrefKeys.progresss_save);
        if (progressbar != null)
        {
            progressbar.Fill = progresvalue;
        }
    }

    /// <summary>
    /// Moves the map to stage 4 × <paramref name="progvalue"/> (only 0, 0.25, 0.5, 0.75 and 1 are accepted).
    /// The stored progress only ever rises.
    /// </summary>
    public void levelloadwithprogress(float progvalue)
    {
        if (progvalue is not (0f or 0.25f or 0.5f or 0.75f or 1f))
        {
            return;
        }

        int stage = (int)(4 * progvalue);
        if (stage > 0 && stage - 1 < levels.Length)
        {
            levels[stage - 1]?.SetActive(false);
        }

        if (stage < levels.Length)
        {
            levels[stage]?.SetActive(true);
        }

        var prefs = Runtime.Preferences;
        if (progvalue > prefs.GetFloat(PrefKeys.progresss_save))
        {
            prefs.SetFloat(PrefKeys.progresss_save, progvalue);
        }

        progresvalue = prefs.GetFloat(PrefKeys.progresss_save);
        if (progressbar != null)
        {
            progressbar.Fill = progresvalue;
        }
    }
}
