using Lanewise.Engine;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The settings a lesson's settings panel changes, stored in the preference store: the background-music
/// volume ("BGValue", the sound slider), the effects volume ("MusicValue", the music slider), the steering
/// mode ("Control") and the graphics quality ("Quality"), read range-checked through
/// <see cref="StoredSettings"/>. Both schools' panels use it.
/// </summary>
public sealed class LessonSettings
{
    private readonly Runtime _runtime;
    private readonly bool _qualityAppliesAtOnce;

    /// <param name="runtime">The lesson's runtime.</param>
    /// <param name="qualityAppliesAtOnce">
    /// Whether a quality button also switches the display's quality and render scale at once (the driving
    /// school); without it the choice is only stored and ticked (the parking school).
    /// </param>
    public LessonSettings(Runtime runtime, bool qualityAppliesAtOnce = true)
    {
        _runtime = runtime;
        _qualityAppliesAtOnce = qualityAppliesAtOnce;
    }

    private SoundManager? Sound => LessonSound.In(_runtime);

    /// <summary>Puts the stored settings on the panel and into the car controls.</summary>
    public void Load(SettingsPanelView panel)
    {
        var prefs = _runtime.Preferences;
        panel.MusicSlider?.SetQuietly(StoredSettings.Volume(prefs, PrefKeys.MusicValue));
        panel.SoundSlider?.SetQuietly(StoredSettings.Volume(prefs, PrefKeys.BGValue));
        ApplyControl(panel, StoredSettings.Control(prefs));
        ShowQuality(panel, StoredSettings.Quality(prefs));
    }

    /// <summary>The sound slider moved: the background music's volume. Returns the value kept.</summary>
    public float BackgroundVolumeMoved(SettingsPanelView panel)
    {
        float value = panel.SoundSlider?.Value ?? 0f;
        _runtime.Preferences.SetFloat(PrefKeys.BGValue, value);
        Sound?.ChangeBgVolume(value);
        panel.SoundSlider?.SetQuietly(value);
        return value;
    }

    /// <summary>The music slider moved: the effects' volume, despite the name. Returns the value kept.</summary>
    public float EffectsVolumeMoved(SettingsPanelView panel)
    {
        float value = panel.MusicSlider?.Value ?? 0f;
        _runtime.Preferences.SetFloat(PrefKeys.MusicValue, value);
        Sound?.ChangeSfxVolume(value);
        panel.MusicSlider?.SetQuietly(value);
        return value;
    }

    public void ChooseControl(SettingsPanelView panel, int value)
    {
        ApplyControl(panel, value);
        _runtime.Preferences.SetInt(PrefKeys.Control, value);
    }

    public void ChooseQuality(SettingsPanelView panel, int value)
    {
        ShowQuality(panel, value);
        _runtime.Preferences.SetInt(PrefKeys.Quality, value);
        if (_qualityAppliesAtOnce)
        {
            GraphicsOptimizer.ApplyChoice(_runtime, value);
        }
    }

    // Steering 0 arrows, 1 wheel, 2 tilt; anything else changes nothing.
    private void ApplyControl(SettingsPanelView panel, int value)
    {
        if (value is < 0 or > 2)
        {
            return;
        }

        VehicleSettings.Of(_runtime).ControlMode = (ControlMode)value;
        for (int i = 0; i < panel.Steering.Length; i++)
        {
            var (button, chosen, plain) = panel.Steering[i];
            CabinButtons.ShowPicture(button, value == i ? chosen : plain);
        }
    }

    // Quality 0 low, 1 medium, 2 high: the chosen button's tick shows.
    private static void ShowQuality(SettingsPanelView panel, int value) =>
        CabinButtons.ShowQuality(panel.Quality.ElementAtOrDefault(0), panel.Quality.ElementAtOrDefault(1), panel.Quality.ElementAtOrDefault(2), value);
}
