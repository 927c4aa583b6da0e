/*
 * Assembles a car's exterior from boxes, cylinders and two tapered prisms, with each position
 * worked out from the measurements in the shape. Build hangs the shell under one "Body" child and
 * then adds the wheels to the car itself, so they can steer and spin apart from the shell. Rear
 * lamps are a separate call, because callers choose the material and may want two sets. The prisms
 * come from a static cache guarded by a lock and shared by cars of the same shape name; the other
 * pieces are placed anew for each car.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// The outside of a car built from a <see cref="CarShape"/>: tapered lower body and cabin, roof, bumpers,
/// lamps, and four wheels ("Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR": steering pivots, each with a
/// "Spin" child that turns about X). The car's origin is on the road, midway between the axles; +Z is
/// forward and +X the car's left.
/// </summary>
public static class CarBody
{
    /// <summary>
    /// The key holds the name, the load bed flag and the detail flag, but no other measurement.
    /// Shapes that share a name and load bed flag must therefore share their dimensions, and a
    /// dimension changed after the first build does not reach the cached meshes.
    /// </summary>
    private static readonly Dictionary<(string, bool, bool), (Mesh body, Mesh cabin)> _meshes = new();

    /// <summary>
    /// Returns only the "Body" object; the wheels are its siblings under the car, so hiding or
    /// moving the returned object leaves them where they are.
    /// </summary>
    public static SceneObject Build(SceneObject car, CarShape s, Material paint, Material rim, bool detailed)
    {
        var (bodyMesh, cabinMesh) = MeshesFor(s, detailed);
        var body = car.AddChild("Body");
        Part(body, "Lower", bodyMesh, new Vector3(0, s.Ride, 0), Vector3.One, paint);
        float waist = s.Ride + s.BodyHeight;
        Part(body, "Cabin", cabinMesh, new Vector3(0, waist, 0), Vector3.One, s.PaintedCabin ? paint : CarParts.Glass);
        // The rake shortens the roof at both ends to match the top of the cabin prism. For the
        // hatchback, back is -1.85 + 0.12 = -1.73 and front is 0.75 - 0.7 = 0.05, giving a roof
        // 1.78 long centred at -0.84.
        float roofBack = s.Cabin.Back + s.Rake.Back, roofFront = s.Cabin.Front - s.Rake.Front;
        Shapes.Box(body, "Roof", new Vector3(0, s.Top + 0.025f, (roofBack + roofFront) / 2), new Vector3(s.Width - 0.3f, 0.05f, roofFront - roofBack), paint);
        if (s.PaintedCabin)
        {
            // A painted cabin has no glass of its own, so one glass box runs through it. Its width
            // lies between the cabin's base (car width - 0.1) and its top (car width - 0.32),
            // which lets it show through the tapering sides.
            Shapes.Box(body, "WindowBand", new Vector3(0, waist + s.CabinHeight * 0.55f, (s.Cabin.Back + s.Cabin.Front) / 2 - 0.1f),
                new Vector3(s.Width - 0.12f, s.CabinHeight * 0.4f, s.Cabin.Front - s.Cabin.Back - 0.5f), CarParts.Glass);
        }

        float half = s.Length / 2;
        Shapes.Box(body, "BumperFront", new Vector3(0, s.Ride + 0.12f, half - 0.02f), new Vector3(s.Width + 0.02f, 0.2f, 0.14f), CarParts.Trim);
        Shapes.Box(body, "BumperRear", new Vector3(0, s.Ride + 0.12f, -half + 0.02f), new Vector3(s.Width + 0.02f, 0.2f, 0.14f), CarParts.Trim);

        if (s.LoadBed)
        {
            // The bed fills the space from the cabin's back to just short of the tail. The pickup
            // gives -0.35 to -2.575, so 2.225 long centred at -1.4625. The walls are 0.36 high and
            // centred 0.18 above the waist, so they stand on it.
            float bedFront = s.Cabin.Back, bedBack = -half + 0.05f, mid = (bedFront + bedBack) / 2, len = bedFront - bedBack;
            Shapes.Box(body, "BedFloor", new Vector3(0, waist + 0.01f, mid), new Vector3(s.Width - 0.2f, 0.02f, len), CarParts.Trim);
            Shapes.Box(body, "BedLeft", new Vector3(s.Width / 2 - 0.05f, waist + 0.18f, mid), new Vector3(0.1f, 0.36f, len), paint);
            Shapes.Box(body, "BedRight", new Vector3(-s.Width / 2 + 0.05f, waist + 0.18f, mid), new Vector3(0.1f, 0.36f, len), paint);
            Shapes.Box(body, "Tailgate", new Vector3(0, waist + 0.18f, bedBack), new Vector3(s.Width, 0.36f, 0.1f), paint);
        }

        if (s.Spoiler)
        {
            Shapes.Box(body, "Spoiler", new Vector3(0, waist + 0.22f, -half + 0.3f), new Vector3(s.Width - 0.2f, 0.05f, 0.3f), CarParts.Trim);
            Shapes.Box(body, "SpoilerPostL", new Vector3(0.5f, waist + 0.1f, -half + 0.3f), new Vector3(0.06f, 0.2f, 0.1f), CarParts.Trim);
            Shapes.Box(body, "SpoilerPostR", new Vector3(-0.5f, waist + 0.1f, -half + 0.3f), new Vector3(0.06f, 0.2f, 0.1f), CarParts.Trim);
        }

        float lampY = s.Ride + s.BodyHeight * 0.62f;
        // The nose leans back by NoseSlope over the body's height, so at 62% of the height the
        // face has receded by about 0.62 of the slope. Using 0.55 keeps the lamps slightly in
        // front of the paint.
        float noseZ = half - s.NoseSlope * 0.55f;
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Box(body, side > 0 ? "HeadLampL" : "HeadLampR", new Vector3(side * (s.Width / 2 - 0.3f), lampY, noseZ), new Vector3(0.36f, 0.12f, 0.1f), CarParts.HeadLamp);
        }

        Wheels(car, s, rim, detailed);
        return body;
    }

    /// <summary>Rear lamps at the tail: unlit (always built) and lit (null unless <paramref name="lit"/>).</summary>
    public static SceneObject RearLamps(SceneObject car, CarShape s, string name, Material m, float grow)
    {
        var lamps = car.AddChild(name);
        float y = s.Ride + s.BodyHeight * 0.66f;
        // The tail leans forward as it rises, so the lamps follow half of that slope to stay near
        // the surface.
        float z = -s.Length / 2 + s.TailSlope * 0.5f + 0.01f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Grow enlarges the lamp and also shifts it backwards, so a grown set covers an
            // ungrown one in the same place without the two surfaces flickering through each
            // other.
            Shapes.Box(lamps, "Lamp", new Vector3(side * (s.Width / 2 - 0.26f), y, z - grow), new Vector3(0.36f + grow, 0.14f + grow, 0.06f), m);
        }

        return lamps;
    }

    private static void Wheels(SceneObject car, CarShape s, Material rim, bool detailed)
    {
        string[] names = ["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"];
        for (int i = 0; i < 4; i++)
        {
            // Even numbers are left (+X) and the first two are front, which must match the order
            // of the names: i = 2 gives left and rear, "Wheel_RL".
            float x = (i % 2 == 0 ? 1 : -1) * (s.Width / 2 - 0.17f);
            float z = (i < 2 ? 1 : -1) * s.WheelBase / 2;
            var pivot = car.AddChild(names[i]);
            // The pivot sits one wheel radius above the car's origin, so the tyre just touches the
            // road.
            pivot.LocalPosition = new Vector3(x, s.WheelRadius, z);
            var spin = pivot.AddChild("Spin");
            // The cylinder's axis is its own Y; a quarter turn about Z lays it along X, the axle.
            // Scale applies before that turn, so the Y scale is the wheel's width and X and Z are
            // its diameter.
            var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            float d = s.WheelRadius * 2;
            Part(spin, "Tyre", Mesh.Cylinder, Vector3.Zero, new Vector3(d, 0.25f, d), CarParts.Tyre).LocalRotation = axle;
            Part(spin, "Rim", Mesh.Cylinder, Vector3.Zero, new Vector3(d * 0.62f, 0.27f, d * 0.62f), rim).LocalRotation = axle;
            if (detailed)
            {
                Part(spin, "Spoke", Mesh.Box, Vector3.Zero, new Vector3(0.25f, d * 0.6f, 0.09f), CarParts.Trim);
            }
        }
    }

    /// <summary>
    /// Leaves the rotation untouched; callers that need one set it on the returned object, as the
    /// wheels and light beams do.
    /// </summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 at, Vector3 scale, Material m)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = at;
        o.LocalScale = scale;
        o.AddComponent(new MeshRenderer(mesh, m));
        return o;
    }

    /// <summary>Detailed (garage) bodies are open under the cabin, where the cockpit interior fills them.</summary>
    private static (Mesh, Mesh) MeshesFor(CarShape s, bool detailed)
    {
        lock (_meshes)
        {
            if (!_meshes.TryGetValue((s.Name, s.LoadBed, detailed), out var m))
            {
                float half = s.Length / 2;
                // The base runs the full length while the top is cut back by the slopes: the
                // sports car has a base from -2.2 to 2.2 and a top from -1.9 to 1.5.
                var body = Prism.Create(s.Name + " body", s.Width, (-half, half), s.Width - 0.08f, (-half + s.TailSlope, half - s.NoseSlope), s.BodyHeight,
                    detailed ? Cockpit.Opening(s) : null);
                var cabin = Prism.Create(s.Name + " cabin", s.Width - 0.1f, s.Cabin, s.Width - 0.32f, (s.Cabin.Back + s.Rake.Back, s.Cabin.Front - s.Rake.Front), s.CabinHeight);
                m = (body, cabin);
                _meshes[(s.Name, s.LoadBed, detailed)] = m;
            }

            return m;
        }
    }
}
