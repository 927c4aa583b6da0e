using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// The inside of a garage car as the driver sees it: the driver's eye, a floor and door panels under the
/// window line (the lower body is open under the cabin), the dashboard with its instrument hood and dials,
/// a spoked steering wheel, A-pillars, headliner and mirrors. Everything inside stays within the cabin glass,
/// so the outside looks the same.
/// </summary>
public static class Cockpit
{
    /// <summary>Left-hand drive: the driver sits on the car's left (+X).</summary>
    public const float DriverX = 0.38f;

    private const float RimRadius = 0.18f;
    private static readonly Mesh _rim = Ring.Create("steering rim", RimRadius, 0.017f);

    /// <summary>The driver's eye: a little over half the cabin height above the window line, as far behind the roof's front edge as keeps the roof near the top of a level view.</summary>
    public static Vector3 Eye(CarShape s)
    {
        float waist = s.Ride + s.BodyHeight;
        float y = waist + MathF.Min(0.6f * s.CabinHeight, 0.42f);
        float roofFront = s.Cabin.Front - s.Rake.Front;
        float z = Math.Clamp(roofFront - 1.6f * (s.Top - y), s.Cabin.Front - 1.15f, s.Cabin.Front - 0.85f);
        return new Vector3(DriverX, y, z);
    }

    /// <summary>Where the steering wheel's centre sits: ahead of and below the eye.</summary>
    public static Vector3 WheelCentre(CarShape s) => Eye(s) + new Vector3(0, -0.33f, 0.52f);

    /// <summary>The opening in the lower body's top face under the cabin (back z, front z, half width).</summary>
    public static (float Back, float Front, float HalfWidth) Opening(CarShape s) =>
        (s.Cabin.Back + 0.03f, s.Cabin.Front - 0.03f, (s.Width - 0.1f) / 2 - 0.03f);

    /// <summary>Builds the interior under <paramref name="interior"/>; returns the steering wheel and the two needles.</summary>
    public static (SceneObject Wheel, SceneObject Rpm, SceneObject Speed) Build(SceneObject interior, CarShape s)
    {
        float waist = s.Ride + s.BodyHeight;
        float floor = s.Ride + 0.05f;
        float innerHalf = (s.Width - 0.1f) / 2;
        float mid = (s.Cabin.Back + s.Cabin.Front) / 2, length = s.Cabin.Front - s.Cabin.Back - 0.06f;
        Shapes.Box(interior, "Floor", new Vector3(0, floor - 0.01f, mid), new Vector3(s.Width - 0.18f, 0.02f, length), CarParts.Dash);
        Shapes.Box(interior, "RearWall", new Vector3(0, (floor + waist) / 2, s.Cabin.Back + 0.045f), new Vector3(s.Width - 0.18f, waist - floor, 0.03f), CarParts.Interior);
        for (int side = -1; side <= 1; side += 2)
        {
            float top = waist + 0.02f;
            Shapes.Box(interior, "DoorPanel", new Vector3(side * (innerHalf - 0.04f), (floor + top) / 2, mid), new Vector3(0.04f, top - floor, length), CarParts.Interior);
        }

        var eye = Eye(s);
        var wheelAt = WheelCentre(s);
        float dashTop = Math.Clamp(eye.Y - waist - 0.25f, 0.04f, 0.12f);
        float dashBack = wheelAt.Z + 0.1f;
        float screenZ = s.Cabin.Front - s.Rake.Front * dashTop / s.CabinHeight; // windscreen at the dash's height
        var dashMesh = Prism.Create(s.Name + " dashboard", s.Width - 0.16f, (dashBack + 0.3f, s.Cabin.Front), s.Width - 0.2f, (dashBack, screenZ - 0.02f), waist + dashTop - floor);
        CarBody.Part(interior, "Dashboard", dashMesh, new Vector3(0, floor, 0), Vector3.One, CarParts.Dash);
        Shapes.Box(interior, "InstrumentHood", new Vector3(DriverX, waist + dashTop + 0.005f, dashBack + 0.06f), new Vector3(0.36f, 0.05f, 0.2f), CarParts.Interior);
        var faceDriver = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var needles = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            var at = new Vector3(DriverX + (i == 0 ? 0.09f : -0.09f), waist + dashTop - 0.06f, dashBack - 0.005f);
            CarBody.Part(interior, "Dial", Mesh.Cylinder, at, new Vector3(0.11f, 0.01f, 0.11f), CarParts.Gauge).LocalRotation = faceDriver;
            needles[i] = Shapes.Box(interior, i == 0 ? "RpmNeedle" : "SpeedNeedle", at + new Vector3(0, 0.015f, -0.01f), new Vector3(0.008f, 0.045f, 0.008f), CarParts.Needle);
        }

