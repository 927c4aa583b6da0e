using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>
/// The stunt course's finish, on the ground past its end (it stays when the course is taken away): a
/// podium with a show car, and the celebration the end trigger starts: two fireworks, a burst of confetti,
/// then the show car's spin with a shower of sparks.
/// </summary>
public static class StuntFinishBuilder
{
    public const int ShowCarIndex = 4;

    /// <summary>
    /// Where the fireworks and confetti go off, relative to the podium: over the way the finishing car
    /// rolls on, a little further along, so they fill the view ahead of it.
    /// </summary>
    public static readonly Vector3 Ahead = new(9f, 0f, 22f);

    public static readonly Material PodiumTop = new("podium top", Color.Hex("#ffd34d"), glow: true);

    /// <summary>Builds the finish with the podium's foot at <paramref name="podium"/> (world space).</summary>
    public static CelebrationPoint Build(Scene scene, Vector3 podium)
    {
        var root = scene.Add("StuntFinish");
        root.Position = podium;
        Shapes.Cylinder(root, "Podium", new Vector3(0, 0.35f, 0), 6.5f, 0.7f, StuntCourseBuilder.Purple, solid: true);
        Shapes.Cylinder(root, "PodiumTop", new Vector3(0, 0.72f, 0), 5.6f, 0.06f, PodiumTop);

        var spin = ShowCar(root);
        var last = Burst(root, "celeb4", new Vector3(0, 1.2f, 0), DriveEffects.Gold, 90, 7f);
        last.AddComponent(new CallOnShow { Handler = spin.CarRotate_fun });
        return root.AddComponent(new CelebrationPoint
        {
            celeb1 = Burst(root, "celeb1", Ahead + new Vector3(-6, 9, 0), DriveEffects.Gold, 160, 10f),
            celeb2 = Burst(root, "celeb2", Ahead + new Vector3(6, 12, 8), DriveEffects.Confetti, 160, 10f),
            celeb3 = ConfettiBurst(root, "celeb3", Ahead + new Vector3(0, 7, -14)),
            celeb4 = last,
        });
    }

    private static AIStunt ShowCar(SceneObject root)
    {
        var shape = CarModels.Shape(ShowCarIndex);
        var car = root.AddChild("ShowCar");
        car.LocalPosition = new Vector3(0, 0.76f, 0);
        car.LocalRotation = Quaternion.Identity;
        CarBody.Build(car, shape, CarFinishes.Paint(ShowCarIndex), CarFinishes.Rim(ShowCarIndex), detailed: true);
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>())
        {
            r.IsStatic = false; // it turns on its podium
        }

        float height = shape.Ride + shape.BodyHeight + shape.CabinHeight;
        car.AddComponent(new BoxCollider { Size = new Vector3(shape.Width, height, shape.Length), Center = new Vector3(0, height / 2, 0) });
        var body = car.AddComponent(new RigidBody { Mass = 1200f });
        return root.AddComponent(new AIStunt { rb = body, car = car });
    }

    /// <summary>A one-off burst of sparks each time the object is shown.</summary>
    private static SceneObject Burst(SceneObject root, string name, Vector3 at, Color[] colours, int count, float speed)
        => Hidden(DriveEffects.Firework(root, name, at, colours, count, every: 0f, size: 0.7f, speed: speed).Object);

    private static SceneObject ConfettiBurst(SceneObject root, string name, Vector3 at)
    {
        var confetti = DriveEffects.ConfettiRain(root, name, at, burst: 300);
        confetti.Speed = 6f;
        confetti.Radius = 2f;
        confetti.Size = confetti.EndSize = 0.4f;
        return Hidden(confetti.Object);
    }

    private static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
