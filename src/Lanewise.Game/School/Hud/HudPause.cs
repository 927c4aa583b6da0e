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
    public const string ArrowsPicture = "mode_arrows";
    public const string WheelPicture = "mode_wheel";
    public const string TiltPicture = "mode_tilt";

    public static void Build(SceneObject hud, SceneObject overlay, DrivingManager dm)
    {
        HudKit.IconButton(hud, "PauseButton", HudPictures.Pause, UiBuild.TopLeft, new Vector2(40, 40), 84, "PAUSE", dm, nameof(DrivingManager.Pause_fun));
        HudKit.IconButton(hud, "SettingButton", HudPictures.Settings, UiBuild.TopLeft, new Vector2(134, 40), 84, "SETTINGS", dm, nameof(DrivingManager.Setting_fun));

        var pause = Sheet(overlay, "PausePanel", "PAUSED", new Vector2(720, 520));
        var card = pause.Child(1)!;
        UiBuild.Button(card, "ResumeButton", "RESUME", UiBuild.Center, new Vector2(0, -30), new Vector2(440, 100), Theme.Go).Bind(dm, nameof(DrivingManager.Resume_fun));
        UiBuild.Button(card, "PauseRestartButton", "RESTART", UiBuild.Center, new Vector2(-115, 100), new Vector2(210, 90), Theme.Sky).Bind(dm, nameof(DrivingManager.Restart_fun));
        UiBuild.Button(card, "PauseHomeButton", "HOME", UiBuild.Center, new Vector2(115, 100), new Vector2(210, 90), Theme.Stop).Bind(dm, nameof(DrivingManager.Home_fun));
        UiBuild.Button(card, "WatchInstructorButton", "WATCH THE INSTRUCTOR", UiBuild.Center, new Vector2(0, 200), new Vector2(500, 80), Theme.Accent, Theme.TextDark, fontSize: 30f)
            .OnClick(() => dm.Object.GetComponent<InstructorSeat>()?.Watch());
        pause.SetActive(false);
        dm.pausePanel = pause;

        var settings = Sheet(overlay, "SettingPanel", "SETTINGS", new Vector2(1100, 760));
        var sheet = settings.Child(1)!;
        dm.soundSlider = Slider(sheet, "SoundSlider", "MUSIC", -210, () => dm.Sound_fun());
        dm.musicSlider = Slider(sheet, "MusicSlider", "EFFECTS", -110, () => dm.Music_fun());

        HudKit.Caption(sheet, "SteeringCaption", "STEERING", 32, UiBuild.Center, new Vector2(-380, 20), new Vector2(240, 50), Theme.TextDark);
        dm.arrowBtn = Mode(sheet, "ArrowBtn", -130, () => dm.Control_fun(0));
        dm.steeringBtn = Mode(sheet, "SteeringBtn", 70, () => dm.Control_fun(1));
        dm.tiltBtn = Mode(sheet, "TiltBtn", 270, () => dm.Control_fun(2));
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
    private static SceneObject Sheet(SceneObject overlay, string name, string title, Vector2 size)
    {
        var root = UiBuild.Stretch(overlay, name);
        UiBuild.Backdrop(root, "Dim", Color.Hex("#000000a0"));
        var card = UiBuild.Panel(root, "Card", UiBuild.Center, Vector2.Zero, size, Theme.Card, ImageShape.Rounded, 0.08f);
        var head = UiBuild.Panel(card, "Heading", UiBuild.Top, new Vector2(0, -40), new Vector2(440, 90), Theme.Accent, ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(head, "Title", title, 50, Theme.TextDark);
        return root;
    }

    private static UiSlider Slider(SceneObject sheet, string name, string caption, float y, Action changed)
    {
        HudKit.Caption(sheet, name + "Caption", caption, 32, UiBuild.Center, new Vector2(-380, y), new Vector2(240, 50), Theme.TextDark);
        const float width = 560;
        var track = UiBuild.Panel(sheet, name, UiBuild.Center, new Vector2(130, y), new Vector2(width, 30), Theme.CardShade, ImageShape.Rounded, 0.5f);
        var fill = UiBuild.Stretch(track, "Fill");
        var img = UiBuild.Image(fill, Theme.Sky, ImageShape.Rounded, roundness: 0.5f);
        img.Method = FillMethod.Horizontal;
        img.CatchesPointer = false;
        var knob = UiBuild.Box(track, "Knob", UiBuild.Left, Vector2.Zero, new Vector2(54, 54));
        knob.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        UiBuild.Image(knob, Theme.Navy, ImageShape.Circle).CatchesPointer = false;
        var slider = track.AddComponent(new UiSlider { Changed = _ => changed() });
        track.AddComponent(new SliderLook { Fill = img, Knob = knob.GetComponent<UiRect>(), Width = width });
        return slider;
    }

    private static SceneObject Mode(SceneObject sheet, string name, float x, Action click)
    {
        var o = UiBuild.Box(sheet, name, UiBuild.Center, new Vector2(x, 20), new Vector2(170, 110));
        UiBuild.Image(o, Color.White);
        o.AddComponent(new UiButton()).OnClick(click);
        return o;
    }

    // A quality button: child 0 is its tick mark.
    private static SceneObject Quality(SceneObject sheet, string name, string label, float x, Action click)
    {
        var b = UiBuild.Button(sheet, name, label, UiBuild.Center, new Vector2(x, 170), new Vector2(170, 80), Theme.Navy, fontSize: 30);
        var tick = UiBuild.Panel(b.Object, "Tick", UiBuild.TopRight, new Vector2(14, -14), new Vector2(44, 44), Theme.Go, ImageShape.Circle);
        tick.GetComponent<UiImage>()!.CatchesPointer = false;
        UiBuild.FillLabel(tick, "Mark", "OK", 18);
        b.Object.Add(tick, 0);
        tick.SetActive(false);
        b.OnClick(click);
        return b.Object;
    }
}
