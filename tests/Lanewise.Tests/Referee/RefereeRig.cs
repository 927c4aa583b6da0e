/*
 * Builds the smallest lesson scene in which CollisionHandler can run, and gives tests a few
 * handles to steer the car and read the results. Start stores the preferences, registers Build as
 * the scene's builder and runs two frames; Build then wires the controller, the car and the lesson
 * object, calling the test's layout in between. The scene properties are null until Build has run,
 * so Start is the way to get a usable instance. After that a test calls PlaceCar, sets SpeedKmh
 * and calls Steps, and disposes the rig to release the host.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

/// <summary>
/// A headless lesson scene for the referee: the lesson controller with the display parts the referee
/// touches, one lesson object, and a kinematic school car (tagged "Player", carrying the referee) that
/// drives north along +Z at a speed the test sets. Zones are placed ahead of it by the test.
/// </summary>
public sealed class RefereeRig : IDisposable
{
    public const int StartCoins = 1000;

    public TestHost Host { get; private set; } = null!;

    public DrivingManager Manager { get; private set; } = null!;

    public SceneObject Car { get; private set; } = null!;

    public CollisionHandler Referee { get; private set; } = null!;

    public LevelHolder Level { get; private set; } = null!;

    /// <summary>
    /// Read from the preference store at each call, so it shows what has been saved there and not a
    /// total held by the controller.
    /// </summary>
    public int Coins => Host.Runtime.Preferences.GetInt(PrefKeys.totalCoins);

    public int CoinDelta => Coins - StartCoins;

    public float Drag => Car.GetComponent<RigidBody>()!.Drag;

    public float SpeedKmh
    {
        get => Car.GetComponent<ProbeDriver>()!.SpeedKmh;
        set => Car.GetComponent<ProbeDriver>()!.SpeedKmh = value;
    }

    public string Status => Manager.statusText!.Text;

    /// <summary>
    /// Follows the nesting made in Build: TextHolder must stay the first child of the notice, and
    /// Text the first child of TextHolder.
    /// </summary>
    public string NoticeText => Manager.notifactionImage!.Child(0)!.Child(0)!.GetComponent<UiText>()!.Text;

    public float Meter => Manager.fillerImage!.Fill;

    /// <summary>
    /// Builds the scene for lesson <paramref name="levelID"/>; <paramref name="layout"/> adds zones to the
    /// lesson object (the car starts at the origin facing +Z) and may set up its LevelHolder.
    /// </summary>
    public static RefereeRig Start(int levelID, Action<SceneObject, LevelHolder> layout, float speedLimit = 40f)
    {
        var prefs = new PreferenceStore();
        // The same levelID also picks the slot for the lesson object in Build. The two must agree,
        // or the stored lesson number would point at an unused placeholder.
        prefs.SetInt(PrefKeys.levelID, levelID);
        prefs.SetInt(PrefKeys.totalCoins, StartCoins);
        var rig = new RefereeRig();
        // Build is handed over as a callback and runs when the host loads scene 0. It must not use
        // Host, which is assigned after Custom has returned.
        var table = new SceneTable().Add(0, "DrivingSchool", scene => rig.Build(scene, levelID, layout, speedLimit));
        rig.Host = TestHost.Custom(table, 0, prefs);
        rig.Host.RunFrames(2);
        return rig;
    }

    private void Build(Scene scene, int levelID, Action<SceneObject, LevelHolder> layout, float speedLimit)
    {
        var dmObject = scene.Add("DrivingManager");
        // Created here but attached at the end of Build, so none of its component callbacks can
        // run while its fields are still being filled.
        var dm = new DrivingManager();
        dm.notifactionImage = Part(dmObject, "Notice", active: false);
        Part(Part(dm.notifactionImage, "TextHolder"), "Text").AddComponent(new UiText());
        Part(dm.notifactionImage, "Sign").AddComponent(new UiImage());
        Part(dm.notifactionImage, "Extra", active: false);
        dm.statusNotifaction = Part(dmObject, "Status", active: false);
        Part(dm.statusNotifaction, "Frame");
        Part(dm.statusNotifaction, "Emoji").AddComponent(new UiImage());
        dm.statusText = Part(dm.statusNotifaction, "StatusText").AddComponent(new UiText());
        dm.stars = [Part(dmObject, "Star0", false), Part(dmObject, "Star1", false), Part(dmObject, "Star2", false)];
        dm.fillerImage = Part(dmObject, "Meter").AddComponent(new UiImage { Fill = 1f });
        dm.warningPanel = Part(dmObject, "Warning", false);
        dm.controllButtons = Part(dmObject, "Controls");
        dm.drvCanves = Part(dmObject, "DriveCanvas");
        dm.signal = Part(dmObject, "SignalPanel", false);
        // The three lamps come first so that the countdown lands at child index 3, where the tests
        // look for it.
        for (int i = 0; i < 3; i++)
        {
            Part(dm.signal, $"Lamp{i}");
        }

        Part(dm.signal, "Countdown", false).AddComponent(new UiText());
        dm.red = Part(dmObject, "Red", false);
        dm.yellow = Part(dmObject, "Yellow", false);
        dm.green = Part(dmObject, "Green", false);
        dm.checkPoint = Part(dmObject, "CheckPointNotice", false);
        dm.hitParticle = Part(dmObject, "HitParticle", false);
        dm.gasButton = Part(dmObject, "Gas");
        dm.gasButton.AddComponent(new PedalButton { Role = PedalRole.Accelerator });
        dm.handBrake = Part(dmObject, "HandBrake");
        dm.handBrake.AddComponent(new PedalButton { Role = PedalRole.Handbrake });
        dm.lightBtn = Part(dmObject, "LightButton");
        Part(dm.lightBtn, "Icon");
        Part(dm.lightBtn, "Hand", false);
        dm.wiperBtn = Part(dmObject, "WiperButton");
        Part(dm.wiperBtn, "Icon");
        Part(dm.wiperBtn, "Hand", false);
        dm.speedLimitTxt = Part(dmObject, "SpeedLimit").AddComponent(new UiText());
        dm.sadEmoji = "sad";
        dm.happyEmoji = "happy";

        var car = new SceneObject("SchoolCar", "Player");
        var controller = CarController.Create(car, new VehicleBuild());
        // A kinematic body is not pushed by forces or collisions, so the speed a test sets through
        // ProbeDriver is not disturbed by the car's physics.
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        car.AddComponent(new ProbeDriver());
        car.AddComponent(new PlayerHolder { rainParticle = car.AddChild("Rain") });
        car.Child(0)!.SetActive(false);
        Referee = car.AddComponent(new CollisionHandler());
        // The car and the lesson object both enter the scene inactive, and nothing in this class
        // activates them; that is left to the running scene.
        car.SetActive(false);
        scene.Add(car);
        dm.totalsCars = [car];

        var levelObj = new SceneObject("Level");
        levelObj.SetActive(false);
        Level = levelObj.AddComponent(new LevelHolder { speedLimit = speedLimit, carPostion = levelObj.AddChild("Start") });
        var levels = new List<SceneObject>();
        // Fills 24 slots so that the lesson object sits at index levelID, with bare placeholders
        // elsewhere. For lesson 4, slot 4 holds the real object. A levelID outside 0 to 23 would
        // leave the lesson object out of the list.
        for (int i = 0; i < 24; i++)
        {
            levels.Add(i == levelID ? levelObj : new SceneObject($"Unused{i}"));
        }

        // Called while the lesson object is inactive and not yet in the scene, so a test can add
        // zones and fill the LevelHolder before anything there runs.
        layout(levelObj, Level);
        scene.Add(levelObj);
        dm.levels = levels;
        dmObject.AddComponent(dm);
        Manager = dm;
        Car = car;
        _ = controller;
    }

    /// <summary>
    /// Children are indexed in the order they are added, and several lookups go by index, so the
    /// order of the Part calls in Build is part of the contract.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, bool active = true)
    {
        var o = parent.AddChild(name);
        o.SetActive(active);
        return o;
    }

    /// <summary>A trigger zone tagged <paramref name="tag"/> across the car's path, centred <paramref name="z"/> metres ahead.</summary>
    public static SceneObject Zone(SceneObject parent, string tag, float z, float depth = 2f, messageHolder? data = null, string? name = null)
    {
        var o = parent.Add(new SceneObject(name ?? tag, tag));
        o.Position = new Vector3(0, 0, z);
        // The box is 6 m wide and rises from the ground to 3 m, since its centre is lifted by half
        // its height. Along the road it reaches half the depth each way: z = 15 with depth 6
        // covers 12 to 18.
        o.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(6f, 3f, depth), Center = new Vector3(0, 1.5f, 0) });
        if (data != null)
        {
            o.AddComponent(data);
        }

        return o;
    }

    /// <summary>Runs physics steps (50 Hz) by running frames of exactly one step each.</summary>
    public void Steps(int n)
    {
        // One frame of 0.02 s holds one 50 Hz step, so n frames give n steps. The old duration is
        // put back so that later calls such as Host.Advance run at the host's usual frame length.
        float old = Host.FrameDuration;
        Host.FrameDuration = 0.02f;
        Host.RunFrames(n);
        Host.FrameDuration = old;
    }

    /// <summary>Puts the car at <paramref name="z"/> on the road (between steps).</summary>
    public void PlaceCar(float z)
    {
        var body = Car.GetComponent<RigidBody>()!;
        Car.Position = new Vector3(0, 0.5f, z);
        // Clears the velocity left from the last step so it does not carry the car off its new
        // spot. SpeedKmh is left as it was, so a test sets it separately.
        body.Velocity = Vector3.Zero;
    }

    public void Dispose() => Host.Dispose();
}
