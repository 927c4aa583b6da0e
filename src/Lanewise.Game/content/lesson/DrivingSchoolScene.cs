/*
 * Assembles the lesson scene and wires it to one DrivingManager. The town comes first, because the
 * lesson layouts are built from its road graph; cars, cameras and controls follow. The manager is
 * created on a detached object, passed to the display, given its references and then added to the
 * scene, so it joins already wired.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.content.scenes;
using Lanewise.Game.school;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.content.lesson;

/// <summary>
/// Builds the lesson scene "DrivingSchool": the town with its traffic, the garage's cars, the 24 lesson
/// layouts, the cameras, the lesson controller with its display, and the loading overlay.
/// </summary>
public static class DrivingSchoolScene
{
    public const string ManagerName = "DrivingManager";
    public const string CamerasName = "drv_Camera";

    public static void Build(Scene scene, Random random)
    {
        var town = LessonTown.Build(scene);
        var cars = LessonCars.Build(scene.Add("PlayerCars"));
        var levelRoot = scene.Add("Levels");
        var levels = lessons.LessonBuilder.BuildLevels(town.Network.Graph, town.Network);
        foreach (var level in levels)
        {
            levelRoot.Add(level);
        }

        // The rule referee rides on every school car.
        foreach (var car in cars)
        {
            // The cars are still inactive here; each gets a handler of its own.
            car?.AddComponent(new CollisionHandler());
        }

        // Driving camera: child 0's child 0 carries the camera and its shake.
        var rig = scene.Add(CamerasName);
        var pivot = rig.AddChild("Pivot");
        var camera = pivot.AddChild("Camera");
        camera.AddComponent(new CameraView { FieldOfView = 55f, Near = 0.1f, Far = 1200f });
        // Added switched off, so the view stays still until something enables the shake.
        camera.AddComponent(new decor.CameraShake { shakeDuration = 0.6f, shakeAmount = 0.05f }).Enabled = false;
        rig.AddComponent(new ChaseStandIn());
        // Must come after Camera: ChaseStandIn looks for the CameraView at child 0 of child 0, and
        // with the mirror in that place it would stop setting the field of view.
        var mirror = pivot.AddChild("CabinMirror");
        mirror.LocalPosition = new Vector3(0, 0.25f, 0.6f);

        // Intro camera: the fly-over's view from the lesson's camera start.
        var cut = scene.Add("CutSceneCamera");
        var view = cut.AddChild("ViewCamera");
        view.AddComponent(new CameraView { FieldOfView = 55f, Depth = 2 });
        // Looks the manager up only after its wait of 1.5 seconds, so it can be placed here before
        // the manager exists.
        view.AddComponent(new IntroStandIn());

        var controls = scene.Add("DrvCanves");
        var set = DrivingControls.Build(controls);
        controls.SetActive(false);

        var hit = scene.Add("HitParticle");
        hit.SetActive(false);

        var managerObj = new SceneObject(ManagerName);
        // Created early because the display needs the reference. Its fields are still unset while
        // LessonHud.Build runs, so that method can keep dm but cannot count on levels, cars or
        // cameras yet.
        var dm = new DrivingManager();
        var stalks = scene.Add(HudDashboard.StalksName);
        var (hud, overlay) = LessonHud.Build(dm, mirror, stalks);
        var loading = LoadingOverlay.Build(random, showLargeBanner: true);

        // These assignments belong before dm is attached and its object added, so that dm does not
        // start with missing references.
        dm.levels = levels;
        dm.totalsCars = cars;
        dm.trafficHolder = town.Traffic;
        dm.road = town.Road;
        dm.roadMatYellowLine = LessonTown.YellowLine;
        dm.roadMatWithOutYellowLine = LessonTown.NoLine;
        dm.cutScenecamera = cut;
        dm.viewCamera = view;
        dm.drv_Camera = rig;
        dm.drvCanves = controls;
        // A control that the set does not have leaves its field null here and in the lines below,
        // so users of these fields must allow for null.
        dm.gearUP = set.GearUp?.Object;
        dm.gearDown = set.GearDown?.Object;
        dm.gasButton = set.Accelerator?.Object;
        dm.brakeButton = set.BrakePedal?.Object;
        dm.handBrake = set.Handbrake?.Object;
        dm.sterringWheel = set.SteeringWheel?.Object;
        dm.hitParticle = hit;
        dm.loadingPanel = loading;
        var input = managerObj.AddComponent(new DriverInput { ReverseToggle = false });
        dm.dashboardInputs = input;
        managerObj.AddComponent(dm);
        managerObj.AddComponent(new AutoDrive());
        managerObj.AddComponent(new LessonKeys());

        scene.Add(managerObj);
        scene.Add(hud);
        scene.Add(overlay);
        scene.Add(loading);
    }
}
