/*
 * Assembles the showroom under one root object and wires its parts into a vipModeMenu, which Build
 * returns. Build makes the room, the stands and the close-up cars first, then the figures, the
 * intro and the panels, storing in the menu the objects it will switch on and off. Positions are
 * mostly local to the root, but the walking grid and the intro's walk target are world positions
 * and add Origin themselves. The index i means the same showroom car throughout: on the stands, in
 * the trigger zones and in the close-up and intro arrays.
 */
using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Sounds;

namespace Lanewise.Game.Showroom;

/// <summary>
/// The VIP showroom hall, built away from the garage's room in the same scene: a lit hall with three cars on
/// turning stands, a spot in front of each, the host, the player's figure, the intro and close-up cameras,
/// and the showroom's screens. It starts hidden; showing its root opens the showroom.
/// </summary>
public static class VipHall
{
    public const string RootName = "VipGarage";

    /// <summary>Where the hall stands in the menu scene (far from the garage's room).</summary>
    public static readonly Vector3 Origin = new(300, 0, 0);

    /// <summary>
    /// Local to the root and indexed by showroom car number, so there must be at least
    /// VipCars.Count entries. HostGuide also takes entry 1, plus Origin, to work out where the host
    /// waits.
    /// </summary>
    public static readonly Vector3[] Spots = [new(-7, 0, -3), new(0, 0, -3), new(7, 0, -3)];

    private static readonly Material Floor = new("vip floor", Color.Hex("#1a1c22"));
    private static readonly Material Wall = new("vip wall", Color.Hex("#2b2433"));
    private static readonly Material Gold = new("vip gold", Color.Hex("#d4a93a"), glow: true);
    private static readonly Material Stand = new("vip stand", Color.Hex("#101114"));
    private static readonly Material Pad = new("vip spot", Color.Hex("#ffcf4a88"), glow: true);
    private static readonly Material Ceiling = new("vip ceiling light", Color.Hex("#fff3d6"), glow: true);

    public static vipModeMenu Build(Scene scene, SoundLibrary sounds, SceneObject? loadingPanel)
    {
        var root = scene.Add(RootName);
        root.Position = Origin;
        // Hidden before anything is attached, so the hall is put together out of sight and stays
        // so until the root is activated.
        root.SetActive(false);
        var menu = root.AddComponent(new vipModeMenu { LoadingPenal = loadingPanel });
        root.AddComponent(new AudioSource());
        menu.Soundfx = [UiSounds.Fallback("vipBrowse")];
        menu.selectYourCarVOICEOVER = VoiceLines.Load(sounds.AssetsFolder, "selectYourCarVOICEOVER");

        Room(root);
        var showCars = new SceneObject?[VipCars.Count];
        for (int i = 0; i < VipCars.Count; i++)
        {
            CarStand(root, menu, i);
        }

        // The close-up view: one car at a time on a stand at the side of the hall, seen by its own camera.
        var closeUp = root.AddChild("ShowRoomStand");
        // The front wall is at z 18, so z 30 puts this stand 12 beyond it, outside the area where
        // the player walks.
        closeUp.LocalPosition = new Vector3(0, 0, 30);
        Shapes.Cylinder(closeUp, "Disc", new Vector3(0, 0.1f, 0), 7f, 0.2f, Stand);
        // The parent turns rather than each car, so whichever car is shown turns with the disc.
        closeUp.AddComponent(new RotatorScript { selectAxis = RotatorScript.Axis.YAxis, speed = 18f });
        for (int i = 0; i < VipCars.Count; i++)
        {
            var car = CarModels.Build(VipCars.Cars[i].Index);
            Hide(car);
            closeUp.Add(car);
            car.LocalPosition = new Vector3(0, 0.2f, 0);
            // The close-up cars share one position, so they start switched off; two active at once
            // would overlap.
            car.SetActive(false);
            showCars[i] = car;
        }

        menu.showRoomCars = showCars;
        // The target is closeUp's local position because the camera hangs from the same root; a
        // world position would be out by Origin.
        menu.showRoomCamera = Camera(root, "showRoomCamera", new Vector3(6, 2.6f, 38), closeUp.LocalPosition + new Vector3(0, 0.8f, 0), 12);

        BuildFigures(root, menu);
        BuildIntro(root, menu);
        VipHallPanels.Build(scene, menu);
        // Read after the panels are built, since the canvas is looked up through the menu. With no
        // canvas or no audio source on it, the greeting is skipped without an error.
        if (menu.MessageCanvas?.GetComponent<AudioSource>() is { } greeting)
        {
            greeting.Clip = VoiceLines.Load(sounds.AssetsFolder, "vipWelcomeClip");
        }

        return menu;
    }

