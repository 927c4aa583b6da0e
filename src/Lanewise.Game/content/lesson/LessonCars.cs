/*
 * Builds the lesson scene's cars from plain meshes. Build calls Car for each index; Car creates
 * the controller and body, then fills PlayerHolder and PlayerLight with child objects made by the
 * small helpers below. The helpers return the object they create or change, so they can be nested
 * inside the initialisers. In car space +Z is the front and +X the left, and parts that appear
 * later in a lesson start inactive.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.school;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.content.lesson;

/// <summary>
/// The garage's cars as the lesson scene holds them (all inactive; the lesson activates the chosen one):
/// a drivable body with its lamps, driver figures, guidance arrow and effects in a <see cref="PlayerHolder"/>,
/// and its <see cref="PlayerLight"/>. Plain shapes stand in for the garage's models.
/// </summary>
public static class LessonCars
{
    /// <summary>
    /// Must not exceed the number of colours in Paint, which Car indexes directly; raising it alone
    /// would throw.
    /// </summary>
    public const int Count = 7;

    private static readonly Color[] Paint =
    [
        Color.Hex("#d7262b"), Color.Hex("#2f6fde"), Color.Hex("#f2f2f2"), Color.Hex("#2b2b2f"),
        Color.Hex("#f2c230"), Color.Hex("#2fa86a"), Color.Hex("#8a4fd8"),
    ];

    /// <summary>
    /// These materials are shared by all the cars, unlike the body paint, which Car creates for
    /// each one.
    /// </summary>
    private static readonly Material Glass = new("car glass", Color.Hex("#223041"));
    private static readonly Material Tyre = new("car tyre", Color.Hex("#1c1c1c"));
    private static readonly Material Amber = new("indicator lamp", Color.Hex("#ffae00"), glow: true);
    private static readonly Material RearLit = new("rear lamp lit", Color.Hex("#ff2a2a"), glow: true);
    private static readonly Material RearDark = new("rear lamp", Color.Hex("#5a1010"));
    private static readonly Material Beam = new("head-light beam", Color.Hex("#fff6c8a0"), glow: true);
    private static readonly Material ArrowMat = new("guidance arrow", Color.Hex("#39d353"), glow: true);
    private static readonly Material Skin = new("driver", Color.Hex("#2d4f8a"));
    private static readonly Material Spark = new("fireworks", Color.Hex("#ffd23f"), glow: true);
    private static readonly Material Rain = new("rain", Color.Hex("#a8c8ff80"));

    public static SceneObject[] Build(SceneObject holder)
    {
        // The position in the array is the car index, which also sets the name, colour and top
        // speed, so the order matters to whoever picks a car by number.
        var cars = new SceneObject[Count];
        for (int i = 0; i < Count; i++)
        {
            cars[i] = Car(i);
            holder.Add(cars[i]);
            cars[i].SetActive(false);
        }

        return cars;
    }

    private static SceneObject Car(int index)
    {
        var car = new SceneObject("PlayerCar_" + index, "Player");
        // Top speed rises by 5 per car, from 90 for index 0 to 120 for index 6.
        var spec = new VehicleSpec { TopSpeed = 90f + index * 5f };
        var controller = CarController.Create(car, spec);
        controller.IsPlayer = true;
        var paint = new Material("car paint " + index, Paint[index]);
        Part(car, "Body", new Vector3(0, 0.72f, 0), new Vector3(1.8f, 0.62f, 4.2f), paint);
        Part(car, "Cabin", new Vector3(0, 1.3f, -0.2f), new Vector3(1.6f, 0.58f, 2.2f), Glass);
        for (int w = 0; w < 4; w++)
        {
            var wheel = car.AddChild("Wheel" + w);
            // Taken from the same spec the controller was created with, so the visible wheels sit
            // where the controller has them.
            wheel.LocalPosition = spec.WheelPositions[w];
            var tyre = Part(wheel, "Tyre", Vector3.Zero, new Vector3(0.68f, 0.26f, 0.68f), Tyre, Mesh.Cylinder);
            // Lays the cylinder on its side, so its 0.26 width runs along the axle. The turn is on
            // the tyre and not on the wheel node, which leaves that node's own rotation free for
            // the controller.
            tyre.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            controller.SetWheelVisual(w, wheel);
        }

        // The helpers in this initialiser create their children on the car before the component is
        // attached. Only the seated driver starts visible; the walking and jumping figures, the
        // beam, the fireworks and the rain start hidden. The arrow is filled in further down, once
        // it is built.
        var holder = car.AddComponent(new PlayerHolder
        {
            driver = Figure(car, "Driver", new Vector3(0.36f, 1.1f, -0.1f), true),
            walkDriver = WalkDriver(car),
            jumpDriver = Figure(car, "JumpDriver", new Vector3(1.2f, 0.9f, 0f), false),
            leftIndecator = Lamp(car, "LeftIndicator", 0.78f),
            rightIndecator = Lamp(car, "RightIndicator", -0.78f),
            headLight = Hidden(Part(car, "HeadLight", new Vector3(0, 0.8f, 6.5f), new Vector3(2.6f, 0.05f, 8f), Beam)),
            fireworks = Hidden(Sparks(car)),
            rainParticle = Hidden(RainBox(car)),
            frontViewpos = new Vector3(0, 1.1f, 3.2f),
        });

        var arrow = car.AddChild("Arrow");
        arrow.LocalPosition = new Vector3(0, 2.6f, 0.5f);
        Part(arrow, "Shaft", new Vector3(0, 0, -0.3f), new Vector3(0.22f, 0.08f, 0.8f), ArrowMat);
        var head = Part(arrow, "Head", new Vector3(0, 0, 0.25f), new Vector3(0.6f, 0.08f, 0.6f), ArrowMat);
        // Turned by 45 degrees, the square block points a corner along +Z as the arrow's tip, at
        // about 0.25 + 0.42 = 0.67.
        head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        arrow.AddComponent(new ArrowFollow());
        holder.arrow = arrow;

        // The lit lamp sits 5 mm further back than the dark one (-2.11 against -2.105), so it
        // covers the dark one without flicker if both are shown. The car starts with just the dark
        // lamp active.
        car.AddComponent(new PlayerLight
        {
            BackLightOn = Hidden(Part(car, "BackLightOn", new Vector3(0, 0.85f, -2.11f), new Vector3(1.4f, 0.14f, 0.03f), RearLit)),
            BackLightOff = Part(car, "BackLightOff", new Vector3(0, 0.85f, -2.105f), new Vector3(1.4f, 0.14f, 0.03f), RearDark),
        });
        return car;
    }

    /// <summary>
    /// The size is applied as the object's scale, which children would inherit. Groups such as
    /// wheels, lamps and figures therefore use an unscaled node with parts as its leaves.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Vector3 at, Vector3 size, Material material, Mesh? mesh = null)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = at;
        o.LocalScale = size;
        o.AddComponent(new MeshRenderer(mesh ?? Mesh.Box, material));
        return o;
    }

    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The given position is the centre of the torso, not the feet; the head sits 0.42 above it.
    /// </summary>
    private static SceneObject Figure(SceneObject car, string name, Vector3 at, bool active)
    {
        var o = car.AddChild(name);
        o.LocalPosition = at;
        Part(o, "Torso", Vector3.Zero, new Vector3(0.4f, 0.55f, 0.3f), Skin);
        Part(o, "Head", new Vector3(0, 0.42f, 0), new Vector3(0.24f, 0.24f, 0.24f), Skin, Mesh.Sphere);
        o.SetActive(active);
        return o;
    }

    // The driver walking to the car; the intro stand-in boards him.
    private static SceneObject WalkDriver(SceneObject car)
    {
        var o = Figure(car, "WalkDriver", new Vector3(2.2f, 0.9f, -1f), false);
        o.AddComponent(new IntroStandIn());
        return o;
    }

    // An indicator lamp: its animator blinks the lit glass (child "Glow"), off at rest.
    private static SceneObject Lamp(SceneObject car, string name, float x)
    {
        var lamp = car.AddChild(name);
        lamp.LocalPosition = new Vector3(x, 0.8f, 2.11f);
        var glow = Part(lamp, "Glow", Vector3.Zero, new Vector3(0.22f, 0.12f, 0.04f), Amber);
        // The lamp node is at z = 2.11, so an offset of -4.22 puts this glass at -2.11, on the
        // tail. Front and rear thus blink from one animator.
        var back = Part(lamp, "GlowBack", new Vector3(0, 0, -4.22f), new Vector3(0.22f, 0.12f, 0.04f), Amber);
        glow.SetActive(false);
        back.SetActive(false);
        // Lit from 0 to 0.4 s and dark until 0.8 s, then again. The clip finds its targets by
        // name, so these strings must match the children above.
        var blink = new AnimationClip("blink", 0.8f, loop: true)
            .Active("Glow", (0f, true), (0.4f, false))
            .Active("GlowBack", (0f, true), (0.4f, false))
            .Stepped();
        var anim = lamp.AddComponent(new Animator());
        anim.AddState(blink, isDefault: true);
        // Enabling the animator starts the blinking; until then both glasses stay hidden.
        anim.Enabled = false;
        return lamp;
    }

    private static SceneObject Sparks(SceneObject car)
    {
        var o = car.AddChild("Fireworks");
        o.LocalPosition = new Vector3(0, 3f, 0);
        for (int i = 0; i < 8; i++)
        {
            // Eight sparks, 45 degrees apart, form a tilted ring: i = 2 lies at (0, 1.2, 1.2) and
            // i = 6 at (0, 0, -1.2).
            float a = i * MathF.PI / 4;
            Part(o, "Spark" + i, new Vector3(MathF.Cos(a) * 1.2f, MathF.Sin(a) * 0.6f + 0.6f, MathF.Sin(a) * 1.2f), new Vector3(0.18f, 0.18f, 0.18f), Spark, Mesh.Sphere);
        }

        // Grows quickly from 0.2 to 1.6 in the first 0.5 s, then slowly to 2.2 at 1.4 s, when the
        // last key switches the burst off.
        o.AddComponent(new Animator()).AddState(new AnimationClip("burst", 1.4f).Scale("", (0f, 0.2f), (0.5f, 1.6f), (1.4f, 2.2f)).Active("", (1.4f, false)), isDefault: true);
        o.AddComponent(new ReplayOnEnable());
        return o;
    }

    private static SceneObject RainBox(SceneObject car)
    {
        var o = car.AddChild("Rain");
        for (int i = 0; i < 12; i++)
        {
            // A grid of four columns by three rows, with heights staggered from 4 to 6. Integer
            // division picks the row: i = 5 gives x = -1.25, y = 6, z = 0.
            Part(o, "Drop" + i, new Vector3((i % 4 - 1.5f) * 2.5f, 4f + i % 3, (i / 4 - 1) * 3f), new Vector3(0.04f, 0.9f, 0.04f), Rain);
        }

        return o;
    }
}
