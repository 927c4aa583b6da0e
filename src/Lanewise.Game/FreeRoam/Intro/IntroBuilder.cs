/*
 * Puts together the intro's objects, wires its components and leaves the playable city switched
 * off. At run time FreeCityIntro leads: it has sceneEnd close the door and start the fade, then
 * its Skip goes through vipSceneManager to sceneEnd.showGame, which swaps the stage for the city.
 * The skip button takes that same last step early, so both ways out end in one place.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Intro;

/// <summary>Builds the free city's staged opening: the chosen car in front of its garage, its driver, the intro camera, the skip button and the fader.</summary>
public static class IntroBuilder
{
    public static readonly Material GarageWall = new("garage wall", Color.Hex("#d9d2c5"));
    public static readonly Material GarageRoof = new("garage roof", Color.Hex("#5b5552"));
    public static readonly Material DoorPaint = new("garage door", Color.Hex("#7d8a99"));

    public static void Build(Scene scene, Pose start, SceneObject managerObj, SceneObject[] hidden, vipSceneManager vip)
    {
        var stage = scene.Add("IntroStage");
        // The stage takes the start pose, so local places beneath it are measured from where the
        // car starts, with the garage at negative Z.
        stage.Position = start.Position;
        stage.Rotation = start.Rotation;
        // A car's index here is its model number, the same number GarageChoice gives; all are
        // built switched off and FreeCityIntro turns on the chosen one.
        var cars = new SceneObject[CarModels.Count];
        for (int i = 0; i < cars.Length; i++)
        {
            cars[i] = CarModels.Build(i);
            cars[i].FindDescendant("Arrow")?.SetActive(false);
            cars[i].SetActive(false);
            stage.Add(cars[i]);
        }

        // The garage the car has just rolled out of, behind it.
        var garage = stage.AddChild("Garage");
        garage.LocalPosition = new Vector3(0, 0, -8.5f);
        Shapes.Box(garage, "Back", new Vector3(0, 2.2f, -3.2f), new Vector3(6.4f, 4.4f, 0.3f), GarageWall);
        Shapes.Box(garage, "Left", new Vector3(-3.1f, 2.2f, 0), new Vector3(0.3f, 4.4f, 6.6f), GarageWall);
        Shapes.Box(garage, "Right", new Vector3(3.1f, 2.2f, 0), new Vector3(0.3f, 4.4f, 6.6f), GarageWall);
        Shapes.Box(garage, "Roof", new Vector3(0, 4.5f, 0), new Vector3(6.8f, 0.3f, 7f), GarageRoof);
        Shapes.Box(garage, "Lintel", new Vector3(0, 4f, 3.2f), new Vector3(6.4f, 0.8f, 0.3f), GarageWall);
        var door = garage.AddChild("Door");
        // Open, the panel's centre is at 7.4, above the roof. The drop of 5.6 brings it to 1.8, so
        // the 3.6 high panel then reaches from the floor to the lintel's lower edge at 3.6.
        door.LocalPosition = new Vector3(0, 7.4f, 3.25f);
        // GarageDoor moves this panel, so it must not count as static.
        Shapes.Box(door, "Panel", Vector3.Zero, new Vector3(5.9f, 3.6f, 0.12f), DoorPaint).GetComponent<MeshRenderer>()!.IsStatic = false;
        var rollerDoor = door.AddComponent(new GarageDoor { Drop = 5.6f });

        // The driver, who walks out of the garage to the car and gets in.
        var driver = stage.AddChild("IntroDriver");
        driver.LocalPosition = FreeCityIntro.DriverFrom;
        Figures.Standing(driver);
        // StrideSwing looks for legs and arms under the driver's first child, so the figure has to
        // be built before anything else is added to the driver.
        driver.AddComponent(new StrideSwing());

        var camera = scene.Add("IntroCamera");
        camera.AddComponent(new CameraView { FieldOfView = 50f, Depth = 9 });

        var ui = UiBuild.Canvas("IntroCanvas", order: 40);
        var title = UiBuild.Label(ui, "Title", "FREE CITY", 110, UiBuild.Top, new Vector2(0, 80), new Vector2(1200, 140), color: Theme.Accent, bold: true);
        title.Shadow = true;
        UiBuild.Label(ui, "Subtitle", "Coins, a street race and a stunt course are waiting", 40, UiBuild.Top, new Vector2(0, 220), new Vector2(1400, 60), bold: true).Shadow = true;
        var skip = UiBuild.Button(ui, "SkipIntroButton", "SKIP", UiBuild.BottomRight, new Vector2(-50, -50), new Vector2(240, 90), Theme.Accent, Theme.TextDark);
        scene.Add(ui);

        // The fade has a canvas of its own over the intro's: the intro's goes at the dark moment, the fade
        // back to the city plays on after it.
        var fadeCanvas = UiBuild.Canvas("IntroFadeCanvas", order: 41);
        var fade = UiBuild.Backdrop(fadeCanvas, "Fade", Color.Black.WithAlpha(0f));
        // The fade covers the skip button's canvas, so it must let clicks through.
        fade.GetComponent<UiImage>()!.CatchesPointer = false;
        fade.AddComponent(new FadeInOut { imageToFade = fade.GetComponent<UiImage>(), fadeDuration = 1f, delayBetweenFades = 0.3f });
        // Stays off until sceneEnd.fading activates it, which is what starts the fade.
        fade.SetActive(false);
        scene.Add(fadeCanvas);

        // Naming the stage alone in offcars is enough: cars, garage and driver are its children
        // and go with it.
        var end = new sceneEnd
        {
            parent = rollerDoor,
            fade = fade,
            camera = camera,
            offcars = [stage],
            GameManager = managerObj,
            onObjects = hidden,
        };
        var director = scene.Add("FreeCityIntro");
        director.AddComponent(end);
        // Skip reaches showGame only through vip, so without these two links the intro camera
        // would stay on and the city would not start.
        vip.oldCam = camera;
        vip.end = end;
        // carPlayer is left unset; FreeCityIntro fills it with the chosen car's seated driver.
        var walk = driver.AddComponent(new sceneController { camera = camera });
        var intro = director.AddComponent(new FreeCityIntro { End = end, Scene = vip, Camera = camera, Ui = ui, Cars = cars, Driver = walk });
        skip.OnClick(intro.Skip);
        // showGame undoes this: it holds the same manager and the same hidden array.
        managerObj.SetActive(false);
        foreach (var o in hidden)
        {
            o.SetActive(false);
        }
    }
}