    /// <summary>
    /// Lays out the shell in root coordinates. The floor's top is at y 0 (centre -0.05, half
    /// thickness 0.05), and the side walls run from z -9 to 18 (centre 4.5, length 27) to meet the
    /// back and front walls. Move one wall and the others, and the walking grid below, must follow.
    /// </summary>
    private static void Room(SceneObject root)
    {
        var room = root.AddChild("Hall");
        var floor = Shapes.Box(room, "Floor", new Vector3(0, -0.05f, 4), new Vector3(30, 0.1f, 44), Floor, solid: true);
        floor.AddComponent(new ColliderBounds());
        Shapes.Box(room, "BackWall", new Vector3(0, 4, -9), new Vector3(30, 8, 0.4f), Wall, solid: true);
        Shapes.Box(room, "FrontWall", new Vector3(0, 4, 18), new Vector3(30, 8, 0.4f), Wall, solid: true);
        Shapes.Box(room, "LeftWall", new Vector3(-15, 4, 4.5f), new Vector3(0.4f, 8, 27), Wall, solid: true);
        Shapes.Box(room, "RightWall", new Vector3(15, 4, 4.5f), new Vector3(0.4f, 8, 27), Wall, solid: true);
        for (int x = -1; x <= 1; x++)
        {
            for (int z = 0; z <= 2; z++)
            {
                Shapes.Box(room, "CeilingLight", new Vector3(x * 8f, 7.9f, z * 7f - 5), new Vector3(4f, 0.06f, 1.4f), Ceiling);
            }
        }

        // Gold strips along the back wall, blinking in turn; a scrolling banner and a moving floor strip at the door.
        for (int i = 0; i < 2; i++)
        {
            // Each strip gets its own copy because the blink script is given emission colours to
            // apply, and Gold itself is also on the stand rims and wheel spokes. The delays of 0
            // and 0.6 s against a 1.2 s period put the strips half a cycle apart.
            var strip = Shapes.Box(room, "GoldStrip" + i, new Vector3(0, 6.2f - i * 5.8f, -8.75f), new Vector3(28, 0.14f, 0.08f), Gold.Copy());
            strip.AddComponent(new EnableDisableScript
            {
                selectType = EnableDisableScript.BlinkType.EnablingEmission,
                initialDelay = i * 0.6f,
                repeatRateInSeconds = 1.2f,
                emisionColor1 = Color.Hex("#ffd24a"),
                emisionColor2 = Color.Hex("#7a5a12"),
            });
        }

        var banner = Shapes.Box(room, "VipBanner", new Vector3(0, 4.3f, -8.7f), new Vector3(12, 2.6f, 0.06f), new Material("vip banner", Color.White) { PictureName = AdPictures.Vip, PictureScale = new Vector2(2, 1) });
        banner.AddComponent(new Animationtexture { Animationspeed = new Vector2(-0.08f, 0) });
        var conveyor = Shapes.Box(room, "DoorMat", new Vector3(0, 0.01f, 15), new Vector3(6, 0.02f, 3), new Material("vip door mat", Color.Hex("#c9a23a")) { PictureName = GamePictures.Star, PictureScale = new Vector2(6, 3) });
        conveyor.AddComponent(new MaterialTextureRotation { rotationSpeed = 0.4f });

        // Blinking "OPEN" lamps by the door (the lit and the dark lamp swap).
        var lamps = root.AddChild("DoorLamps");
        var lit = Shapes.Sphere(lamps, "Lit", new Vector3(-4, 3, 17.6f), new Vector3(0.5f), new Material("vip lamp on", Color.Hex("#ff5a4a"), glow: true));
        // Same red glow as the other lamp; "Dark" is merely the one that starts switched off, so
        // the pair begins in opposite states.
        var dark = Shapes.Sphere(lamps, "Dark", new Vector3(4, 3, 17.6f), new Vector3(0.5f), new Material("vip lamp on 2", Color.Hex("#ff5a4a"), glow: true));
        dark.SetActive(false);
        lamps.AddComponent(new EnableDisableScript { initialDelay = 0.5f, repeatRateInSeconds = 0.5f, objects = [lit, dark] });

        // A wheel rack on the side wall: three wheels spinning.
        for (int i = 0; i < 3; i++)
        {
            var wheel = room.AddChild("RackWheel" + i);
            wheel.LocalPosition = new Vector3(-14.5f, 1.6f + i * 1.7f, 6);
            var tyre = Shapes.Cylinder(wheel, "Tyre", Vector3.Zero, 1.2f, 0.35f, CarParts.Tyre);
            // Cylinders stand upright along Y, so a quarter turn about Z lays the axle along X and
            // the wheel faces into the hall.
            tyre.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            // The tyre reaches x 0.175 (half of 0.35) and the spoke spans 0.175 to 0.225, so it
            // sits on the outer face, where the spinning can be seen.
            Shapes.Box(wheel, "Spoke", new Vector3(0.2f, 0, 0), new Vector3(0.05f, 0.9f, 0.12f), Gold);
            wheel.AddComponent(new fakerotation());
        }

        // Two cars parked by the side wall, painted at random, each with a spark effect when bumped.
        for (int i = 0; i < 2; i++)
        {
            // These are car-table indices 0 and 1 used directly, not showroom numbers looked up
            // through VipCars.
            var parked = CarModels.Build(i == 0 ? 0 : 1);
            Hide(parked);
            room.Add(parked);
            parked.LocalPosition = new Vector3(12, 0, 4 + i * 5);
            parked.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            parked.AddComponent(new RandomColor { colors = [.. CarCatalog.TrafficPaints] });
            // The box is in the car's own axes. After the quarter turn its 4.6 length lies along
            // X, from 9.7 to 14.3, which clears the right wall's inner face at 14.8.
            parked.AddComponent(new BoxCollider { Center = new Vector3(0, 0.7f, 0), Size = new Vector3(1.9f, 1.4f, 4.6f) });
            // A rate of 0 keeps the emitter from streaming sparks by itself; the collision script
            // holds it for bumps.
            var sparks = parked.AddChild("Sparks").AddComponent(new ParticleEmitter { Rate = 0, Lifetime = 0.5f, Speed = 4f, Spread = 70f, Size = 0.08f, EndSize = 0.02f, Colors = [Color.Hex("#fff2a8"), Color.Hex("#ffb627")], Capacity = 64 });
            parked.AddComponent(new CollisionParticleEffect { collisionParticleSystem = sparks });
        }

        // The corner is a world position, as GridWalker asks for paths with world positions. The
        // area covers x -15 to 15 and z -9 to 18, the space between the walls, in 60 by 54 cells
        // of 0.5.
        root.AddComponent(new BakeRoadnew { corner = Origin + new Vector3(-15, 0, -9), size = new Vector2(30, 27), cellSize = 0.5f, walkerRadius = 0.35f });
    }

