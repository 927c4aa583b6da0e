/*
 * Builds the driving display for a parking lesson as one object tree and hands the parts that
 * change during play to ParkingManager's fields. Build makes the root and a main layer, then runs
 * one helper per display part; the helpers share no state beyond the objects passed to them and
 * those fields. Buttons are bound by method name, either to the manager or to its Cabin, so Cabin
 * has to be set before Build runs. The slot panel, warning, belt note, engine prompt and dashboard
 * all start inactive.
 */
using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Parking;

/// <summary>
/// The parking lesson's driving display: lesson label and stopwatch, the damage bar, the slot bar panel,
/// the hit warning, the seat-belt note, the engine button, and the cabin dashboard (indicators, engine,
/// gear lever, seat belt, lights, camera, auto drive). Every object is handed to the controller's fields.
/// </summary>
public static class ParkingHud
{
    /// <summary>
    /// Side of a dashboard button in canvas units. Columns and rows sit 100 apart, which leaves 8
    /// between neighbours; a larger size needs wider offsets in Dashboard.
    /// </summary>
    private const float Size = 92;

    public static SceneObject Build(ParkingManager pm, SceneObject mirror)
    {
        var hud = new SceneObject("ParkingHud");
        hud.AddComponent(new UiCanvas { ReferenceSize = new Vector2(1920, 1080), MatchHeight = 1f, Order = 10 });
        hud.AddComponent(new UiNoFocus()); // the driving controls have their keys; the focus is for the panels above
        var main = UiBuild.Stretch(hud, "MainCanves");
        // Only the bar, panels, notes and cabin column go under this layer. The engine prompt and
        // the dashboard hang from the root, so switching mainCanves off does not take them with
        // it.
        pm.mainCanves = main;

        TopBar(main, pm);
        SlotPanel(main, pm);
        Warning(main, pm);
        SeatBeltNote(main, pm);
        EnginePrompt(hud, pm);
        // Has to run before the cabin column is built, because the column takes the caption
        // objects collected here.
        var captions = Dashboard(hud, pm);
        CabinColumnBuilder.Build(main, mirror, captions, raise: 40f); // clear of the taller accelerator
        return hud;
    }

    private static void TopBar(SceneObject main, ParkingManager pm)
    {
        WidgetKit.IconButton(main, "PauseButton", HudPictures.Pause, UiBuild.TopLeft, new Vector2(40, 40), 84, "PAUSE", clickable: true)
            .GetComponent<UiButton>()!.Bind(pm, nameof(ParkingManager.Pause));
        // 134 is the pause button's 40 offset plus its 84 side plus a gap of 10.
        WidgetKit.IconButton(main, "SettingButton", HudPictures.Settings, UiBuild.TopLeft, new Vector2(134, 40), 84, "SETTINGS", clickable: true)
            .GetComponent<UiButton>()!.Bind(pm, nameof(ParkingManager.Setting));

        var plate = UiBuild.Panel(main, "LevelNo", UiBuild.TopLeft, new Vector2(40, 140), new Vector2(340, 84), WidgetKit.Plate, ImageShape.Rounded, 0.3f);
        pm.levelNo = UiBuild.Label(plate, "Label", "LEVEL 1", 40, UiBuild.Left, new Vector2(20, 0), new Vector2(160, 60), TextAlign.Left, bold: true);
        var clock = UiBuild.Label(plate, "Timer", "00:01", 40, UiBuild.Right, new Vector2(-20, 0), new Vector2(120, 60), TextAlign.Right, Theme.Accent, bold: true);
        // The stopwatch script and pm.timerTxt hold the same label, so text written through either
        // one shows in the same place.
        plate.AddComponent(new timerScript { timeText = clock });
        pm.timerTxt = clock;

        var damage = UiBuild.Panel(main, "DamagePlate", UiBuild.Top, new Vector2(0, 40), new Vector2(560, 84), WidgetKit.Plate, ImageShape.Rounded, 0.3f);
        UiBuild.Label(damage, "Caption", "CAR HEALTH", 28, UiBuild.Left, new Vector2(20, 0), new Vector2(200, 50), TextAlign.Left, bold: true);
        // With no current runtime there are no preferences to choose the healthy colour from, so
        // the bar falls back to Theme.Go.
        var bar = UiBuild.Bar(damage, "FillerBar", UiBuild.Right, new Vector2(-20, 0), new Vector2(300, 34), Color.Hex("#00000066"), Runtime.Current is { } r ? ScoreLedger.HealthyColour(r.Preferences) : Theme.Go);
        bar.Fill = 1f;
        pm.fillerBar = bar;
    }

