/*
 * Assembles two driver figures from boxes and spheres, each placed by CarBody.Part with a centre,
 * a size and a material from CarParts. Seated hangs its parts straight on the seat, while Standing
 * puts them under one child node. Both face +Z and build their limbs in a loop whose side is -1
 * and then 1, mirroring the x offset.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.content.cars;

/// <summary>The driver figures: seated at the wheel, and standing (walking to the car).</summary>
public static class Figures
{
    /// <summary>A seated driver; <paramref name="seat"/> is the seat cushion's top.</summary>
    public static void Seated(SceneObject seat)
    {
        CarBody.Part(seat, "Torso", Mesh.Box, new Vector3(0, 0.36f, -0.12f), new Vector3(0.4f, 0.56f, 0.24f), CarParts.Shirt);
        CarBody.Part(seat, "Head", Mesh.Sphere, new Vector3(0, 0.8f, -0.08f), new Vector3(0.22f, 0.26f, 0.24f), CarParts.Skin);
        // Slightly wider than the head, but flatter, higher and further back, so it caps the skull
        // and leaves the face at +Z clear.
        CarBody.Part(seat, "Hair", Mesh.Sphere, new Vector3(0, 0.86f, -0.11f), new Vector3(0.23f, 0.18f, 0.24f), CarParts.Hair);
        for (int side = -1; side <= 1; side += 2)
        {
            var arm = CarBody.Part(seat, "Arm", Mesh.Box, new Vector3(side * 0.2f, 0.45f, 0.12f), new Vector3(0.09f, 0.09f, 0.5f), CarParts.Shirt);
            // A negative turn about X lifts the +Z end, so the arms reach forwards and up from the
            // shoulders.
            arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);
            CarBody.Part(seat, "Thigh", Mesh.Box, new Vector3(side * 0.1f, 0.08f, 0.2f), new Vector3(0.14f, 0.14f, 0.46f), CarParts.Trousers);
            // Hangs below the cushion at z = 0.45, just where the thigh ends (0.2 + 0.46 / 2 =
            // 0.43).
            CarBody.Part(seat, "Shin", Mesh.Box, new Vector3(side * 0.1f, -0.15f, 0.45f), new Vector3(0.12f, 0.42f, 0.12f), CarParts.Trousers);
        }
    }

    /// <summary>A standing figure with its feet at the object's origin, facing +Z. Its first child holds the whole body.</summary>
    public static void Standing(SceneObject at)
    {
        // With the parts on one node, the body can be moved or turned while the object itself
        // stays put.
        var body = at.AddChild("Figure");
        CarBody.Part(body, "Torso", Mesh.Box, new Vector3(0, 1.2f, 0), new Vector3(0.42f, 0.6f, 0.24f), CarParts.Shirt);
        CarBody.Part(body, "Head", Mesh.Sphere, new Vector3(0, 1.68f, 0), new Vector3(0.23f, 0.27f, 0.25f), CarParts.Skin);
        CarBody.Part(body, "Hair", Mesh.Sphere, new Vector3(0, 1.74f, -0.03f), new Vector3(0.24f, 0.18f, 0.25f), CarParts.Hair);
        for (int side = -1; side <= 1; side += 2)
        {
            CarBody.Part(body, "Arm", Mesh.Box, new Vector3(side * 0.27f, 1.15f, 0), new Vector3(0.1f, 0.58f, 0.11f), CarParts.Shirt);
            // Centred at half its height, so it spans 0 to 0.9, where the torso begins (1.2 - 0.6
            // / 2).
            CarBody.Part(body, "Leg", Mesh.Box, new Vector3(side * 0.11f, 0.45f, 0), new Vector3(0.15f, 0.9f, 0.16f), CarParts.Trousers);
        }
    }
}
