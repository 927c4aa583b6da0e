using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>Sets the settings panel's sliders to the stored volumes each time the panel opens.</summary>
public sealed class VolumeSliders : Component
{
    public UiSlider? Music { get; init; }

    public UiSlider? Effects { get; init; }

    protected override void OnEnabled()
    {
        var prefs = Runtime.Preferences;
        Music?.SetQuietly(prefs.GetFloat(PrefKeys.BGValue));
        Effects?.SetQuietly(prefs.GetFloat(PrefKeys.MusicValue));
    }
}
