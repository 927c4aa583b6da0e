using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Cars;

/// <summary>The driver figures: seated at the wheel, and standing (walking to the car).</summary>
public static class Figures
{
    /// <summary>
    /// A seated driver; <paramref name="seat"/> is the seat cushion's top. The head's centre is
    /// <paramref name="head"/> above it, the hands hold the wheel at <paramref name="leftHand"/> (the right hand
    /// mirrors it across the seat's middle) and the shins reach <paramref name="legRoom"/> down to the floor.
    /// </summary>
    public static void Seated(SceneObject seat, float head, Vector3 leftHand, float legRoom)
    {
        float shoulder = head - 0.2f;
        CarBody.Part(seat, "Torso", Mesh.Box, new Vector3(0, (0.08f + shoulder + 0.06f) / 2, -0.12f), new Vector3(0.4f, shoulder - 0.02f, 0.24f), CarParts.Shirt);
        CarBody.Part(seat, "Head", Mesh.Sphere, new Vector3(0, head, -0.08f), new Vector3(0.22f, 0.26f, 0.24f), CarParts.Skin);
        CarBody.Part(seat, "Hair", Mesh.Sphere, new Vector3(0, head + 0.06f, -0.11f), new Vector3(0.23f, 0.18f, 0.24f), CarParts.Hair);
        float shin = Math.Clamp(legRoom, 0.1f, 0.42f);
        for (int side = -1; side <= 1; side += 2)
        {
            var from = new Vector3(side * 0.19f, shoulder, -0.08f);
            var hand = new Vector3(side * leftHand.X, leftHand.Y, leftHand.Z);
            var reach = hand - from;
            var arm = CarBody.Part(seat, "Arm", Mesh.Box, (from + hand) / 2, new Vector3(0.08f, 0.08f, reach.Length()), CarParts.Shirt);
            arm.LocalRotation = Toward(Vector3.Normalize(reach));
            CarBody.Part(seat, "Hand", Mesh.Box, hand, new Vector3(0.05f, 0.09f, 0.07f), CarParts.Skin);
            CarBody.Part(seat, "Thigh", Mesh.Box, new Vector3(side * 0.1f, 0.08f, 0.2f), new Vector3(0.14f, 0.14f, 0.46f), CarParts.Trousers);
            CarBody.Part(seat, "Shin", Mesh.Box, new Vector3(side * 0.1f, 0.06f - shin / 2, 0.45f), new Vector3(0.12f, shin, 0.12f), CarParts.Trousers);
        }
    }

    /// <summary>The rotation taking +Z onto <paramref name="dir"/> (a unit vector).</summary>
    private static Quaternion Toward(Vector3 dir)
    {
        var axis = Vector3.Cross(Vector3.UnitZ, dir);
        float len = axis.Length();
        return len < 1e-5f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / len, MathF.Acos(Math.Clamp(dir.Z, -1f, 1f)));
    }

    /// <summary>A standing figure with its feet at the object's origin, facing +Z. Its first child holds the whole body.</summary>
    public static void Standing(SceneObject at)
    {
        var body = at.AddChild("Figure");
        CarBody.Part(body, "Torso", Mesh.Box, new Vector3(0, 1.2f, 0), new Vector3(0.42f, 0.6f, 0.24f), CarParts.Shirt);
        CarBody.Part(body, "Head", Mesh.Sphere, new Vector3(0, 1.68f, 0), new Vector3(0.23f, 0.27f, 0.25f), CarParts.Skin);
        CarBody.Part(body, "Hair", Mesh.Sphere, new Vector3(0, 1.74f, -0.03f), new Vector3(0.24f, 0.18f, 0.25f), CarParts.Hair);
        for (int side = -1; side <= 1; side += 2)
        {
            CarBody.Part(body, "Arm", Mesh.Box, new Vector3(side * 0.27f, 1.15f, 0), new Vector3(0.1f, 0.58f, 0.11f), CarParts.Shirt);
            CarBody.Part(body, "Leg", Mesh.Box, new Vector3(side * 0.11f, 0.45f, 0), new Vector3(0.15f, 0.9f, 0.16f), CarParts.Trousers);
        }
    }
}
