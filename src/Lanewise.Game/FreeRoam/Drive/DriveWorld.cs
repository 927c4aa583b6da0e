/*
 * Assembles an open drive in one call to Build and keeps the pieces that later code needs to
 * reach. Build makes the manager first, then a car per model, the controls and the music, then the
 * display and panels, which write their buttons and panels back into the manager. Components that
 * need both a car and the display come after that, and the manager's object, the display and the
 * overlay join the scene at the end. The manager is the shared hub: cars, display, keys and
 * recovery all find each other through it.
 */
using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.FreeRoam.Intro;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Shell;
using Lanewise.Game.Shared.Sounds;
using Lanewise.Game.Shared.World;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The part every open drive shares (the free city and the two tracks): the garage cars at the start, the
/// driving camera and controls, the display with its map, the panels, the music, and the controller.
/// </summary>
public sealed class DriveWorld(Scene scene, RoadLayout layout, Pose start, SceneObject? traffic)
{
    public const string ManagerName = "GameManager";
    public const string CarsName = "PlayerCars";

    public Scene Scene { get; } = scene;

    public RoadLayout Layout { get; } = layout;

    public Pose Start { get; } = start;

    public SceneObject? Traffic { get; } = traffic;

    /// <summary>
    /// Empty until Build runs, then one car per model in model order. It is the same array instance
    /// as the manager's cars, so replacing it later would separate the two.
    /// </summary>
    public SceneObject[] Cars { get; private set; } = [];

    /// <summary>
    /// Null until Build has run, despite the non-nullable type; the same goes for Controls, Hud,
    /// Exit, Keys and Input.
    /// </summary>
    public FollowCamera Camera { get; private set; } = null!;

    /// <summary>The driving camera's view, which world labels turn to face.</summary>
    public CameraView? View { get; private set; }

    public SceneObject Controls { get; private set; } = null!;

    public FreeCityHud.Parts Hud { get; private set; } = null!;

    /// <summary>Leads from the display's menu button back out to the title.</summary>
    public vipSceneManager Exit { get; private set; } = null!;

    /// <summary>The keyboard's display commands; the race and the stunt add their offers' yes and no.</summary>
    public FreeCityKeys Keys { get; private set; } = null!;

    /// <summary>The object that puts the player's controls on the car.</summary>
    public SceneObject Input { get; private set; } = null!;

    /// <summary>
    /// Meant to run once per scene, since each call adds a whole new set of objects to it. The
    /// returned manager is already on its object in the scene.
    /// </summary>
    public gameManager Build(Random random, SoundLibrary sounds)
    {
        var holder = Scene.Add(CarsName);
        var rig = Scene.Add("drv_Camera");
        Camera = FollowCamera.Create(rig);
        rig.Child(0)!.Child(0)!.Tag = "drvCam";

        Cars = new SceneObject[CarModels.Count];
        // The arrays go in at full length but empty, and the loop below fills them in place, so
        // one index means the same car in each of them.
        var gm = new gameManager
        {
            cars = Cars,
            carInterior = new SceneObject?[Cars.Length],
            carBody = new SceneObject?[Cars.Length],
            carControllerV3 = new CarController[Cars.Length],
            drv_camera = [Camera],
            traffic = Traffic,
            gearSound = sounds.Find("gearShift"),
            horn = sounds.Find("horn1"),
        };
        // Collected in car order, so entry i of the dashboard's nosAir belongs to car i.
        var flames = new List<ParticleEmitter>();
        for (int i = 0; i < Cars.Length; i++)
        {
            var car = CarModels.Build(i);
            car.Tag = "Player";
            car.Position = Start.Position;
            car.Rotation = Start.Rotation;
            // The cars all stand on the same start pose, so they stay inactive here and one has to
            // be activated before there is anything to drive.
            car.SetActive(false);
            car.FindDescendant("Arrow")?.SetActive(false); // the lessons' guidance arrow
            var controller = CarController.Create(car, CarTuning.For(i));
            controller.IsPlayer = true;
            for (int w = 0; w < 4; w++)
            {
                // Child 0 of a car model is its body and children 1 to 4 are the wheels, hence the
                // offset of one.
                controller.SetWheelVisual(w, car.Child(1 + w));
            }

            var shape = CarModels.Shape(i);
            // The flame sits 0.2 behind the rear end: a car 4 long has its middle at 0, so the
            // flame goes to z = -2.2.
            flames.Add(DriveEffects.NitroFlame(car, -shape.Length / 2 - 0.2f));
            car.AddComponent(new smokeemit
            {
                car = controller,
                newparticle = [DriveEffects.TyreSmoke(car, new Vector3(-shape.Width / 2 + 0.2f, 0.2f, -shape.Length / 3)), DriveEffects.TyreSmoke(car, new Vector3(shape.Width / 2 - 0.2f, 0.2f, -shape.Length / 3))],
            });
            car.AddComponent(new CockpitSeat { Camera = Camera, Eye = CarTuning.CockpitPoint(i) });
            EngineNote.Fit(car, sounds.Find(nameof(SoundManager.drivingClip)));
            holder.Add(car);
            Cars[i] = car;
            gm.carControllerV3[i] = controller;
            gm.carBody[i] = car.Child(0);
            gm.carInterior[i] = car.FindDescendant("Interior");
        }

        Controls = Scene.Add("DrvCanves");
        DrivingControls.Build(Controls);
        Input = Scene.Add("DriverInput");
        Input.AddComponent(new DriverInput { ReverseToggle = false }); // the display's keys work the gear, with its button and sound

        var music = GameplayMusic.Build(sounds);
        Scene.Add(music);
        gm.bhMusic = music;

        var managerObj = new SceneObject(ManagerName);
        gm.audioSource = managerObj.AddComponent(new AudioSource());
        // The car is looked up through the manager at each use, so recovery follows a change of
        // car.
        var recovery = new CarRecovery { Car = () => gm.PlayerCar, Layout = Layout };
        var loading = LoadingOverlay.Build(random);
        gm.loadingPanel = loading;
        Exit = Scene.Add("vipSceneManager").AddComponent(new vipSceneManager());
        Hud = FreeCityHud.Build(gm, Layout, recovery, Exit);
        FreeCityPanels.Build(Hud.Overlay, gm);
        Hud.Root.AddComponent(new HudScaler { canvases = [Hud.Root, Controls] });
        // Set only now because the dashboard is created by the display's builder, after the flames
        // were made with the cars.
        Hud.Dashboard.nosAir = flames.ToArray();
        var ownCamera = rig.Child(0)!.Child(0)!.GetComponent<CameraView>();
        View = ownCamera;
        // A second pass over the cars, because this component needs the left buttons and maps that
        // did not exist in the first one.
        foreach (var car in Cars)
        {
            car.AddComponent(new StuntActionCam { caruicanvas = Controls, leftbuttonspanel = Hud.LeftButtons, minimaps = Hud.MiniMaps, owncamera = ownCamera });
        }

        Hud.Main.AddComponent(new DriftWatcher { Manager = gm, Parent = Hud.Main });
        Hud.Main.AddComponent(new DriftTextManager { coinTxt = Hud.Coins, cashText = Hud.Cash });
        managerObj.AddComponent(gm);
        managerObj.AddComponent(recovery);
        Keys = managerObj.AddComponent(new FreeCityKeys { Manager = gm, Dashboard = Hud.Dashboard });
        Scene.Add(managerObj);
        Scene.Add(Hud.Root);
        Scene.Add(Hud.Overlay);
        Scene.Add(loading);
        return gm;
    }
}
