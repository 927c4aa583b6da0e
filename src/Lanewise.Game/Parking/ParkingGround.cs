using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.World;

namespace Lanewise.Game.Parking;

/// <summary>
/// The parking school's ground: a fenced asphalt lot with kerbs, lamps and rows of painted bays along its
/// edges, grass round it, the school office and a garage hall behind the fence.
/// </summary>
public static class ParkingGround
{
    /// <summary>The lot's edges on the ground: x from <see cref="West"/> to <see cref="East"/>, z from <see cref="South"/> to <see cref="North"/>.</summary>
    public const float West = -34f;
    public const float East = 32f;
    public const float South = -44f;
    public const float North = 40f;

    /// <summary>Half the side of the grass square round the lot, metres.</summary>
    public const float Reach = 130f;

    public static SceneObject Build(SceneObject root, Random random)
    {
        var ground = root.AddChild("ParkingGround");
        // One solid slab under everything carries the wheels; what shows is the lot and the grass round it,
        // side by side rather than stacked, so the software renderer shades each pixel of ground once.
        var slab = ground.AddChild("Ground");
        slab.LocalPosition = new Vector3(0, -0.5f, 0);
        slab.AddComponent(new BoxCollider { Size = new Vector3(2 * Reach, 1, 2 * Reach) });
        float cx = (West + East) / 2f, cz = (South + North) / 2f, w = East - West, d = North - South;
        Shapes.Box(ground, "Lot", new Vector3(cx, -0.01f, cz), new Vector3(w, 0.02f, d), ParkingMaterials.Asphalt);
        Shapes.Box(ground, "GrassN", new Vector3(0, -0.01f, (North + Reach) / 2f), new Vector3(2 * Reach, 0.02f, Reach - North), CityMaterials.Grass);
        Shapes.Box(ground, "GrassS", new Vector3(0, -0.01f, (South - Reach) / 2f), new Vector3(2 * Reach, 0.02f, Reach + South), CityMaterials.Grass);
        Shapes.Box(ground, "GrassW", new Vector3((West - Reach) / 2f, -0.01f, cz), new Vector3(Reach + West, 0.02f, d), CityMaterials.Grass);
        Shapes.Box(ground, "GrassE", new Vector3((East + Reach) / 2f, -0.01f, cz), new Vector3(Reach - East, 0.02f, d), CityMaterials.Grass);

        Kerbs(ground, cx, cz, w, d);
        EdgeBays(ground);
        Fence(ground, cx, cz, w + 6f, d + 6f);
        Lamps(ground);
        Buildings.Add(ground, new Vector3(-12f, 0, North + 16f), 2, 22f, 12f, 7f, pitched: false, random);
        Buildings.Add(ground, new Vector3(16f, 0, North + 15f), 2, 16f, 10f, 5.5f, pitched: true, random);
        Buildings.Add(ground, new Vector3(East + 18f, 0, -10f), 1, 14f, 10f, 9f, pitched: false, random);
        Sign(ground, new Vector3(West + 3f, 0, North - 3f));
        return ground;
    }

    private static void Kerbs(SceneObject ground, float cx, float cz, float w, float d)
    {
        const float k = 0.35f;
        Shapes.Box(ground, "KerbN", new Vector3(cx, 0.08f, cz + d / 2 + k / 2), new Vector3(w + 2 * k, 0.16f, k), ParkingMaterials.Kerb);
        Shapes.Box(ground, "KerbS", new Vector3(cx, 0.08f, cz - d / 2 - k / 2), new Vector3(w + 2 * k, 0.16f, k), ParkingMaterials.Kerb);
        Shapes.Box(ground, "KerbW", new Vector3(cx - w / 2 - k / 2, 0.08f, cz), new Vector3(k, 0.16f, d), ParkingMaterials.Kerb);
        Shapes.Box(ground, "KerbE", new Vector3(cx + w / 2 + k / 2, 0.08f, cz), new Vector3(k, 0.16f, d), ParkingMaterials.Kerb);
        Shapes.Box(ground, "PavementN", new Vector3(cx, 0.06f, cz + d / 2 + 2.5f), new Vector3(w + 4, 0.12f, 4.3f), ParkingMaterials.Pavement);
    }

    // Rows of painted bays along the lot's west and east edges, for the look of a real car park.
    private static void EdgeBays(SceneObject ground)
    {
        for (float z = South + 4f; z <= North - 4f; z += 3f)
        {
            Shapes.Box(ground, "EdgeBayLine", new Vector3(West + 3f, 0.025f, z), new Vector3(5.5f, 0.01f, 0.12f), ParkingMaterials.Paint);
            Shapes.Box(ground, "EdgeBayLine", new Vector3(East - 3f, 0.025f, z), new Vector3(5.5f, 0.01f, 0.12f), ParkingMaterials.Paint);
        }

        Shapes.Box(ground, "EdgeBayBack", new Vector3(West + 5.75f, 0.025f, (South + North) / 2f), new Vector3(0.12f, 0.01f, North - South - 8f), ParkingMaterials.Paint);
        Shapes.Box(ground, "EdgeBayBack", new Vector3(East - 5.75f, 0.025f, (South + North) / 2f), new Vector3(0.12f, 0.01f, North - South - 8f), ParkingMaterials.Paint);
    }

