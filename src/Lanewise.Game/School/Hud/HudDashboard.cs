using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Hud;

/// <summary>
/// The cabin dashboard along the bottom (engine toggle, gear lever, seat belt, indicators, lights, wipers,
/// camera, horns, auto drive), the cabin column on the right (mirrors, air conditioning, labels), the
/// engine-start prompt and the dashboard's blinking indicator arrows.
/// </summary>
public static class HudDashboard
{
    // The dashboard is a block of 92-unit buttons on a 100-unit pitch, centred at the bottom between the
    // steering arrows and the pedals: two columns either side of the gear lever, the horns over it.
    // It stays 540 units wide so it fits a 4:3 window (1440 units across) as well as 16:9.
    private const float Size = 92;
    private const float Inner = 124;
    private const float Outer = 224;
    private const float Row = -100;
    private const float HornRow = -208;

    /// <summary>Builds the dashboard; returns the mirror control the right column drives.</summary>
    public static MirrorAdjust Build(SceneObject hud, DrivingManager dm, SceneObject mirror)
    {
        var dash = UiBuild.Box(hud, "ControllButtons", UiBuild.Bottom, new Vector2(0, -40), new Vector2(540, 300));
        dm.controllButtons = dash;
        var labels = new List<SceneObject?>();

        UiButton Icon(string name, string picture, float x, float y, string caption, string? method, Component? target = null)
        {
            var b = HudKit.IconButton(dash, name, picture, UiBuild.Bottom, new Vector2(x, y), Size, caption, target ?? dm, method);
            labels.Add(b.Object.Child(2));
            return b;
        }

        // Lower row.
        dm.leftIndecatorButton = Icon("LeftIndecatorButton", HudPictures.IndicatorLeft, -Outer, 0, "LEFT", nameof(LessonCabin.LeftSide_Indecator), dm.Cabin).Object;
        var engine = Icon("EngineBtn2", HudPictures.EngineToggle, -Inner, 0, "ENGINE", nameof(LessonCabin.EngineONOFF), dm.Cabin);
        engine.Interactable = false;
        HudKit.Pulse(engine.Object);
        dm.engineBtn2 = engine.Object;
        dm.gearBtn = GearLever(dash, labels);
        var belt = Icon("SeatBeltBtn", HudPictures.SeatBelt, Inner, 0, "BELT", nameof(DrivingManager.SeatBelt_fun));
        SeatBeltAlarm.Attach(belt.Object);
        dm.seatBeltBtn = belt.Object;
        dm.rightIndecatorButton = Icon("RightIndecatorButton", HudPictures.IndicatorRight, Outer, 0, "RIGHT", nameof(LessonCabin.RightSide_Indecator), dm.Cabin).Object;

        // Upper row, then the horns over the lever.
        var light = Icon("LightBtn", HudPictures.HeadLights, -Outer, Row, "LIGHTS", nameof(LessonCabin.FrontLight_fun), dm.Cabin);
        HudKit.Pulse(light.Object);
        dm.lightBtn = light.Object;
        dm.frontLightBtn = light.Object;
        var wiper = Icon("WiperBtn", HudPictures.Wipers, -Inner, Row, "WIPERS", nameof(DrivingManager.Wiper_fun));
        HudKit.Pulse(wiper.Object);
        dm.wiperBtn = wiper.Object;
        Icon("CameraBtn", HudPictures.CameraSwitch, Inner, Row, "CAMERA", nameof(LessonCabin.CameraChange_fun), dm.Cabin);
        Horn(dash, "HornButton", HudPictures.Horn1, -Size - 8, HornRow, labels);
        Horn(dash, "HoranButton2", HudPictures.Horn2, 0, HornRow, labels);
        Horn(dash, "HoranButton3", HudPictures.Horn3, Size + 8, HornRow, labels);
        var auto = Icon("AutoDriveButton", HudPictures.AutoDrive, Outer, Row, "AUTO", nameof(LessonCabin.AutoDrive_fun), dm.Cabin);
        auto.Object.SetActive(false);
        dm.autoDriveButton = auto.Object;

        // The hint hand points down at the seat belt from above its right corner. Its bob moves it about
        // this place: a bob keyed about another place would drag it off to the screen's bottom edge.
        var hand = HudKit.Hand(hud, new Vector2(Inner + 40, -40 - Size / 2 - 60), 100, UiBuild.Bottom, turn: 200f);
        dm.handAnimate = hand;

        var adjust = CabinColumn(hud, mirror, labels);
        Arrows(hud);
        EnginePrompt(hud, dm);
        dash.SetActive(false);
        return adjust;
    }

    // The shared gear lever with the cabin label under it.
    private static SceneObject GearLever(SceneObject dash, List<SceneObject?> labels)
    {
        var lever = Shared.Lesson.GearLever.Build(dash);
        var label = HudKit.Caption(lever, "Caption", "GEAR", 22, UiBuild.Bottom, new Vector2(0, 30), new Vector2(140, 30));
        label.Object.SetActive(false);
        labels.Add(label.Object);
        return lever;
    }

    private static void Horn(SceneObject dash, string name, string picture, float x, float y, List<SceneObject?> labels)
    {
        var b = HudKit.IconButton(dash, name, picture, UiBuild.Bottom, new Vector2(x, y), Size, "HORN", clickable: false);
        b.AddComponent(new UpDownButton());
        labels.Add(b.Child(2));
    }

    // The column over the pedals: the two mirror buttons, the air conditioning and the labels switch.
    private static MirrorAdjust CabinColumn(SceneObject hud, SceneObject mirror, List<SceneObject?> labels) =>
        CabinColumnBuilder.Build(hud, mirror, labels);

    // The dashboard's indicator arrows in the speedometer's lower corners, blinking with the cabin's indicators.
    private static void Arrows(SceneObject hud)
    {
        var box = UiBuild.Box(hud, "DashboardArrows", UiBuild.TopRight, new Vector2(-40, 215), new Vector2(230, 55));
        UiImage Arrow(string name, string picture, Vector2 anchor)
        {
            var a = UiBuild.Box(box, name, anchor, Vector2.Zero, new Vector2(55, 55));
            var img = UiBuild.Image(a, Color.Hex("#34c759"), picture: picture);
            img.CatchesPointer = false;
            img.Enabled = false;
            return img;
        }

        var left = Arrow("ArrowLeft", HudPictures.IndicatorLeft, UiBuild.Left);
        var right = Arrow("ArrowRight", HudPictures.IndicatorRight, UiBuild.Right);
        box.AddComponent(new dashboaredindictactorblink { Imageleft = left, Imageright = right });
    }

    // The engine-start prompt: the large engine button with its fading ring.
    private static void EnginePrompt(SceneObject hud, DrivingManager dm)
    {
        var prompt = UiBuild.Box(hud, "EngineBtn", UiBuild.Center, new Vector2(0, 20), new Vector2(300, 340));
        var big = Shared.Lesson.EnginePrompt.Build(prompt, UiBuild.Top, Vector2.Zero, dm.EngineStart_fun);
        prompt.SetActive(false);
        dm.engineBtn = prompt;
        dm.engineCeneterButton = big;
    }
}
