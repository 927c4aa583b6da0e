/*
 * Builds the garage scene in one pass and hands back the objects that other code needs to reach.
 * Build lays down the room, puts the car models on its stand, sets the camera poses, and then
 * joins the manager, the panel, the orbit control and the camera glide to one another. The
 * manager's object stays inactive during that wiring and is activated last, so the order of steps
 * in Build matters. The finished instance only holds references, and its one operation switches
 * the two canvases together.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Garage;

/// <summary>
/// The showroom of the main menu: the lit room with its turntable, the seven cars on it (one shown), the camera
/// with its orbit, the garage's screen and the <see cref="GarageManager"/> that runs it.
/// </summary>
public sealed class GarageShowroom
{
    public const string CanvasName = "GarageCanvas";

    private GarageShowroom(GarageManager garage, GaragePanelView view, SceneObject camera, SceneObject homePose, SceneObject closeUpPose, SceneObject stand, SceneObject[] canvases)
    {
        Garage = garage;
        View = view;
        Camera = camera;
        HomePose = homePose;
        CloseUpPose = closeUpPose;
        Stand = stand;
        Canvases = canvases;
    }

    public GarageManager Garage { get; }

    public GaragePanelView View { get; }

    /// <summary>The showroom camera (its <see cref="OrbitCamera"/> is enabled only while the player drags).</summary>
    public SceneObject Camera { get; }

    /// <summary>Where the camera rests, and a closer view of the wheels for the rim picker.</summary>
    public SceneObject HomePose { get; }

    public SceneObject CloseUpPose { get; }

    /// <summary>The turntable the cars stand on.</summary>
    public SceneObject Stand { get; }

    /// <summary>The orbit area and the garage screen.</summary>
    public IReadOnlyList<SceneObject> Canvases { get; }

    /// <summary>Shows or hides the garage's screens (the room and its camera stay).</summary>
    public void SetScreenVisible(bool visible)
    {
        foreach (var c in Canvases)
        {
            c.SetActive(visible);
        }
    }

    public static GarageShowroom Build(Scene scene)
    {
        var stand = ShowroomRoom.Build(scene);
        // These four arrays share one index: entry i of each belongs to car i. The manager
        // receives them as they are, so they must stay the same length and in the same order.
        var cars = new SceneObject?[CarModels.Count];
        var paints = new Material?[CarModels.Count];
        var rimMaterials = new Material?[CarModels.Count];
        var previews = new Material?[CarModels.Count];
        for (int i = 0; i < cars.Length; i++)
        {
            // The model is built with the preview rim finish, not the one from Rim(i), so a rim
            // being tried shows on the displayed car.
            var car = CarModels.Build(i, rim: CarFinishes.RimPreview(i));
            foreach (var part in new[] { "Driver", "WalkDriver", "JumpDriver", "Arrow", "HeadLight" })
            {
                // A model that lacks one of these parts is passed over.
                car.FindDescendant(part)?.SetActive(false);
            }

            stand.Add(car);
            // The position is set after parenting, so zero means the stand's own origin and the
            // car moves with the stand.
            car.LocalPosition = Vector3.Zero;
            // All cars start hidden; Build itself shows none of them.
            car.SetActive(false);
            cars[i] = car;
            paints[i] = CarFinishes.Paint(i);
            rimMaterials[i] = CarFinishes.Rim(i);
            previews[i] = CarFinishes.RimPreview(i);
        }

        var focus = scene.Add("CameraFocus");
        focus.Position = new Vector3(0, 0.9f, 0);
        var home = Pose(scene, "CamPosition", new Vector3(6.5f, 3.0f, 8.6f), focus.Position);
        var closeUp = Pose(scene, "CamCloseUp", new Vector3(5.0f, 1.6f, 6.0f), new Vector3(0.6f, 0.55f, -0.5f));
        // This pose goes only to the panel; unlike the other two, it is not exposed on the
        // finished showroom.
        var paintCloseUp = Pose(scene, "CamPaintCloseUp", new Vector3(4.2f, 2.0f, 4.6f), new Vector3(0.4f, 0.8f, 0f));
        var camera = scene.Add("GarageCamera");
        camera.Position = home.Position;
        camera.Rotation = home.Rotation;
        camera.AddComponent(new CameraView { FieldOfView = 42f });
        // The orbit radius is taken from the home pose, so a drag from rest starts at the distance
        // the camera already has: the offset (6.5, 2.1, 8.6) gives about 10.98. Moving either
        // point keeps the two in step.
        var orbit = camera.AddComponent(new OrbitCamera { target = focus, distance = Vector3.Distance(home.Position, focus.Position), sensitivity = 0.25f, smoothSpeed = 0.2f, minVerticalAngle = -5f, maxVerticalAngle = 60f });
        orbit.Enabled = false;
        var glide = scene.Add("CameraHome").AddComponent(new ShowroomCameraHome { camera = camera, restingPose = home });

        var burst = Burst(scene);

        var garageObject = scene.Add("GarageManager");
        garageObject.SetActive(false); // enabled once every field is set
        var garage = garageObject.AddComponent(new GarageManager
        {
            totalCars = cars,
            carMaterials = paints,
            rimsMaterials = rimMaterials,
            tmprimsMaterials = previews,
            particle = burst,
        });

        var orbitCanvas = scene.Add(UiBuild.Canvas("GarageOrbitCanvas", order: 4));
        var area = UiBuild.Stretch(orbitCanvas, "OrbitArea");
        // Zero alpha lets the area stretch over the canvas without hiding the room behind it.
        UiBuild.Image(area, Color.Hex("#00000000"));
        var canvas = scene.Add(UiBuild.Canvas(CanvasName, order: 5));
        var view = GaragePanel.Build(canvas, garage);
        view.cameraHome = glide;
        view.turntable = stand.GetComponent<Turntable>();
        view.homePose = home;
        view.closeUpPose = closeUp;
        view.paintPose = paintCloseUp;
        // Child(0) is what GaragePanel.Build put first on the canvas, so this must follow that
        // call, and nothing may be added to the canvas before it.
        area.AddComponent(new ShowroomOrbitArea { orbitCameraScript = orbit, home = glide, panel = canvas.Child(0) });

        // Activation waits until the panel and camera helpers are wired too, not just the
        // manager's own fields.
        garageObject.SetActive(true);
        return new GarageShowroom(garage, view, camera, home, closeUp, stand, [orbitCanvas, canvas]);
    }

    // Gold confetti from the middle of the stand, and three sprays round its rim that take the car's colour.
    private static SceneObject Burst(Scene scene)
    {
        var root = scene.Add("particle");
        root.Position = new Vector3(0, ShowroomRoom.StandHeight + 0.2f, 0);
        root.AddComponent(new ParticleEmitter
        {
            Rate = 0,
            Lifetime = 1.4f,
            Speed = 6f,
            Spread = 35f,
            Gravity = 6f,
            Drag = 0.6f,
            Size = 0.12f,
            EndSize = 0.05f,
            Colors = [Color.Hex("#ffd84a"), Color.Hex("#ffb627"), Color.White],
            Capacity = 160,
        });
        for (int i = 0; i < 3; i++)
        {
            // A third of a turn apart at radius 3: spray 1 is at 120 degrees, so its offset is
            // about (-1.5, 0, 2.6).
            float a = MathF.Tau * i / 3;
            var spray = root.AddChild("Spray" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            spray.LocalPosition = new Vector3(MathF.Cos(a) * 3f, 0, MathF.Sin(a) * 3f);
            // No colours are set here, unlike on the root emitter, because the sprays are tinted
            // later.
            spray.AddComponent(new ParticleEmitter { Rate = 0, Lifetime = 1.1f, Speed = 4.5f, Spread = 20f, Gravity = 5f, Size = 0.15f, EndSize = 0.04f, Capacity = 80 });
        }

        return root;
    }

    /// <summary>
    /// Adds an empty object at one point, turned towards another. The two points must differ, since
    /// their difference is the viewing direction.
    /// </summary>
    private static SceneObject Pose(Scene scene, string name, Vector3 at, Vector3 lookAt)
    {
        var o = scene.Add(name);
        o.Position = at;
        o.Rotation = MathUtil.LookRotation(lookAt - at);
        return o;
    }
}
