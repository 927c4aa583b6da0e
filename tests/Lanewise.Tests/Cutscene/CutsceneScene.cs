using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.School.Intro;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Driver;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Cutscene;

/// <summary>
/// A small lesson scene for the intro: a lesson controller with its panels and driving camera, one lesson
/// layout with a chain of camera points, a school car with blinking indicator lamps and the walk-in, and the
/// flying intro camera.
/// </summary>
internal sealed class CutsceneScene
{
    public const int LevelId = 2;

    public TestHost Host { get; private set; } = null!;

    public SceneObject[] Points { get; private set; } = [];

    public SceneObject StartPoint { get; private set; } = null!;

    public DriverModeCutScene Flight { get; private set; } = null!;

    public DrivingManager Manager { get; private set; } = null!;

    public PlayerHolder Holder { get; private set; } = null!;

    public DriverCutScene WalkIn { get; private set; } = null!;

    public CameraView DrivingView { get; private set; } = null!;

    /// <summary>Builds and starts the scene; <paramref name="pointCount"/> camera points; without a flight the walk-in starts at once.</summary>
    public static CutsceneScene Start(int pointCount = 4, bool withFlight = true, float posSpeed = 40f, bool gameCar = false)
    {
        var fixture = new CutsceneScene();
        var prefs = new PreferenceStore();
        prefs.SetInt("levelID", LevelId);
        var table = new SceneTable().Add(0, "intro", scene => fixture.Build(scene, pointCount, withFlight, posSpeed, gameCar));
        fixture.Host = TestHost.Custom(table, 0, prefs);
        return fixture;
    }

    private void Build(Scene scene, int pointCount, bool withFlight, float posSpeed, bool gameCar)
    {
        var managerObj = new SceneObject("LessonController");
        Manager = managerObj.AddComponent(new DrivingManager());
        Manager.objectivePanel = Inactive(managerObj, "ObjectivePanel");
        Manager.skipButton = Inactive(managerObj, "SkipButton");
        Manager.drvCanves = Inactive(managerObj, "DrivingCanvas");
        Manager.controllButtons = Inactive(managerObj, "ControlButtons");

        var rig = managerObj.AddChild("DrivingCameraRig");
        DrivingView = rig.AddChild("Pivot").AddChild("Camera").AddComponent(new CameraView { Enabled = false });
        Manager.drv_Camera = rig;

        for (int i = 0; i < LevelId; i++)
        {
            Manager.levels.Add(Inactive(managerObj, $"Level{i}"));
        }

        var level = managerObj.AddChild($"Level{LevelId}");
        var layout = level.AddComponent(new LevelHolder());
        StartPoint = level.AddChild("CamStart");
        StartPoint.LocalPosition = new Vector3(0, 30, -60);
        layout.camStartPos = StartPoint;
        Points = Enumerable.Range(0, pointCount).Select(i =>
        {
            var p = level.AddChild($"CamPoint{i}");
            p.LocalPosition = new Vector3(20 * MathF.Sin(i), 25 - 3 * i, -40 + 12 * i);
            return p;
        }).ToArray();
        layout.cameraAnimation = Points;
        Manager.levels.Add(level);
        scene.Add(managerObj);

        // A test car with lamps of its own, or the game's first garage car as the car models build it.
        var car = gameCar ? CarModels.Build(0) : new SceneObject("SchoolCar", "Player");
        car.LocalPosition = new Vector3(5, 0, 10);
        car.LocalEulerAngles = new Vector3(0, 30, 0);

        // A body of its own, as the school cars have: the walk-in's door zone then moves with it.
        car.AddComponent(new Lanewise.Engine.Physics.RigidBody { UseGravity = false });
        car.AddComponent(new Lanewise.Engine.Physics.BoxCollider { Center = new Vector3(0, 0.7f, 0), Size = new Vector3(1.8f, 1.4f, 4.2f) });
        if (gameCar)
        {
            Holder = car.GetComponent<PlayerHolder>()!;
        }
        else
        {
            Holder = car.AddComponent(new PlayerHolder());
            Holder.leftIndecator = Lamp(car, "LeftIndicator");
            Holder.rightIndecator = Lamp(car, "RightIndicator");
        }

        WalkIn = WalkInStage.Build(car, Holder);
        Manager.totalsCars = [car]; // the controller puts the chosen car (index 0) on the road when created
        scene.Add(car);

        if (withFlight)
        {
            var cam = new SceneObject("IntroCamera");
            cam.AddComponent(new CameraView());
            Flight = cam.AddComponent(new DriverModeCutScene { posSpeed = posSpeed, RotSpeed = 40f });
            Manager.viewCamera = cam; // as the lesson scene wires its flight camera
            scene.Add(cam);
        }
        else
        {
            Holder.walkDriver!.SetActive(true);
            Manager.skipButton.SetActive(true);
        }
    }

    private static SceneObject Inactive(SceneObject parent, string name)
    {
        var o = parent.AddChild(name);
        o.SetActive(false);
        return o;
    }

    // An indicator lamp: its animator blinks the child "Glow" and starts switched off.
    private static SceneObject Lamp(SceneObject car, string name)
    {
        var lamp = car.AddChild(name);
        var glow = lamp.AddChild("Glow");
        glow.SetActive(false);
        lamp.AddComponent(new Animator { Enabled = false })
            .AddState(new AnimationClip("Blink", loop: true).Active("Glow", (0f, true), (0.35f, false), (0.7f, false)));
        return lamp;
    }

    /// <summary>What the hand-over leaves behind, to compare a skipped intro with a finished one.</summary>
    public string EndState()
    {
        var settings = Lanewise.Packages.vehicle.VehicleSettings.Of(Host.Runtime);
        var lamps = new[] { Holder.leftIndecator!, Holder.rightIndecator! }
            .Select(l => $"{l.GetComponent<Animator>()!.Enabled}/{l.Child(0)!.ActiveSelf}");
        var main = CameraView.Main(Host.Runtime);
        return string.Join(
            "; ",
            $"driver {Holder.driver!.ActiveSelf}",
            $"walk-in {Holder.walkDriver!.ActiveSelf}",
            $"skip {Manager.skipButton!.ActiveSelf}",
            $"objective {Manager.objectivePanel!.ActiveSelf}",
            $"lamps {string.Join(",", lamps)}",
            $"camera {main?.Object.Name}",
            $"driving camera {DrivingView.Enabled}",
            $"min fov {settings.MinThirdPersonFieldOfView}",
            $"flight {Flight?.Object.ActiveSelf}");
    }
}
