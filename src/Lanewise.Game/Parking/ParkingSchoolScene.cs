/*
 * Assembles the parking scene in dependency order. The camera rig comes first because the cars and
 * layouts are built against it, and the manager object is created before the display and panels
 * because they write into its fields. Only when those fields are filled is the manager attached
 * and added to the scene, where its start-up picks a car and reads the current layout.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Parking.Layouts;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Replay;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Parking;

/// <summary>
/// Builds the parking scene "ParkingSchool": the parking ground, the garage's seven cars, the fifteen
/// lesson layouts, the fly-in camera, the driving camera with its orbit, the top-down camera, the driving
/// controls, the lesson controller with its display, and the loading overlay.
/// </summary>
public static class ParkingSchoolScene
{
    public const string ManagerName = "ParkingManager";
    public const string CamerasName = "drv_Camera";
    public const string CarsName = "ParkingCars";

    /// <summary>Speed of the fly-in, m/s.</summary>
    public const float FlightSpeed = 22f;

    public static void Build(Scene scene, Random random)
    {
        ParkingGround.Build(scene.Add("Ground"), random);
        TopBannerHold.AddTo(scene);

        // Driving camera, with the orbit round the car after parking.
        var (rig, follow, camera, mirror) = DrivingCameraRig.Build(scene, CamerasName);
        // Starts disabled; the referee enables it once the slot bar is full, and looks for it on
        // this camera object, not on the rig.
        camera.AddComponent(new CameraRotateAround()).Enabled = false;

        // The referee goes on through the builder's callback, so whichever car the manager picks
        // can be judged.
        var cars = LessonCarBuilder.Build(scene.Add(CarsName), follow, (car, _, _) => car.AddComponent(new ParkingReferee()));

        var levelRoot = scene.Add("Levels");
        var levels = new List<SceneObject>();
        // The index is the stored levelID, and the report's map uses it on ParkingLayouts too, so
        // the orders must agree. For example, levelID 3 opens levels[3], labelled LEVEL 4.
        for (int i = 0; i < ParkingLayouts.Count; i++)
        {
            levels.Add(levelRoot.Add(ParkingLevelBuilder.Build(ParkingLayouts.All[i], i, rig, random)));
        }

        var fly = scene.Add("StartCamAnim");
        fly.AddComponent(new StartCamAnim { posSpeed = FlightSpeed, RotSpeed = 40f });
        fly.AddComponent(new CameraView { FieldOfView = 55f, Far = 600f, Depth = 2 });

        var top = scene.Add("TopCamera");
        top.AddComponent(new CameraView { FieldOfView = 50f, Far = 200f, Depth = 12, Viewport = (0.015f, 0.25f, 0.22f, 0.3f) });
        top.AddComponent(new SlotOverview());
        // Off until the car enters an obstacle zone or reverse asks for it.
        top.SetActive(false);

        var controls = scene.Add("DrvCanves");
        var set = DrivingControls.Build(controls);
        controls.SetActive(false);

        var managerObj = new SceneObject(ManagerName);
        var pm = new ParkingManager();
        var hud = ParkingHud.Build(pm, mirror);
        hud.AddComponent(new HudScaler { canvases = [hud, controls] });
        var overlay = ParkingPanels.Build(pm);
        var loading = LoadingOverlay.Build(random);

        pm.cars = cars;
        pm.levels = levels;
        pm.topCamera = top;
        pm.carCamera = camera;
        pm.drv_Camera = rig;
        pm.drv_Canves = controls;
        pm.TakeControls(set);
        // With one picture, the random choice in OnStarted can only give index 0.
        pm.steerings = [ControlIcons.SteeringWheel];
        pm.animationCamera = fly;
        pm.loadingPanel = loading;
        managerObj.AddComponent(new DriverInput { ReverseToggle = false });
        managerObj.AddComponent(pm);
        managerObj.AddComponent(new ParkingKeys());
        managerObj.AddComponent(new AutoDriveHold());
        managerObj.AddComponent(new SlotArrow());
        // Must share the manager's object, since OnStarted finds it with GetComponent.
        managerObj.AddComponent(new DriveRecorder());
        var replay = managerObj.AddComponent(new JudgementReplayer());
        // Runtime is read when a zone is looked up, not here, where the object has yet to join the
        // scene.
        replay.FindZone = name => replay.Runtime.FindAny(name);

        scene.Add(managerObj);
        scene.Add(hud);
        scene.Add(overlay);
        scene.Add(loading);
    }
}
