using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Scenes;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Vehicle;

/// <summary>A flat static floor (optionally with a ramp) and one default car standing on it, facing +Z.</summary>
internal static class VehicleScene
{
    public static TestHost Flat(Action<Scene>? extra = null, float rampDegrees = 0f) => TestHost.Scene(s =>
    {
        var floor = s.Add("Floor");
        floor.AddComponent(new BoxCollider { Center = new Vector3(0, -0.5f, 0), Size = new Vector3(400, 1, 1200) });
        var ground = floor;
        if (rampDegrees != 0f)
        {
            // A long tilted slab that rises towards +Z; the car stands on it.
            var ramp = s.Add("Ramp");
            ramp.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -rampDegrees * MathF.PI / 180f);
            ramp.AddComponent(new BoxCollider { Center = new Vector3(0, -0.5f, 0), Size = new Vector3(20, 1, 80) });
        }

        var car = s.Add("Car", "Player");
        car.LocalPosition = new Vector3(0, rampDegrees != 0f ? 0.1f : 0.05f, 0);
        car.LocalRotation = rampDegrees != 0f
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, -rampDegrees * MathF.PI / 180f)
            : Quaternion.Identity;
        var controller = CarController.Create(car, new VehicleBuild());
        controller.IsPlayer = true;
        for (int i = 0; i < 4; i++)
        {
            controller.SetWheelVisual(i, car.AddChild($"Wheel{i}"));
        }

        extra?.Invoke(s);
    });

    public static CarController Car(this TestHost host) => host.Find("Car").GetComponent<CarController>()!;

    /// <summary>Lets the car settle on its springs.</summary>
    public static void Settle(this TestHost host) => host.Advance(1.5f);
}
