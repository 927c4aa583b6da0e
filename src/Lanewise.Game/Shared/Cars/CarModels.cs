using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// The seven garage cars (0 hatchback, 1 saloon, 2 SUV, 3 pickup, 4 sports car, 5 van, 6 coupé) with
/// everything the lessons switch, wired into a <see cref="PlayerHolder"/> on the car's root, and the
/// lighter bodies of the town's traffic.
/// </summary>
public static class CarModels
{
    /// <summary>
    /// Must equal the number of entries in CarCatalog.Cars, because Shape wraps by this constant
    /// and then indexes the array made from that list.
    /// </summary>
    public const int Count = 7;
    private const float DriverX = Cockpit.DriverX;

    /// <summary>
    /// Wraps an index of either sign. In C# the remainder keeps the sign, so -1 % 7 is -1; adding 7
    /// and taking the remainder again gives 6, while 7 gives 0.
    /// </summary>
    public static CarShape Shape(int index) => CarCatalog.Shapes[((index % Count) + Count) % Count];

    /// <summary>
    /// A garage car. Children in order: "Body", the four wheels, "BackLightOff", "BackLightOn",
    /// "LeftIndicator", "RightIndicator", "HeadLight", "Interior", "Driver", "WalkDriver", "JumpDriver",
    /// "Arrow", the camera points, "TopCamera", "BackCamera", and the effects.
    /// </summary>
    /// <remarks>The paint and rims are the car's shared <see cref="CarFinishes"/> unless others are given.</remarks>
    public static SceneObject Build(int index, Material? paint = null, Material? rim = null)
    {
        var s = Shape(index);
        var car = new SceneObject(s.Name);
        CarBody.Build(car, s, paint ?? CarFinishes.Paint(index), rim ?? CarFinishes.Rim(index), detailed: true);
        var holder = new PlayerHolder();

        CarBody.RearLamps(car, s, "BackLightOff", CarParts.RearLampOff, 0f);
        CarBody.RearLamps(car, s, "BackLightOn", CarParts.RearLampOn, 0.02f).SetActive(false);
        holder.leftIndecator = Indicator(car, s, "LeftIndicator", 1);
        holder.rightIndecator = Indicator(car, s, "RightIndicator", -1);
        holder.headLight = HeadLight(car, s);

        float waist = s.Ride + s.BodyHeight;
        var interior = car.AddChild("Interior");
        var (wheel, rpm, speed) = Cockpit.Build(interior, s);
        holder.interierSteering = wheel;
        wheel.AddComponent(new CabinWheel());
        holder.rpmNedle = rpm;
        holder.speedNedle = speed;

        // The driver's seat puts the driver's head at the cockpit camera's eye.
        var eye = Cockpit.Eye(s);
        float seatTop = MathF.Max(eye.Y - 0.78f, s.Ride + 0.2f);
        float seatZ = eye.Z + 0.05f;
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Box(interior, "Seat", new Vector3(side * DriverX, seatTop - 0.07f, seatZ), new Vector3(0.5f, 0.14f, 0.5f), CarParts.Seat);
            Shapes.Box(interior, "SeatBack", new Vector3(side * DriverX, seatTop + 0.27f, seatZ - 0.28f), new Vector3(0.5f, 0.62f, 0.12f), CarParts.Seat);
        }

        if (seatZ - 0.9f > s.Cabin.Back)
        {
            Shapes.Box(interior, "RearBench", new Vector3(0, seatTop - 0.07f, seatZ - 0.9f), new Vector3(s.Width - 0.4f, 0.14f, 0.5f), CarParts.Seat);
        }

        var driver = car.AddChild("Driver");
        driver.LocalPosition = new Vector3(DriverX, seatTop, seatZ);
        var grip = Cockpit.WheelCentre(s) + new Vector3(0.2f, 0, -0.02f) - driver.LocalPosition;
        Figures.Seated(driver, eye.Y - seatTop, grip, seatTop - s.Ride - 0.05f);
        holder.driver = driver;

        var walk = car.AddChild("WalkDriver");
        walk.SetActive(false);
        var character = walk.AddChild("Character");
        character.LocalPosition = new Vector3(s.Width / 2 + 2.2f, 0, -1.8f);
        Figures.Standing(character);
        holder.walkDriver = walk;

        var jump = car.AddChild("JumpDriver");
        jump.SetActive(false);
        jump.LocalPosition = new Vector3(s.Width / 2 + 0.5f, 0, seatZ + 0.2f);
        Figures.Standing(jump);
        holder.jumpDriver = jump;

        holder.arrow = GuidanceArrow(car, new Vector3(0, s.Top + 0.8f, 0.3f));
        holder.currentpos = holder.arrow.LocalPosition;
        holder.frontViewpos = new Vector3(0, waist + 0.45f, s.Length / 2 + 2.6f);