    // Shown while the car rests in the slot; its bar fills step by step.
    private static void SlotPanel(SceneObject main, ParkingManager pm)
    {
        var panel = UiBuild.Panel(main, "ParkingFinishPanel", UiBuild.Center, new Vector2(0, -250), new Vector2(620, 130), WidgetKit.Plate, ImageShape.Rounded, 0.3f);
        var title = UiBuild.Label(panel, "Title", "HOLD STILL: PARKING", 36, UiBuild.Top, new Vector2(0, 34), new Vector2(580, 50), bold: true);
        title.Shadow = true;
        pm.fillImage = UiBuild.Bar(panel, "FillImage", UiBuild.Bottom, new Vector2(0, -30), new Vector2(540, 34), Color.Hex("#00000066"), Theme.Accent);
        panel.SetActive(false);
        pm.parkingFinishPanel = panel;
    }

    // The hit warning flashes and its animation hides it again.
    private static void Warning(SceneObject main, ParkingManager pm)
    {
        var panel = UiBuild.Panel(main, "WarningPanel", UiBuild.Center, new Vector2(0, -120), new Vector2(720, 110), Theme.Stop.WithAlpha(0.9f), ImageShape.Rounded, 0.3f);
        UiBuild.FillLabel(panel, "Text", "CAREFUL! YOU HIT A CAR", 46);
        panel.AddComponent(new AnimatorHandler());
        panel.AddComponent(new ReplayOnEnable());
        // Pops from 0.6 to 1.1 of full size by 0.15 s, settles at 1 by 0.3 s, then holds for 1.1
        // s. The hide event sits at the clip's very end, so change the clip length and the event
        // time together.
        var clip = new AnimationClip("warn", 1.4f)
            .UiScale("", (0f, 0.6f), (0.15f, 1.1f), (0.3f, 1f))
            .Event(1.4f, LessonEvents.HideWarning);
        panel.AddComponent(new Animator()).AddState(clip, isDefault: true);
        panel.SetActive(false);
        pm.warningPanel = panel;
    }

    private static void SeatBeltNote(SceneObject main, ParkingManager pm)
    {
        var note = UiBuild.Panel(main, "SeatBeltDialoge", UiBuild.Center, new Vector2(0, -120), new Vector2(620, 100), Theme.Go.WithAlpha(0.92f), ImageShape.Rounded, 0.3f);
        // The +35 is fixed text, not read from a score value, and nothing here awards it.
        UiBuild.FillLabel(note, "Text", "SEAT BELT FASTENED  +35", 42);
        note.AddComponent(new AnimatorHandler());
        note.AddComponent(new ReplayOnEnable());
        // Raises HideSelf where the warning raises HideWarning; here too the event time equals the
        // clip length, 2 s.
        note.AddComponent(new Animator()).AddState(new AnimationClip("belt", 2f).UiScale("", (0f, 0.6f), (0.2f, 1f)).Event(2f, LessonEvents.HideSelf), isDefault: true);
        note.SetActive(false);
        pm.seatBeltDialoge = note;
    }

