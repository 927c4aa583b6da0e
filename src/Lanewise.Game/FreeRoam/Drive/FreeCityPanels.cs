/*
 * Builds the pause and settings panels on the overlay, hides both and stores them in the manager.
 * The keyboard code reads their active state there to decide whether the driving keys count.
 * Buttons pass command words to the manager, and those that leave a panel for the drive or for the
 * other panel hide their own panel first.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>The open drive's pause panel (resume, restart, home, settings, music) and its settings panel (volumes).</summary>
public static class FreeCityPanels
{
    public static void Build(SceneObject overlay, gameManager gm)
    {
        var pause = WidgetKit.Sheet(overlay, "PausePanel", "PAUSED", new Vector2(760, 560));
        // Child 1 of a sheet is the card that holds its content, so the buttons go there and not
        // on the sheet itself.
        var card = pause.Child(1)!;
        UiBuild.Button(card, "ResumeButton", "RESUME", UiBuild.Center, new Vector2(0, -60), new Vector2(460, 100), Theme.Go).OnClick(() =>
        {
            pause.SetActive(false);
            gm.methods("resume");
        });
        UiBuild.Button(card, "RestartButton", "RESTART", UiBuild.Center, new Vector2(-120, 60), new Vector2(220, 90), Theme.Sky).OnClick(() => gm.methods("restart"));
        UiBuild.Button(card, "HomeButton", "HOME", UiBuild.Center, new Vector2(120, 60), new Vector2(220, 90), Theme.Stop).OnClick(() => gm.methods("home"));
        UiBuild.Button(card, "PauseSettingButton", "SETTINGS", UiBuild.Center, new Vector2(-120, 170), new Vector2(220, 80), Theme.Navy, fontSize: 30).OnClick(() =>
        {
            pause.SetActive(false);
            gm.methods("setting");
        });
        var music = UiBuild.Button(card, "MusicButton", "MUSIC ON", UiBuild.Center, new Vector2(120, 170), new Vector2(220, 80), Theme.Navy, fontSize: 30);
        music.OnClick(() =>
        {
            gm.methods("bgMusic");
            // Read after the command has run, so the caption shows the new state of mute, not the
            // one before the click.
            music.Object.Child(0)!.GetComponent<UiText>()!.Text = gm.mute ? "MUSIC OFF" : "MUSIC ON";
        });
        pause.SetActive(false);
        gm.pausedPanel = pause;

        var settings = WidgetKit.Sheet(overlay, "SettingPanel", "SETTINGS", new Vector2(1100, 560));
        var sheet = settings.Child(1)!;
        // Declared first because each handler reads its own slider; it is assigned by the time the
        // handler is run by a change.
        UiSlider? musicSlider = null, effectsSlider = null;
        musicSlider = WidgetKit.Slider(sheet, "SoundSlider", "MUSIC", -90, () =>
        {
            // Each change is both saved and applied at once. The object names mislead:
            // "SoundSlider" sets the music under BGValue, and "MusicSlider" sets the effects under
            // MusicValue.
            gm.Runtime.Preferences.SetFloat(PrefKeys.BGValue, musicSlider!.Value);
            SoundManager.Instance?.ChangeBgVolume(musicSlider.Value);
        });
        effectsSlider = WidgetKit.Slider(sheet, "MusicSlider", "EFFECTS", 20, () =>
        {
            gm.Runtime.Preferences.SetFloat(PrefKeys.MusicValue, effectsSlider!.Value);
            SoundManager.Instance?.ChangeSfxVolume(effectsSlider.Value);
        });
        settings.AddComponent(new VolumeSliders { Music = musicSlider, Effects = effectsSlider });
        UiBuild.Button(sheet, "BackSettingButton", "BACK", UiBuild.Bottom, new Vector2(0, -40), new Vector2(320, 90), Theme.Accent, Theme.TextDark).OnClick(() =>
        {
            settings.SetActive(false);
            // Goes straight back to the drive even when opened from the pause panel, which was
            // hidden on the way here.
            gm.methods("resume");
        });
        settings.SetActive(false);
        gm.settingPanel = settings;
    }
}