        holder.frontCameraPostion = Marker(car, "FrontCameraPosition", new Vector3(0, 1.6f, s.Length / 2 + 4f));
        holder.backCameraPostion = Marker(car, "BackCameraPosition", new Vector3(0, 2.6f, -7f));
        holder.internalView = Marker(car, "InternalView", eye);
        holder.externalView = Marker(car, "ExternalView", new Vector3(0, 2.4f, -6.5f));
        holder.externalSteering = Marker(car, "ExternalSteering", Cockpit.WheelCentre(s));
        holder.topCamera = Camera(car, "TopCamera", new Vector3(0, 14f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), 50f, (0, 0, 1, 1), depth: 5);
        holder.backCamera = Camera(car, "BackCamera", new Vector3(0, s.Top + 0.1f, -s.Length / 2 - 0.3f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), 70f, (0.68f, 0.04f, 0.3f, 0.3f), depth: 10);

        holder.particle = Marker(car, "Particle", Vector3.Zero);
        holder.particle.SetActive(false);
        holder.fireworks = Fireworks(car, s);
        holder.rainParticle = Rain(car);
        holder.internalTxt = Marker(car, "InternalText", new Vector3(0, s.Top + 0.6f, 0));

        car.AddComponent(holder);
        car.AddComponent(new CarFinish { car = index });
        return car;
    }

    /// <summary>A traffic car's look: the garage shape with a random town paint, plain wheels and unlit rear lamps.</summary>
    public static SceneObject BuildTrafficBody(int index, Random random)
    {
        var s = Shape(index);
        var looks = new SceneObject("Looks");
        var paint = TrafficPaint(random.Next(CarCatalog.TrafficPaints.Length));
        // The undetailed form uses the closed body mesh and leaves out the wheel spokes, and no
        // interior is built, which keeps traffic cars light.
        CarBody.Build(looks, s, paint, CarParts.Trim, detailed: false);
        CarBody.RearLamps(looks, s, "RearLamps", CarParts.RearLampOn, 0f);
        return looks;
    }

    /// <summary>
    /// One material per traffic colour, kept for the life of the process. Cars of the same colour
    /// share it, so changing it on one car changes the others.
    /// </summary>
    private static readonly Dictionary<int, Material> _trafficPaints = new();

    private static Material TrafficPaint(int i)
    {
        // The dictionary is static and may be reached from several threads at once; the lock
        // covers both lookup and insert so that a colour gets one material only.
        lock (_trafficPaints)
        {
            if (!_trafficPaints.TryGetValue(i, out var m))
            {
                m = new Material("traffic paint " + i, CarCatalog.TrafficPaints[i]);
                _trafficPaints[i] = m;
            }

            return m;
        }
    }

    private static SceneObject Indicator(SceneObject car, CarShape s, string name, int side)
    {
        // The object stays active; its "Blink" child is the lit lamp, off until an animation blinks it.
        var ind = car.AddChild(name);
        var blink = ind.AddChild("Blink");
        float x = side * (s.Width / 2 - 0.08f);
        float y = s.Ride + s.BodyHeight * 0.55f;
        // Half of the nose or tail slope is taken off the length so the lamps follow the leaning
        // ends. On the hatchback the front lamp sits at 1.975 - 0.225 - 0.05 = 1.7.
        Shapes.Box(blink, "Front", new Vector3(x, y, s.Length / 2 - s.NoseSlope * 0.5f - 0.05f), new Vector3(0.1f, 0.1f, 0.16f), CarParts.Indicator);
        Shapes.Box(blink, "Rear", new Vector3(x, y + 0.04f, -s.Length / 2 + s.TailSlope * 0.5f + 0.05f), new Vector3(0.1f, 0.1f, 0.16f), CarParts.Indicator);
        blink.SetActive(false);
        return ind;
    }

    private static SceneObject HeadLight(SceneObject car, CarShape s)
    {
        var beams = car.AddChild("HeadLight");
        // Height and sideways offset repeat those of the head lamp boxes in CarBody.Build; change
        // them together or the beams will no longer start at the lamps.
        float y = s.Ride + s.BodyHeight * 0.62f;
        const float length = 8f;
        for (int side = -1; side <= 1; side += 2)
        {
            var beam = CarBody.Part(beams, "Beam", Mesh.Cone, new Vector3(side * (s.Width / 2 - 0.3f), y - 0.25f, s.Length / 2 + length / 2 - 0.2f), new Vector3(2.2f, length, 1.2f), CarParts.Beam);
            // The cone points along its own Y, so turning it back by almost a quarter turn puts
            // the tip at the lamp and the wide end ahead. The 0.06 radians left over dip the beam
            // by about 0.48 over its length of 8, and the 0.25 taken off the centre's height
            // brings the tip back to lamp level.
            beam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2 + 0.06f);
        }

        beams.SetActive(false);
        return beams;
    }

    // The guidance arrow: a thick flat arrow 1.5 m long in the colour-vision mode's arrow colour, a darker
    // shade on its edges and a dark rim behind it, so it keeps an arrow's outline on grass, road and sky, by
    // day, by night and in rain. Child "Look" carries it and turns its face to the camera (ArrowLook); the
    // "Arrow" object itself only turns level, towards where it leads.
    private static readonly ArrowSlab ArrowShape = new(0.17f, 0.47f, -0.72f, 0.05f, 0.78f, 0.12f);
    private static readonly Mesh ArrowFace = ArrowShape.Face("guidance arrow face");
    private static readonly Mesh ArrowEdges = ArrowShape.Edges("guidance arrow edges");
    private static readonly ArrowSlab RimShape = ArrowShape.Grown(0.07f, 0.03f);
    private static readonly Mesh RimFace = RimShape.Face("guidance arrow rim");
    private static readonly Mesh RimEdges = RimShape.Edges("guidance arrow rim edges");

    private static SceneObject GuidanceArrow(SceneObject car, Vector3 at)
    {
        var arrow = car.AddChild("Arrow");
        arrow.LocalPosition = at;
        var look = SafeMaterials.Current;
        var picture = arrow.AddChild("Look");
        CarBody.Part(picture, "Head", ArrowFace, Vector3.Zero, Vector3.One, look.Arrow);
        CarBody.Part(picture, "Edges", ArrowEdges, Vector3.Zero, Vector3.One, look.ArrowEdge);
        float behind = -(ArrowShape.Thickness + RimShape.Thickness) / 2 - 0.005f;
        CarBody.Part(picture, "Rim", RimFace, new Vector3(0, behind, 0), Vector3.One, look.ArrowRim);
        CarBody.Part(picture, "RimEdges", RimEdges, new Vector3(0, behind, 0), Vector3.One, look.ArrowRim);
        picture.AddComponent(new ArrowLook());
        return arrow;
    }

    /// <summary>
    /// An object with no renderer, used as a named position or as the base for a camera or effect.
    /// </summary>
    private static SceneObject Marker(SceneObject car, string name, Vector3 at)
    {
        var o = car.AddChild(name);
        o.LocalPosition = at;
        return o;
    }

    private static SceneObject Camera(SceneObject car, string name, Vector3 at, Quaternion rotation, float fov, (float, float, float, float) viewport, int depth)
    {
        var o = Marker(car, name, at);
        o.LocalRotation = rotation;
        o.AddComponent(new CameraView { FieldOfView = fov, Viewport = viewport, Depth = depth });
        // Cameras start switched off, so building a car does not change what is shown on screen.
        o.SetActive(false);
        return o;
    }

    private static SceneObject Fireworks(SceneObject car, CarShape s)
    {
        var fx = Marker(car, "Fireworks", new Vector3(0, s.Top + 1.5f, 0));
        Effects.Fireworks(fx);
        fx.SetActive(false);
        return fx;
    }

    // Rain falling round the car (and so round its cameras) once the lesson's rain starts: a pooled spray
    // of thin pale streaks from a cloud of points above the car, lit faintly so they show on road and sky.
    // The rain's patter plays from the same object, so it starts and stops with the drops.
    private static SceneObject Rain(SceneObject car)
    {
        // Rate times lifetime gives about 500 x 1.2 = 600 drops in the air, just under the
        // emitter's capacity of 640; raise the capacity along with either value.
        var rain = Marker(car, "RainParticle", new Vector3(0, 6f, 1f));
        rain.AddComponent(new ParticleEmitter
        {
            Capacity = 640,
            Rate = 500,
            Lifetime = 1.2f,
            LifetimeJitter = 0.2f,
            Speed = 11f,
            SpeedJitter = 0.15f,
            Direction = -Vector3.UnitY,
            Spread = 4f,
            Radius = 9f,
            Gravity = 2f,
            Size = 0.6f,
            EndSize = 0.6f,
            Colors = [new Color(0.8f, 0.86f, 0.95f, 0.55f), new Color(0.65f, 0.72f, 0.85f, 0.45f)],
            FadeOut = false,
            Glow = true,
            PictureName = GamePictures.RainStreak,
        });
        rain.AddComponent(new AudioSource { Loop = true });
        rain.AddComponent(new RainSound());
        rain.SetActive(false);
        return rain;
    }
}
