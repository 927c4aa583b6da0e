using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Hud;
using Lanewise.Game.School.Intro;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.School.ShowMe;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Cameras;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Lesson.Report;
using Lanewise.Game.Shared.Replay;
using Lanewise.Game.Shared.Shell;
using Lanewise.Game.Shared.World;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School;

/// <summary>
/// Builds the lesson scene "DrivingSchool": the town with its traffic, the garage's cars, the 24 lesson
/// layouts, the intro fly-over camera, the driving camera, the lesson controller with its display, and the
/// loading overlay.
/// </summary>
public static class DrivingSchoolScene
{
    public const string ManagerName = "DrivingManager";
    public const string CamerasName = "drv_Camera";

    /// <summary>Traffic cars in the lesson town.</summary>
    public const int TrafficCount = 30;

    /// <summary>Speed of the intro's camera flight, m/s.</summary>
    public const float FlightSpeed = 34f;

    /// <summary>Degrees the intro camera looks down from its flight direction.</summary>
    public const float FlightTilt = 24f;

    public static void Build(Scene scene, Random random)
    {
        var city = CityBuilder.Build(scene, new CityOptions { TrafficCount = TrafficCount });
        TopBannerHold.AddTo(scene);

        // Driving camera: off through the intro; the end of the walk-in (or the skip) switches it on.
        var (rig, follow, camera, mirror) = DrivingCameraRig.Build(scene, CamerasName);
        var resultTurn = camera.AddComponent(new CameraRotate { speed = 0.1f });
        resultTurn.Enabled = false;

        var cars = SchoolCars.Build(scene.Add(CityScenes.PlayerCarsName), follow);
        var levelRoot = scene.Add("Levels");
        var levels = LessonBuilder.BuildLevels(city.Graph, city.Network);
        foreach (var level in levels)
        {
            levelRoot.Add(level);
        }

        // Intro camera: flies over the lesson's camera points (lessons 1–12), then starts the walk-in. The
        // flight aims its object at points as high as itself; the lens below it tilts down onto the streets.
        var cut = scene.Add("CutSceneCamera");
        var view = cut.AddChild("ViewCamera");
        view.AddComponent(new DriverModeCutScene { posSpeed = FlightSpeed, RotSpeed = 30f });
        var lens = view.AddChild("Lens");
        lens.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, FlightTilt * MathF.PI / 180f);
        lens.AddComponent(new CameraView { FieldOfView = 55f, Far = 1200f, Depth = 2 });

        var controls = scene.Add("DrvCanves");
        var set = DrivingControls.Build(controls);
        controls.SetActive(false);

        var hit = scene.Add("HitParticle");
        Effects.Sparks(hit);
        hit.SetActive(false);

        var managerObj = new SceneObject(ManagerName);
        var dm = new DrivingManager();
        var (hud, overlay) = LessonHud.Build(dm, mirror);
        hud.AddComponent(new HudScaler { canvases = [hud, controls], ignore = [dm.overSpeed] });
        var loading = LoadingOverlay.Build(random, showLargeBanner: true);

        dm.levels = levels;
        dm.totalsCars = cars;
        dm.trafficHolder = city.Traffic.Object;
        dm.road = city.Root.FindDescendant("Roads");
        dm.roadMatYellowLine = CityMaterials.LineYellow;
        dm.roadMatWithOutYellowLine = CityMaterials.LineWhite;
        dm.cutScenecamera = cut;
        dm.viewCamera = view;
        dm.drv_Camera = rig;
        dm.drvCanves = controls;
        dm.TakeControls(set);
        dm.handBrake = set.Handbrake?.Object;
        dm.hitParticle = hit;
        dm.loadingPanel = loading;
        var input = managerObj.AddComponent(new DriverInput { ReverseToggle = false });
        dm.dashboardInputs = input;
        managerObj.AddComponent(dm);
        managerObj.AddComponent(new AutoDrive());
        managerObj.AddComponent(new LessonKeys());
        managerObj.AddComponent(new InstructorSeat());
        managerObj.AddComponent(new RouteTrace { Car = () => dm.playerCar, Running = () => !dm.checkComplete });
        managerObj.AddComponent(new OffRouteGuide());
        managerObj.AddComponent(new DriveRecorder());
        var replay = managerObj.AddComponent(new JudgementReplayer());
        replay.FindZone = name => LevelHolder.LiveIn(replay.Runtime)?.Object.FindDescendant(name) ?? replay.Runtime.FindAny(name);
        replay.Ghosts = new InstructorGhost(s => Build(s, new Random(replay.Runtime.Options.Seed)), () => dm.levelID);
        managerObj.AddComponent(new Benchmark.BenchmarkDrive());
        var resultDrag = managerObj.AddComponent(new InputController());
        resultDrag.Enabled = false;
        managerObj.AddComponent(new ResultOrbit { rotate = resultTurn, drag = resultDrag });

        scene.Add(managerObj);
        scene.Add(hud);
        scene.Add(overlay);
        scene.Add(loading);
    }
}
