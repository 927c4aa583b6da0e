/*
 * Builds the menu's showroom from plain shapes and returns the camera rig together with the
 * StandInGarage that fills it. Build comes first, because Dress needs that garage for the name
 * caption and for the paint and rim pickers. No car is made here: the garage puts one on the stand
 * when it starts and rebuilds it when a swatch is clicked.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game;

/// <summary>
/// A small showroom for the menu: a dark room with a lit turntable, the chosen car on it, and the
/// showroom camera with its home and close-up poses.
/// </summary>
public static class ShowroomStandIn
{
    private static readonly Material Floor = new("showroom floor", Color.Hex("#20262f"));
    private static readonly Material Wall = new("showroom wall", Color.Hex("#2a3344"));
    private static readonly Material Turntable = new("showroom turntable", Color.Hex("#3a4556"));
    private static readonly Material Rim = new("showroom ring", Color.Hex("#ffb627"), glow: true);
    private static readonly Material Strip = new("showroom light", Color.Hex("#dfe9ff"), glow: true);

    public static (ShowroomRig Rig, StandInGarage Garage) Build(Scene scene)
    {
        var l = scene.Lighting;
        l.SkyTop = Color.Hex("#0e1522");
        l.SkyHorizon = Color.Hex("#1b2638");
        l.FogColor = Color.Hex("#141c2a");
        l.FogDensity = 0.02f;
        l.Ambient = new Color(0.5f, 0.52f, 0.6f);
        l.SunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f));

        var room = scene.Add("Showroom");
        Shapes.Cylinder(room, "Floor", new Vector3(0, -0.05f, 0), 60f, 0.1f, Floor);
        Shapes.Box(room, "BackWall", new Vector3(0, 4f, -14f), new Vector3(40f, 8f, 0.4f), Wall);
        Shapes.Box(room, "LeftWall", new Vector3(-14f, 4f, 0), new Vector3(0.4f, 8f, 40f), Wall);
        Shapes.Box(room, "RightWall", new Vector3(14f, 4f, 0), new Vector3(0.4f, 8f, 40f), Wall);
        for (int i = 0; i < 5; i++)
        {
            // Five strips at x -8, -4, 0, 4 and 8; at 2.6 wide they leave gaps of 1.4.
            float x = -8f + i * 4f;
            // The back wall's front face is at z -13.8 (-14 plus half of 0.4), so both strips sit
            // just in front of it and are not buried.
            Shapes.Box(room, "LightStrip", new Vector3(x, 7.6f, -13.7f), new Vector3(2.6f, 0.12f, 0.12f), Strip);
            Shapes.Box(room, "WallStrip", new Vector3(x, 0.6f, -13.75f), new Vector3(2.6f, 0.08f, 0.08f), Rim);
        }

        Shapes.Cylinder(room, "TurntableRing", new Vector3(0, 0.02f, 0), 7.4f, 0.06f, Rim);
        // StandInGarage turns this object, so the turntable and the car hang on it, while the ring
        // belongs to the room and stays still. The turntable's top is at 0.12 (0.06 plus half of
        // 0.12), the height at which the garage sets the car, so change both together.
        var stand = scene.Add("Stand");
        Shapes.Cylinder(stand, "Turntable", new Vector3(0, 0.06f, 0), 7f, 0.12f, Turntable);

        var camera = scene.Add("ShowroomCamera");
        camera.AddComponent(new CameraView { FieldOfView = 42f, Near = 0.1f, Far = 200f });
        var orbit = camera.AddComponent(new OrbitCamera { target = stand, distance = 11.5f, sensitivity = 0.25f, minVerticalAngle = 2f, maxVerticalAngle = 45f, smoothSpeed = 0.2f });
        // Left off so that the camera keeps the home pose set below until the orbit is enabled.
        orbit.Enabled = false;

        var look = new Vector3(0, 0.8f, 0);
        var home = Pose(scene, "CamPostion", new Vector3(7.2f, 2.9f, 8.8f), look);
        var close = Pose(scene, "CamPos", new Vector3(4.6f, 1.6f, 5.2f), new Vector3(0, 0.5f, 0));
        camera.Position = home.Position;
        camera.Rotation = home.Rotation;

        // The stand is given at creation because the garage builds no car while it is null.
        var garage = scene.Add("Garage").AddComponent(new StandInGarage { stand = stand });
        return (new ShowroomRig(camera, home, close, stand), garage);
    }

    /// <summary>The car's name on the garage panel and the paint and rim swatches of the pickers.</summary>
    public static void Dress(StandInGarage garage, SceneObject garagePanel, SceneObject colorBar, SceneObject rimsBar)
    {
        garage.carName = WidgetKit.Caption(garagePanel, "CarName", "", 56, UiBuild.Top, new Vector2(0, 150), new Vector2(900, 80));
        for (int i = 0; i < StandInGarage.Paints.Length; i++)
        {
            // Each click needs its own copy: the loop has one i, which would be 8 for all eight
            // swatches once the loop ends.
            int paint = i;
            Swatch(colorBar, "Paint_" + i.ToString(CultureInfo.InvariantCulture), i, StandInGarage.Paints.Length, StandInGarage.Paints[i], () => garage.ChoosePaint(paint));
        }

        for (int i = 0; i < StandInGarage.RimColours.Length; i++)
        {
            int rim = i;
            Swatch(rimsBar, "Rim_" + i.ToString(CultureInfo.InvariantCulture), i, StandInGarage.RimColours.Length, StandInGarage.RimColours[i], () => garage.ChooseRim(rim));
        }
    }

    private static void Swatch(SceneObject bar, string name, int i, int count, Color colour, Action click)
    {
        float step = 130;
        // Centres the row on the bar: five swatches land at -260, -130, 0, 130 and 260, and eight
        // run from -455 to 455.
        var at = new Vector2((i - (count - 1) / 2f) * step, 0);
        var ring = UiBuild.Panel(bar, name, UiBuild.Center, at, new Vector2(104, 104), Color.White, ImageShape.Circle);
        var dot = UiBuild.Stretch(ring, "Colour", 8);
        // The dot lets the pointer through to the ring beneath, which carries the button.
        UiBuild.Image(dot, colour, ImageShape.Circle).CatchesPointer = false;
        ring.AddComponent(new UiButton()).OnClick(click);
    }

    /// <summary>
    /// position and lookAt must differ, as the rotation comes from the direction between them.
    /// </summary>
    private static SceneObject Pose(Scene scene, string name, Vector3 position, Vector3 lookAt)
    {
        var o = scene.Add(name);
        o.Position = position;
        o.Rotation = MathUtil.LookRotation(lookAt - position);
        return o;
    }
}