    private static void CarStand(SceneObject root, vipModeMenu menu, int i)
    {
        var spot = Spots[i];
        var stand = root.AddChild("CarStand" + i);
        stand.LocalPosition = spot + new Vector3(0, 0, -3.2f);
        Shapes.Cylinder(stand, "Base", new Vector3(0, 0.15f, 0), 5.4f, 0.3f, Stand, solid: true);
        Shapes.Cylinder(stand, "Rim", new Vector3(0, 0.02f, 0), 5.8f, 0.04f, Gold);
        var top = stand.AddChild("Top");
        // Equals the height of the fixed base, so the car rests on it; change both together. Only
        // this child turns, leaving the solid base still.
        top.LocalPosition = new Vector3(0, 0.3f, 0);
        // Car 1's stand turns by the obstacle spinner; the others by the axis rotator (the last the other way).
        if (i == 1)
        {
            top.AddComponent(new moveObstacle { speed = 14f });
        }
        else
        {
            top.AddComponent(new RotatorScript { selectAxis = i == 0 ? RotatorScript.Axis.YAxis : RotatorScript.Axis.YAxis_Invert, speed = 12f });
        }

        var car = CarModels.Build(VipCars.Cars[i].Index);
        Hide(car);
        top.Add(car);
        car.LocalPosition = Vector3.Zero;

        var pad = root.AddChild("Spot" + i);
        pad.LocalPosition = spot;
        Shapes.Cylinder(pad, "Glow", new Vector3(0, 0.02f, 0), 1.8f, 0.03f, Pad);
        var zone = pad.AddChild("Zone");
        zone.LocalPosition = new Vector3(0, 0.9f, 0);
        // A trigger, so it detects the player without blocking. It spans y 0 to 1.8, the same
        // heights as the player's own box.
        zone.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.8f, 1.8f), IsTrigger = true });
        zone.AddComponent(new carTriggers { vipModeMenu = menu, carNum = i });
    }

    private static void BuildFigures(SceneObject root, vipModeMenu menu)
    {
        var player = root.AddChild("VipPlayer", carTriggers.PlayerTag);
        player.LocalPosition = new Vector3(0, 0, 6);
        // HallWalker turns the player's first child to face the way it walks, so the figure must
        // stay child 0.
        Figures.Standing(player);
        // HallWalker moves the player through this body and does nothing without it. Frozen
        // rotation keeps bumps from tipping the figure over.
        player.AddComponent(new RigidBody { Mass = 70f, Constraints = BodyConstraints.FreezeRotation });
        player.AddComponent(new BoxCollider { Center = new Vector3(0, 0.9f, 0), Size = new Vector3(0.6f, 1.8f, 0.6f) });
        player.AddComponent(new HallWalker());
        player.SetActive(false);
        menu.player = player;

        var cam = root.AddChild("playerCamera");
        cam.AddComponent(new CameraView { FieldOfView = 50f, Depth = 10 });
        // HallWalker treats -z as forward, so the offset must keep the camera on the +z side or
        // the controls will feel reversed.
        cam.AddComponent(new FollowFromBehind { target = player, offset = new Vector3(0, 5f, 7f) });
        cam.SetActive(false);
        menu.playerCamera = cam;

        var girl = root.AddChild("girl");
        girl.LocalPosition = new Vector3(-2, 0, 4);
        girl.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Figures.Standing(girl);
        Tint(girl, Color.Hex("#c2185b"));
        menu.girl = girl;

        var idle = root.AddChild("idleGirl");
        // Same place and dress as the other host figure, so showing one in place of the other
        // reads as a single person.
        idle.LocalPosition = new Vector3(-2, 0, 4);
        Figures.Standing(idle);
        Tint(idle, Color.Hex("#c2185b"));
        idle.AddComponent(new GridWalker { YieldTo = player });
        // HostGuide looks for a GridWalker on its own object when enabled and sends the host
        // nowhere if there is none.
        idle.AddComponent(new HostGuide { menu = menu });
        idle.SetActive(false);
        menu.idleGirl = idle;
        // Set last because both host figures must exist. Listing both is fine, as HallWalker skips
        // inactive ones; the walking host yields to the player in turn.
        player.GetComponent<HallWalker>()!.KeepClearOf = [girl, idle];
    }

    private static void BuildIntro(SceneObject root, vipModeMenu menu)
    {
        var rig = root.AddChild("IntroRig");
        var cam = rig.AddChild("IntroCamera");
        cam.LocalPosition = new Vector3(6, 3.4f, 16.5f);
        cam.LocalRotation = MathUtil.LookRotation(new Vector3(0, 1, 5) - cam.LocalPosition);
        cam.AddComponent(new CameraView { FieldOfView = 50f, Depth = 10 });
        // The menu gets the whole rig, not just its camera, so switching it off also removes the
        // intro's driver and cars.
        menu.camera = rig;

        var driver = rig.AddChild("IntroDriver");
        driver.LocalPosition = new Vector3(1.5f, 0, 10.5f);
        driver.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Figures.Standing(driver);
        driver.SetActive(false);

        var cars = new SceneObject?[VipCars.Count];
        for (int i = 0; i < cars.Length; i++)
        {
            var car = CarModels.Build(VipCars.Cars[i].Index);
            Hide(car);
            rig.Add(car);
            // The intro cars all stand on this one point, so no more than one should be active at
            // a time.
            car.LocalPosition = new Vector3(0, 0, 10.5f);
            car.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            car.SetActive(false);
            cars[i] = car;
        }

        // The walk target is in world space, unlike the local positions above, and ends half a
        // unit beside the player's starting place.
        rig.AddComponent(new cutSceneN { player = driver, vipModeMenu = menu, carsN = cars, walkTo = Origin + new Vector3(0.5f, 0, 6) });
    }

    /// <summary>
    /// Both points are in the root's coordinates and must differ, or there is no direction to look
    /// in. The camera comes back switched off, for its user to activate.
    /// </summary>
    private static SceneObject Camera(SceneObject root, string name, Vector3 at, Vector3 lookAt, int depth)
    {
        var cam = root.AddChild(name);
        cam.LocalPosition = at;
        cam.LocalRotation = MathUtil.LookRotation(lookAt - at);
        cam.AddComponent(new CameraView { FieldOfView = 45f, Depth = depth });
        cam.SetActive(false);
        return cam;
    }

    /// <summary>
    /// Switches off the named extras of a car model so it stands as an empty display car. A model
    /// without one of these parts is simply passed over.
    /// </summary>
    private static void Hide(SceneObject car)
    {
        foreach (var part in new[] { "Driver", "WalkDriver", "JumpDriver", "Arrow", "HeadLight" })
        {
            car.FindDescendant(part)?.SetActive(false);
        }
    }

    /// <summary>
    /// Needs the figure's parts to exist already, so call it after Figures.Standing. It swaps the
    /// material reference instead of recolouring the old material, which other figures may share;
    /// parts with other names keep their look.
    /// </summary>
    private static void Tint(SceneObject figure, Color shirt)
    {
        var dress = new Material("host dress", shirt);
        foreach (var r in figure.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Object.Name is "Torso" or "Arm" or "Leg")
            {
                r.Material = dress;
            }
        }
    }
}
