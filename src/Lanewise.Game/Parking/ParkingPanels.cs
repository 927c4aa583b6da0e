using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Parking;

/// <summary>
/// The parking lesson's overlay: the pause and settings panels, the congratulation panel whose animation
/// leads to the result panel, the result panel (complete or failed) and the panel for a school finished.
/// </summary>
public static class ParkingPanels
{
    public const float CongratulationSeconds = 2.4f;

    public static SceneObject Build(ParkingManager pm)
    {
        var overlay = new SceneObject("ParkingOverlay");
        overlay.AddComponent(new UiCanvas { ReferenceSize = new Vector2(1920, 1080), MatchHeight = 1f, Order = 20 });
        Pause(overlay, pm);
        Settings(overlay, pm);
        Congratulation(overlay, pm);
        Result(overlay, pm);
        AllPassed(overlay, pm);
        return overlay;
    }

    private static void Pause(SceneObject overlay, ParkingManager pm) =>
        pm.pausePanel = PauseSheet.Build(
            overlay, pm, nameof(ParkingManager.Resume), nameof(ParkingManager.Restart), nameof(ParkingManager.Home), pm.WatchInstructor);

    private static void Settings(SceneObject overlay, ParkingManager pm)
    {
        var settings = WidgetKit.Sheet(overlay, "SettingPanel", "SETTINGS", new Vector2(1100, 760));
        var sheet = settings.Child(1)!;
        pm.soundSlider = WidgetKit.Slider(sheet, "SoundSlider", "MUSIC", -210, pm.Sound);
        pm.musicSlider = WidgetKit.Slider(sheet, "MusicSlider", "EFFECTS", -110, pm.Music);
        WidgetKit.Caption(sheet, "SteeringCaption", "STEERING", 32, UiBuild.Center, new Vector2(-380, 20), new Vector2(240, 50), Theme.TextDark);
        pm.arrowBtn = WidgetKit.Mode(sheet, "ArrowBtn", -130, () => pm.Controls(0));
        pm.steeringBtn = WidgetKit.Mode(sheet, "SteeringBtn", 70, () => pm.Controls(1));
        pm.tiltBtn = WidgetKit.Mode(sheet, "TiltBtn", 270, () => pm.Controls(2));
        pm.arrowBtnImg = SteeringModePictures.Arrows;
        pm.arrowBtnSelectImg = SteeringModePictures.Arrows + SteeringModePictures.Selected;
        pm.steeringBtnImg = SteeringModePictures.Wheel;
        pm.steeringBtnSelectImg = SteeringModePictures.Wheel + SteeringModePictures.Selected;
        pm.tiltBtnImg = SteeringModePictures.Tilt;
        pm.tiltBtnSelectImg = SteeringModePictures.Tilt + SteeringModePictures.Selected;
        WidgetKit.Caption(sheet, "QualityCaption", "QUALITY", 32, UiBuild.Center, new Vector2(-380, 170), new Vector2(240, 50), Theme.TextDark);
        pm.lowQualityBtn = WidgetKit.Quality(sheet, "LowQualityBtn", "LOW", -130, () => pm.Quality_fun(0));
        pm.mediumQualityBtn = WidgetKit.Quality(sheet, "MediumQualityBtn", "MEDIUM", 70, () => pm.Quality_fun(1));
        pm.highQualityBtn = WidgetKit.Quality(sheet, "HighQualityBtn", "HIGH", 270, () => pm.Quality_fun(2));
        UiBuild.Button(sheet, "BackSettingButton", "BACK", UiBuild.Bottom, new Vector2(0, -40), new Vector2(320, 90), Theme.Accent, Theme.TextDark).Bind(pm, nameof(ParkingManager.BackSetting));
        settings.SetActive(false);
        pm.settingPanel = settings;
    }

    // The animation ends in the result chain (AnimatorHandler.Complete_funCall → the parking branch).
    private static void Congratulation(SceneObject overlay, ParkingManager pm)
    {
        var panel = UiBuild.Stretch(overlay, "CongratesPanel");
        var title = UiBuild.Label(panel, "Title", "PERFECTLY PARKED!", 110, UiBuild.Center, new Vector2(0, -230), new Vector2(1500, 140), color: Theme.Accent, bold: true);
        title.Shadow = true;
        var trophy = UiBuild.Box(panel, "Trophy", UiBuild.Center, new Vector2(0, 10), new Vector2(300, 300));
        UiBuild.Image(trophy, Color.White, picture: HudPictures.StarLit).CatchesPointer = false;
        var sub = UiBuild.Label(panel, "Subtitle", "LESSON COMPLETE", 56, UiBuild.Center, new Vector2(0, 230), new Vector2(1200, 80), bold: true);
        sub.Shadow = true;
        panel.AddComponent(new AnimatorHandler());
        panel.AddComponent(new ReplayOnEnable());
        var clip = new AnimationClip("congrats", CongratulationSeconds)
            .UiScale("0", (0f, 0.2f), (0.35f, 1.15f), (0.55f, 1f))
            .UiScale("1", (0f, 0f), (0.3f, 0f), (0.7f, 1.2f), (0.9f, 1f))
            .Opacity("2", (0f, 0f), (0.8f, 0f), (1.2f, 1f))
            .Event(CongratulationSeconds, LessonEvents.Complete);
        panel.AddComponent(new Animator()).AddState(clip, isDefault: true);
        panel.SetActive(false);
        pm.congratesPanel = panel;
    }

    private static void Result(SceneObject overlay, ParkingManager pm)
    {
        var card = ResultCard.Build(overlay, new ResultCard.Actions(pm.Home, pm.Restart, pm.Next, pm.SkipLevel_fun));
        pm.panelHeander = card.Heading;
        (pm.star1, pm.star2, pm.star3) = (card.Star1, card.Star2, card.Star3);
        pm.totalCoinTxt = card.Coins;
        pm.completeBtn = card.CompleteRow;
        pm.failBtn = card.FailRow;
        pm.completePanel = card.Panel;
        pm.failStarImg = HudPictures.StarFail;
    }

    private static void AllPassed(SceneObject overlay, ParkingManager pm)
    {
        var panel = UiBuild.Stretch(overlay, "AllPassedPanel");
        UiBuild.Backdrop(panel, "Dim", Color.Hex("#000000a8"));
        var card = UiBuild.Panel(panel, "Card", UiBuild.Center, Vector2.Zero, new Vector2(1100, 560), Theme.Card, ImageShape.Rounded, 0.08f);
        UiBuild.Label(card, "Title", "PARKING SCHOOL COMPLETE", 64, UiBuild.Top, new Vector2(0, 100), new Vector2(1000, 90), color: Theme.TextDark, bold: true);
        UiBuild.Label(card, "Text", "You have passed all 15 parking lessons.\nPick any of them again from the menu.", 40, UiBuild.Center, new Vector2(0, 10), new Vector2(960, 160), color: Theme.Navy);
        UiBuild.Button(card, "AllPassedHomeButton", "HOME", UiBuild.Bottom, new Vector2(0, -50), new Vector2(320, 100), Theme.Go).Bind(pm, nameof(ParkingManager.Home));
        panel.SetActive(false);
        pm.allPassedPanel = panel;
    }
}