        var wheel = SteeringWheel(interior, wheelAt);
        Pillars(interior, s);
        Mirrors(interior, s);
        return (wheel, needles[0], needles[1]);
    }

    private static SceneObject SteeringWheel(SceneObject interior, Vector3 at)
    {
        // The wheel turns about its local Y (the column); local +Z is twelve o'clock. The rim leans back 25° from upright.
        var wheel = interior.AddChild("SteeringWheel");
        wheel.LocalPosition = at;
        wheel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -65f * MathF.PI / 180f);
        CarBody.Part(wheel, "Rim", _rim, Vector3.Zero, Vector3.One, CarParts.Trim);
        CarBody.Part(wheel, "Hub", Mesh.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.11f, 0.045f, 0.11f), CarParts.Trim);
        CarBody.Part(wheel, "Column", Mesh.Cylinder, new Vector3(0, -0.16f, 0), new Vector3(0.06f, 0.28f, 0.06f), CarParts.Interior);
        float spoke = RimRadius - 0.03f;
        CarBody.Part(wheel, "SpokeLeft", Mesh.Box, new Vector3(spoke / 2 + 0.03f, 0, -0.02f), new Vector3(spoke, 0.02f, 0.035f), CarParts.Trim);
        CarBody.Part(wheel, "SpokeRight", Mesh.Box, new Vector3(-spoke / 2 - 0.03f, 0, -0.02f), new Vector3(spoke, 0.02f, 0.035f), CarParts.Trim);
        CarBody.Part(wheel, "SpokeLow", Mesh.Box, new Vector3(0, 0, -spoke / 2 - 0.03f), new Vector3(0.035f, 0.02f, spoke), CarParts.Trim);
        return wheel;
    }

    private static void Pillars(SceneObject interior, CarShape s)
    {
        float waist = s.Ride + s.BodyHeight;
        float roofBack = s.Cabin.Back + s.Rake.Back, roofFront = s.Cabin.Front - s.Rake.Front;
        for (int side = -1; side <= 1; side += 2)
        {
            var low = new Vector3(side * ((s.Width - 0.1f) / 2 - 0.04f), waist, s.Cabin.Front - 0.04f);
            var high = new Vector3(side * ((s.Width - 0.32f) / 2 - 0.04f), s.Top, roofFront - 0.04f);
            var dir = high - low;
            var pillar = Shapes.Box(interior, "APillar", (low + high) / 2, new Vector3(0.05f, dir.Length(), 0.05f), CarParts.Interior);
            pillar.LocalRotation = FromUp(Vector3.Normalize(dir));
        }

        Shapes.Box(interior, "Headliner", new Vector3(0, s.Top - 0.02f, (roofBack + roofFront) / 2), new Vector3(s.Width - 0.4f, 0.03f, roofFront - roofBack - 0.04f), CarParts.Headliner);
    }

    private static void Mirrors(SceneObject interior, CarShape s)
    {
        float waist = s.Ride + s.BodyHeight;
        float roofFront = s.Cabin.Front - s.Rake.Front;
        var inside = new Vector3(0, s.Top - 0.1f, roofFront - 0.01f);
        Shapes.Box(interior, "RearViewMirror", inside, new Vector3(0.21f, 0.06f, 0.025f), CarParts.Trim);
        Shapes.Box(interior, "RearViewGlass", inside - new Vector3(0, 0, 0.014f), new Vector3(0.19f, 0.045f, 0.004f), CarParts.MirrorGlass);
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * (s.Width / 2 + 0.06f), waist + 0.1f, s.Cabin.Front - 0.15f);
            Shapes.Box(interior, "DoorMirror", at, new Vector3(0.15f, 0.11f, 0.07f), CarParts.Trim);
            Shapes.Box(interior, "DoorMirrorGlass", at - new Vector3(0, 0, 0.036f), new Vector3(0.12f, 0.085f, 0.004f), CarParts.MirrorGlass);
        }
    }

    /// <summary>The rotation taking +Y onto <paramref name="dir"/> (a unit vector).</summary>
    private static Quaternion FromUp(Vector3 dir)
    {
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        float len = axis.Length();
        return len < 1e-5f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / len, MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f)));
    }
}
