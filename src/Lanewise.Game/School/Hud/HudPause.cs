/*
 * Puts the pause and settings buttons on the display and builds the pause and settings sheets on
 * the overlay, all driving one DrivingManager. Build is the entry point; the private helpers
 * forward to WidgetKit with the sheet's own captions, positions and callbacks. Controls reach the
 * manager by method name or through a lambda, and the objects it has to switch or read later are
 * stored in its fields.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.School.Hud;

/// <summary>The pause and settings buttons, the pause panel, and the settings panel (volumes, steering mode, quality).</summary>
public static class HudPause
{
    public const string ArrowsPicture = SteeringModePictures.Arrows;
    public const string WheelPicture = SteeringModePictures.Wheel;
    public const string TiltPicture = SteeringModePictures.Tilt;

    public static void Build(SceneObject hud, SceneObject overlay, DrivingManager dm)
    {
        // The second button's x of 136 is this one's 40 plus its size of 88 and a gap of 8, so a
        // new size means moving the neighbour too.
        HudKit.IconButton(hud, "PauseButton", HudPictures.Pause, UiBuild.TopLeft, new Vector2(40, 38), 88, "PAUSE", dm, nameof(DrivingManager.Pause_fun));
        HudKit.IconButton(hud, "SettingButton", HudPictures.Settings, UiBuild.TopLeft, new Vector2(136, 38), 88, "SETTINGS", dm, nameof(DrivingManager.Setting_fun));

        // The last action is a lambda because Watch belongs to InstructorSeat, not the manager.
        // The scene attaches the manager and that component only after building the display, so
        // the lookup has to wait for the click; without the component, the click does nothing.
        dm.pausePanel = PauseSheet.Build(
            overlay, dm, nameof(DrivingManager.Resume_fun), nameof(DrivingManager.Restart_fun), nameof(DrivingManager.Home_fun),
            () => dm.Object.GetComponent<InstructorSeat>()?.Watch());

        var settings = Sheet(overlay, "SettingPanel", "SETTINGS", new Vector2(1100, 760));
        // Child 1 is the card; child 0 is the dimmer, so controls added there would miss the card.
        var sheet = settings.Child(1)!;
        // Field names and captions differ: soundSlider is the MUSIC row, musicSlider the EFFECTS
        // row.
        dm.soundSlider = Slider(sheet, "SoundSlider", "MUSIC", -210, () => dm.Sound_fun());
        dm.musicSlider = Slider(sheet, "MusicSlider", "EFFECTS", -110, () => dm.Music_fun());

        HudKit.Caption(sheet, "SteeringCaption", "STEERING", 32, UiBuild.Center, new Vector2(-380, 20), new Vector2(240, 50), Theme.TextDark);
        // The argument is the steering mode: 0 arrows, 1 wheel, 2 tilt. Columns are 200 units
        // apart, shared with the quality row.
        dm.arrowBtn = Mode(sheet, "ArrowBtn", -130, () => dm.Control_fun(0));
        dm.steeringBtn = Mode(sheet, "SteeringBtn", 70, () => dm.Control_fun(1));
        dm.tiltBtn = Mode(sheet, "TiltBtn", 270, () => dm.Control_fun(2));
        // The manager gets picture names, not images; each selected picture must exist under the
        // plain name plus "_on".
        dm.arrowBtnImg = ArrowsPicture;
        dm.arrowBtnSelectImg = ArrowsPicture + "_on";
        dm.steeringBtnImg = WheelPicture;
        dm.steeringBtnSelectImg = WheelPicture + "_on";
        dm.tiltBtnImg = TiltPicture;
        dm.tiltBtnSelectImg = TiltPicture + "_on";

        HudKit.Caption(sheet, "QualityCaption", "QUALITY", 32, UiBuild.Center, new Vector2(-380, 170), new Vector2(240, 50), Theme.TextDark);
        dm.lowQualityBtn = Quality(sheet, "LowQualityBtn", "LOW", -130, () => dm.Quality_fun(0));
        dm.mediumQualityBtn = Quality(sheet, "MediumQualityBtn", "MEDIUM", 70, () => dm.Quality_fun(1));
        dm.highQualityBtn = Quality(sheet, "HighQualityBtn", "HIGH", 270, () => dm.Quality_fun(2));

        UiBuild.Button(sheet, "BackSettingButton", "BACK", UiBuild.Bottom, new Vector2(0, -40), new Vector2(320, 90), Theme.Accent, Theme.TextDark).Bind(dm, nameof(DrivingManager.BackSetting_fun));
        settings.SetActive(false);
        dm.settingPanel = settings;
    }

    // A dimmed full-screen sheet: child 0 the dimmer, child 1 the card with its title.
    private static SceneObject Sheet(SceneObject overlay, string name, string title, Vector2 size) =>
        WidgetKit.Sheet(overlay, name, title, size);

    private static UiSlider Slider(SceneObject sheet, string name, string caption, float y, Action changed) =>
        WidgetKit.Slider(sheet, name, caption, y, changed);

    private static SceneObject Mode(SceneObject sheet, string name, float x, Action click) =>
        WidgetKit.Mode(sheet, name, x, click);

    // A quality button: child 0 is its tick mark.
    private static SceneObject Quality(SceneObject sheet, string name, string label, float x, Action click) =>
        WidgetKit.Quality(sheet, name, label, x, click);
}
