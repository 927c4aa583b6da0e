/*
 * Builds the parking lesson's overlay canvas and hands its parts to the ParkingManager. Each
 * private builder makes one panel under the shared canvas and gives the manager what it needs to
 * show, hide or update that panel later. Control comes back through the buttons and sliders, which
 * call the manager's public methods, some bound by name and some as delegates. It has to run
 * before the lesson starts, because the manager reads these fields from then on.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Lesson.Report;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Parking;

/// <summary>
/// The parking lesson's overlay: the pause and settings panels, the congratulation panel whose animation
/// leads to the result panel, the result panel (complete or failed) and the panel for a school finished.
/// </summary>
public static class ParkingPanels
{
    /// <summary>
    /// Handed to the congratulation panel as its length; the result follows when that animation
    /// ends, so a larger value delays it.
    /// </summary>
    public const float CongratulationSeconds = 2.4f;

    /// <summary>
    /// The overlay is returned unattached; the caller adds it to the scene.
    /// </summary>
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

    /// <summary>
    /// WatchInstructor also restarts, but first sets a flag that makes the reloaded lesson add the
    /// instructor.
    /// </summary>
    private static void Pause(SceneObject overlay, ParkingManager pm) =>
        pm.pausePanel = PauseSheet.Build(
            overlay, pm, nameof(ParkingManager.Resume), nameof(ParkingManager.Restart), nameof(ParkingManager.Home), pm.WatchInstructor);

    private static void Settings(SceneObject overlay, ParkingManager pm)
    {
        var settings = WidgetKit.Sheet(overlay, "SettingPanel", "SETTINGS", new Vector2(1100, 760));
        // The widgets go on the sheet's second child, so this depends on the child order
        // WidgetKit.Sheet produces.
        var sheet = settings.Child(1)!;
        // The field names run opposite to the captions: soundSlider is the music volume and
        // musicSlider the effects volume. Sound and Music follow the fields, so keep each pair
        // together.
        pm.soundSlider = WidgetKit.Slider(sheet, "SoundSlider", "MUSIC", -210, pm.Sound);
        pm.musicSlider = WidgetKit.Slider(sheet, "MusicSlider", "EFFECTS", -110, pm.Music);
        WidgetKit.Caption(sheet, "SteeringCaption", "STEERING", 32, UiBuild.Center, new Vector2(-380, 20), new Vector2(240, 50), Theme.TextDark);
        // The numbers 0, 1 and 2 must match the order of the button triples in the manager's
        // SettingsPanel view.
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
        // Same order rule as the steering buttons: 0 low, 1 medium, 2 high. A press stores the
        // choice without applying it at once.
        pm.lowQualityBtn = WidgetKit.Quality(sheet, "LowQualityBtn", "LOW", -130, () => pm.Quality_fun(0));
        pm.mediumQualityBtn = WidgetKit.Quality(sheet, "MediumQualityBtn", "MEDIUM", 70, () => pm.Quality_fun(1));
        pm.highQualityBtn = WidgetKit.Quality(sheet, "HighQualityBtn", "HIGH", 270, () => pm.Quality_fun(2));
        UiBuild.Button(sheet, "BackSettingButton", "BACK", UiBuild.Bottom, new Vector2(0, -40), new Vector2(320, 90), Theme.Accent, Theme.TextDark).Bind(pm, nameof(ParkingManager.BackSetting));
        settings.SetActive(false);
        pm.settingPanel = settings;
    }

    // The animation ends in the result chain (AnimatorHandler.Complete_funCall → the parking branch).
    private static void Congratulation(SceneObject overlay, ParkingManager pm) =>
        pm.congratesPanel = CongratulationPanel.Build(overlay, new("PERFECTLY PARKED!", 1500, CongratulationSeconds, SpinningTrophy: false, ShrinkTitle: false));

    private static void Result(SceneObject overlay, ParkingManager pm)
    {
        // The card's report button needs the page, and the page needs the finished card. The
        // lambda captures the variable, not its null value, so a later press finds the page
        // assigned below.
        ReportPage? report = null;
        var card = ResultCard.Build(overlay, new ResultCard.Actions(pm.Home, pm.Restart, pm.Next, pm.SkipLevel_fun, () => report?.Open()));
        report = ReportPage.Build(card.Panel, card.Card, ParkingReport.Source(pm));
        pm.TakeResultCard(card);
        pm.totalCoinTxt = card.Coins;
    }

    /// <summary>
    /// Starts hidden; OnStarted shows it when levelID equals the number of layouts, as after Next
    /// on the last lesson.
    /// </summary>
    private static void AllPassed(SceneObject overlay, ParkingManager pm)
    {
        var panel = UiBuild.Stretch(overlay, "AllPassedPanel");
        UiBuild.Backdrop(panel, "Dim", Color.Hex("#000000a8"));
        var card = UiBuild.Panel(panel, "Card", UiBuild.Center, Vector2.Zero, new Vector2(1100, 560), Theme.Card, ImageShape.Rounded, 0.08f);
        UiBuild.Label(card, "Title", "PARKING SCHOOL COMPLETE", 64, UiBuild.Top, new Vector2(0, 100), new Vector2(1000, 90), color: Theme.TextDark, bold: true);
        // The 15 is fixed text, not read from ParkingLayouts.Count, so it must change along with
        // the layouts.
        UiBuild.Label(card, "Text", "You have passed all 15 parking lessons.\nPick any of them again from the menu.", 40, UiBuild.Center, new Vector2(0, 10), new Vector2(960, 160), color: Theme.Navy);
        UiBuild.Button(card, "AllPassedHomeButton", "HOME", UiBuild.Bottom, new Vector2(0, -50), new Vector2(320, 100), Theme.Go).Bind(pm, nameof(ParkingManager.Home));
        panel.SetActive(false);
        pm.allPassedPanel = panel;
    }
}