    private static void Fence(SceneObject ground, float cx, float cz, float w, float d)
    {
        var fence = ground.AddChild("Fence");
        void Side(Vector3 from, Vector3 to)
        {
            float len = Vector3.Distance(from, to);
            int posts = Math.Max(2, (int)(len / 3f) + 1);
            for (int i = 0; i < posts; i++)
            {
                var p = Vector3.Lerp(from, to, i / (float)(posts - 1));
                Shapes.Box(fence, "Post", p + new Vector3(0, 0.75f, 0), new Vector3(0.12f, 1.5f, 0.12f), ParkingMaterials.Fence);
            }

            var mid = (from + to) / 2f;
            var size = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z) ? new Vector3(len, 0.08f, 0.06f) : new Vector3(0.06f, 0.08f, len);
            Shapes.Box(fence, "Rail", mid + new Vector3(0, 1.35f, 0), size, ParkingMaterials.Fence);
            Shapes.Box(fence, "Rail", mid + new Vector3(0, 0.75f, 0), size, ParkingMaterials.Fence);
        }

        float x0 = cx - w / 2, x1 = cx + w / 2, z0 = cz - d / 2, z1 = cz + d / 2;
        Side(new Vector3(x0, 0, z0), new Vector3(x1, 0, z0));
        Side(new Vector3(x0, 0, z1), new Vector3(cx - 4f, 0, z1));
        Side(new Vector3(cx + 4f, 0, z1), new Vector3(x1, 0, z1));
        Side(new Vector3(x0, 0, z0), new Vector3(x0, 0, z1));
        Side(new Vector3(x1, 0, z0), new Vector3(x1, 0, z1));

        // The rails are only drawn; unseen walls along all four sides, the gate gap included, keep the car in
        // the lot instead of letting it roam the grass and drive off the edge of the ground.
        Wall(fence, "WallS", new Vector3(cx, 0, z0), new Vector3(w, 0, 0));
        Wall(fence, "WallN", new Vector3(cx, 0, z1), new Vector3(w, 0, 0));
        Wall(fence, "WallW", new Vector3(x0, 0, cz), new Vector3(0, 0, d));
        Wall(fence, "WallE", new Vector3(x1, 0, cz), new Vector3(0, 0, d));
    }

    /// <summary>Height of the unseen walls along the fence, metres.</summary>
    public const float WallHeight = 2f;

    private static void Wall(SceneObject fence, string name, Vector3 foot, Vector3 length)
    {
        var wall = fence.AddChild(name);
        wall.LocalPosition = foot + new Vector3(0, WallHeight / 2f, 0);
        wall.AddComponent(new BoxCollider { Size = new Vector3(MathF.Max(length.X, 0.4f), WallHeight, MathF.Max(length.Z, 0.4f)) });
    }

    private static void Lamps(SceneObject ground)
    {
        for (float z = South + 8f; z <= North - 4f; z += 18f)
        {
            Lamp(ground, new Vector3(West - 1.5f, 0, z), 1);
            Lamp(ground, new Vector3(East + 1.5f, 0, z), -1);
        }
    }

    private static void Lamp(SceneObject ground, Vector3 at, int side)
    {
        var lamp = ground.AddChild("LotLamp");
        lamp.LocalPosition = at;
        Shapes.Cylinder(lamp, "Pole", new Vector3(0, 3.5f, 0), 0.18f, 7f, CityMaterials.Pole);
        Shapes.Box(lamp, "Arm", new Vector3(side * 0.8f, 6.9f, 0), new Vector3(1.8f, 0.12f, 0.14f), CityMaterials.Pole);
        Shapes.Box(lamp, "Light", new Vector3(side * 1.5f, 6.8f, 0), new Vector3(0.7f, 0.12f, 0.35f), CityMaterials.LampGlow);
    }

    private static void Sign(SceneObject ground, Vector3 at)
    {
        var sign = ground.AddChild("ParkingSign");
        sign.LocalPosition = at;
        Shapes.Cylinder(sign, "Pole", new Vector3(0, 1.3f, 0), 0.1f, 2.6f, CityMaterials.Pole);
        Shapes.Box(sign, "Board", new Vector3(0, 2.6f, 0), new Vector3(1.1f, 1.1f, 0.08f), ParkingMaterials.SignBlue);
        Shapes.Box(sign, "P", new Vector3(-0.12f, 2.6f, -0.05f), new Vector3(0.14f, 0.75f, 0.02f), ParkingMaterials.Paint);
        Shapes.Box(sign, "PBowl", new Vector3(0.08f, 2.78f, -0.05f), new Vector3(0.34f, 0.38f, 0.02f), ParkingMaterials.Paint);
    }
}