    // The large engine button the fly-in shows at its end.
    private static void EnginePrompt(SceneObject hud, ParkingManager pm)
    {
        // The type needs its qualified name because this method, also called EnginePrompt, hides
        // it inside the class.
        var big = Shared.Lesson.EnginePrompt.Build(hud, UiBuild.Center, new Vector2(0, 40), pm.EngineStart_fun);
        big.SetActive(false);
        pm.engineCeneterButton = big;
    }

    private static List<SceneObject?> Dashboard(SceneObject hud, ParkingManager pm)
    {
        // The outer buttons are centred at 224 and reach 46 further, so 2 x 270 gives the 540
        // width. The inner ones at 124 leave 156 free in the middle of the upper row.
        var dash = UiBuild.Box(hud, "ControllerButtons", UiBuild.Bottom, new Vector2(0, -40), new Vector2(540, 200));
        pm.controllerButtons = dash;
        var captions = new List<SceneObject?>();
        // Binds to pm unless a target is given. LessonCabin methods need pm.Cabin passed; a null
        // there falls back to pm, which is then asked for a cabin method's name.
        UiButton Icon(string name, string picture, float x, float y, string caption, string method, Component? target = null)
        {
            var o = WidgetKit.IconButton(dash, name, picture, UiBuild.Bottom, new Vector2(x, y), Size, caption, clickable: true);
            // Takes the third child as the caption, so this relies on the order in which
            // IconButton adds its children.
            captions.Add(o.Child(2));
            return o.GetComponent<UiButton>()!.Bind(target ?? pm, method);
        }

        pm.leftIndecatorButton = Icon("LeftIndecatorButton", HudPictures.IndicatorLeft, -224, 0, "LEFT", nameof(LessonCabin.LeftSide_Indecator), pm.Cabin).Object;
        var engine = Icon("EngineBtn2", HudPictures.EngineToggle, -124, 0, "ENGINE", nameof(LessonCabin.EngineONOFF), pm.Cabin);
        // Starts locked, and nothing in this class unlocks it; pm reaches the button through
        // engineBtn2.
        engine.Interactable = false;
        WidgetKit.Pulse(engine.Object);
        pm.engineBtn2 = engine.Object;
        pm.gearBtn = Shared.Lesson.GearLever.Build(dash);
        var belt = Icon("SeatBeltBtn", HudPictures.SeatBelt, 124, 0, "BELT", nameof(ParkingManager.SeatBelt_fun));
        // Comes on top of the SeatBelt_fun binding made in Icon and handles only the button's own
        // look and lock.
        belt.OnClick(() =>
        {
            // Fastened once: the button stays lit and takes no more presses.
            belt.Interactable = false;
            // The icon is expected as the first child; if it is missing, the button still locks
            // and only the tint is skipped.
            if (belt.Object.Child(0)?.GetComponent<UiImage>() is { } icon)
            {
                icon.Color = Theme.Go;
            }
        });
        pm.rightIndecatorButton = Icon("RightIndecatorButton", HudPictures.IndicatorRight, 224, 0, "RIGHT", nameof(LessonCabin.RightSide_Indecator), pm.Cabin).Object;

        var light = Icon("LightBtn", HudPictures.HeadLights, -224, -100, "LIGHTS", nameof(LessonCabin.FrontLight_fun), pm.Cabin);
        WidgetKit.Pulse(light.Object);
        pm.lightBtn = light.Object;
        Icon("CameraBtn", HudPictures.CameraSwitch, -124, -100, "CAMERA", nameof(LessonCabin.CameraChange_fun), pm.Cabin);
        var auto = Icon("AutoDriveButton", HudPictures.AutoDrive, 224, -100, "AUTO", nameof(LessonCabin.AutoDrive_fun), pm.Cabin);
        // Hidden separately from the dashboard, after its caption has already joined the list, so
        // the column receives that caption too.
        auto.Object.SetActive(false);
        pm.autoDriveButton = auto.Object;
        dash.SetActive(false);
        return captions;
    }
}
