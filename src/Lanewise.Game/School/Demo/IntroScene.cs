/*
 * Assembles the whole intro in one pass of Build, which creates the objects, hides those that must
 * wait, and hands references to a single CutSceneManager. The private helpers each return the root
 * object of what they made, and Build stores those roots in the manager's fields. Two things are
 * left for run time: IntroTitle fills the lesson title from the saved level, and IntroShotTargets
 * aims the follow shots at the manager's chosen car. Several lookups go by child position or
 * object name, so the order in which children are added matters.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Cameras;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Shell;
using Lanewise.Game.Shared.Ui;
using Lanewise.Game.Shared.World;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Demo;

/// <summary>
/// Builds the lesson intro scene (build index 2): the town, the eight demonstrations, every garage car
/// driving itself, the opening glide camera, the following shots and the close-up, the dialogue box,
/// the instruction panel, the skip button, the traffic-light display and the loading overlay.
/// </summary>
public static class IntroScene
{
    public const string ManagerName = "CutSceneManager";

    public const string Greeting = "Welcome to driving school! Watch the car drive this lesson first, then it is your turn.";

    public static void Build(Scene scene, Random random)
    {
        // No traffic cars are asked for here, whereas the lesson scene asks for 30.
        var city = CityBuilder.Build(scene, new CityOptions { TrafficCount = 0 });
        TopBannerHold.AddTo(scene);
        // The manager receives this root as levelCutScene; the layouts hang beneath it, so
        // switching it off hides them too.
        var scenery = scene.Add("LevelCutScene");
        var levelRoot = scenery.AddChild("Levels");
        var levels = IntroLevels.Build(city, levelRoot);

        var carsRoot = scene.Add("IntroCars");
        var cars = new SceneObject?[CarModels.Count];
        for (int i = 0; i < cars.Length; i++)
        {
            // The array position is the car model's index, so totalsCars[i] is always model i.
            // Every car starts inactive and has to be switched on before it can be seen or driven.
            cars[i] = Car(i);
            carsRoot.Add(cars[i]!);
            cars[i]!.SetActive(false);
        }

        // Cameras: the opening glide, then the following shots through the car camera; the close-up of
        // each layout (its levelCam) draws over both while it is on.
        var glide = scene.Add("CutSceneCamera");
        glide.AddComponent(new CameraView { FieldOfView = 55f, Far = 1200f, Depth = 1 });
        glide.AddComponent(new CutSceneCam());

        var shots = scene.Add("Shots");
        var vCam1 = shots.AddChild("vCam1");
        vCam1.AddComponent(new ShotCamera { Priority = 10, FieldOfView = 55f });
        // No target is set here because the car isn't known yet; IntroShotTargets supplies it at
        // start.
        vCam1.AddComponent(new FollowShot { Offset = new Vector3(0, 3.2f, -8.5f) });
        var vCam2 = shots.AddChild("vCam2");
        vCam2.AddComponent(new ShotCamera { Priority = 11, FieldOfView = 50f });
        vCam2.AddComponent(new FollowShot { Offset = new Vector3(5.5f, 2f, 6f), LookHeight = 0.9f, Smoothing = 3f });

        var carCam = scene.Add("CarCam");
        carCam.AddComponent(new CameraView { FieldOfView = 55f, Far = 1200f, Depth = 5 });
        var shotSwitch = carCam.AddComponent(new ShotSwitch());
        // The "!" checks nothing at run time: if the ShotCamera above were removed, a null would
        // go into the list.
        shotSwitch.Shots.Add(vCam1.GetComponent<ShotCamera>()!);
        shotSwitch.Shots.Add(vCam2.GetComponent<ShotCamera>()!);
        // Off at first so the glide has the screen; its depth of 5 against the glide's 1 puts it
        // on top once it is on.
        carCam.SetActive(false);

        var canvas = scene.Add(UiBuild.Canvas("CutSceneCanvas"));
        var instruction = InstructionPanel(canvas);
        var dialog = DialogPanel(canvas);
        var signal = SignalPanel(canvas);
        var skip = UiBuild.Button(canvas, "SkipButton", "SKIP", UiBuild.BottomRight, new Vector2(-40, -40), new Vector2(260, 110), Theme.Accent, Theme.TextDark, Theme.HeadingSize * 0.8f);
        skip.Object.SetActive(false);

        var loading = LoadingOverlay.Build(random);
        var managerObj = new SceneObject(ManagerName);
        // Filled completely before it joins an object in the scene, so its start-up code finds
        // every reference in place.
        var manager = new CutSceneManager
        {
            dialogPanel = dialog,
            instructionPanel = instruction,
            carCam = carCam,
            loadingPanel = loading,
            levelCutScene = scenery,
            skipButton = skip.Object,
            levels = levels,
            totalsCars = cars,
            signalPanel = signal,
            vCam1 = vCam1,
            vCam2 = vCam2,
            nameTxt = Greeting,
        };
        managerObj.AddComponent(manager);
        // Reads playerCar in its own start, so the manager must have picked the car by then.
        managerObj.AddComponent(new IntroShotTargets { Shots = [vCam1, vCam2] });
        // The click is bound by method name; nameof makes a rename of Skip_fun show up at compile
        // time.
        skip.Bind(manager, nameof(CutSceneManager.Skip_fun));
        scene.Add(managerObj);
        scene.Add(loading);
        scene.Add(ExitDialog.Build());
    }

    /// <summary>
    /// The index selects both the model and its tuning, so the two stay matched.
    /// </summary>
    private static SceneObject Car(int index)
    {
        var car = CarModels.Build(index);
        car.Tag = "Player";
        var controller = CarController.Create(car, CarTuning.For(index));
        controller.IsPlayer = true;
        for (int w = 0; w < 4; w++)
        {
            // Wheel visuals are the model's children 1 to 4: wheel 0 takes child 1, wheel 3 takes
            // child 4. A child inserted ahead of them in the model would shift every wheel.
            controller.SetWheelVisual(w, car.Child(1 + w));
        }

        // The lesson's guidance arrow has nothing to point at in a demonstration.
        car.GetComponent<PlayerHolder>()?.arrow?.SetActive(false);
        car.AddComponent(new WaypointDriver { Speed = 26f, CornerSpeed = 12f, ReachRadius = 3.5f });
        // Both lamps are found by object name, which must match the names in the built model.
        car.AddComponent(new PlayerLight
        {
            BackLightOn = car.FindDescendant("BackLightOn"),
            BackLightOff = car.FindDescendant("BackLightOff"),
        });
        car.AddComponent(new CutSceneCollision());
        return car;
    }

    // The lesson's title over the top of the screen while the narration runs.
    private static SceneObject InstructionPanel(SceneObject canvas)
    {
        var panel = UiBuild.Panel(canvas, "InstructionPanel", UiBuild.Top, new Vector2(0, 40), new Vector2(1100, 150), Theme.PanelDark);
        UiBuild.Label(panel, "Heading", "WATCH THE DEMONSTRATION", Theme.SmallSize, UiBuild.Top, new Vector2(0, 18), new Vector2(1000, 40), color: Theme.Accent, bold: true);
        // Starts empty and stays so if the saved level is out of range.
        var title = UiBuild.Label(panel, "LessonTitle", "", Theme.HeadingSize, UiBuild.Top, new Vector2(0, 62), new Vector2(1060, 70), bold: true);
        panel.AddComponent(new IntroTitle { title = title });
        return panel;
    }

    // The dialogue box: child 0's child 0 is its text label.
    private static SceneObject DialogPanel(SceneObject canvas)
    {
        var panel = UiBuild.Panel(canvas, "DialogPanel", UiBuild.Bottom, new Vector2(0, -40), new Vector2(1300, 230), Theme.Card);
        // Must be added before the badge, since the text is reached as child 0 of child 0.
        var body = UiBuild.Box(panel, "Body", UiBuild.Center, new Vector2(90, 0), new Vector2(1060, 200));
        var label = UiBuild.FillLabel(body, "Text", "", Theme.BodySize, Theme.TextDark, bold: false, align: TextAlign.Left);
        var badge = UiBuild.Panel(panel, "Instructor", UiBuild.Left, new Vector2(30, 0), new Vector2(150, 150), Theme.Sky, ImageShape.Circle);
        UiBuild.FillLabel(badge, "Initial", "i", Theme.TitleSize * 0.8f, Theme.TextLight);
        panel.SetActive(false);
        return panel;
    }

    // The traffic-light display: children 0, 1 and 2 are its red, yellow and green states.
    private static SceneObject SignalPanel(SceneObject canvas)
    {
        var panel = UiBuild.Panel(canvas, "SignalPanel", UiBuild.Right, new Vector2(-50, -60), new Vector2(170, 440), Theme.Ink, ImageShape.Rounded, 0.25f);
        // Read once while building, so a later palette change does not recolour these lamps.
        var palette = SafePalette.Current;
        (string name, Color lit, int row)[] states = palette.ShowsShapes
            ? [("Red", palette.SignalRed, 0), ("Yellow", palette.SignalYellow, 1), ("Green", palette.SignalGreen, 2)]
            : [("Red", Theme.Stop, 0), ("Yellow", Theme.Accent, 1), ("Green", Theme.Go, 2)];
        foreach (var (name, lit, row) in states)
        {
            // Each state is a full set of three lamps with one lit, so a change of signal is a
            // swap of active children. In "Yellow" (row 1), lamp 1 is lit and lamps 0 and 2 are
            // dark.
            var state = UiBuild.Stretch(panel, name);
            for (int r = 0; r < 3; r++)
            {
                // Tops fall at 25, 160 and 295; with lamps 120 high that leaves gaps of 15, and 25
                // below the last in the 440 panel.
                var lamp = UiBuild.Box(state, $"Lamp{r}", UiBuild.Top, new Vector2(0, 25 + (r * 135)), new Vector2(120, 120));
                UiBuild.Image(lamp, r == row ? lit : Color.Hex("#2a3346"), ImageShape.Circle, palette.LampPicture(r));
            }

            // Red alone is on, so the panel shows red when first opened unless another state was
            // chosen before.
            state.SetActive(row == 0);
        }

        panel.SetActive(false);
        return panel;
    }

    /// <summary>Fills the instruction panel's title from "levelID".</summary>
    private sealed class IntroTitle : Component
    {
        public UiText? title;

        protected override void OnEnabled()
        {
            // Read on every enable, so showing the panel again picks up the current level.
            int level = Runtime.Preferences.GetInt(Shared.PrefKeys.levelID);
            if (title != null && level >= 0 && level < LessonCatalog.Count)
            {
                // The saved level counts from zero: level 0 reads "LESSON 1" followed by
                // Titles[0].
                title.Text = "LESSON " + (level + 1).ToString(CultureInfo.InvariantCulture) + " · " + LessonCatalog.Titles[level];
            }
        }
    }

    /// <summary>Points the following shots at the car the manager chose, once it has chosen.</summary>
    private sealed class IntroShotTargets : Component
    {
        public SceneObject[] Shots = [];

        protected override void OnStarted()
        {
            // Taken once; a later change of car is not followed. Without a live manager the
            // targets are set to null.
            var car = CutSceneManager.LiveIn(Runtime)?.playerCar;
            foreach (var s in Shots)
            {
                if (s.GetComponent<FollowShot>() is { } follow)
                {
                    follow.Target = car;
                }
            }
        }
    }
}
