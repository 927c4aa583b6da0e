using System.Numerics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.World;

/// <summary>The scenes set in the town: the lesson scene "DrivingSchool" (3) and the free city (5).</summary>
public static class CityScenes
{
    public const string PlayerCarsName = "PlayerCars";
    public const string StartName = "CarStart";

    /// <summary>The lesson scene: the town with traffic and the chosen school car at the start.</summary>
    public static void BuildDrivingSchool(Scene scene) => Build(scene, new CityOptions());

    /// <summary>The free city: the same town, more traffic, centre lines dashed.</summary>
    public static void BuildFreeCity(Scene scene)
    {
        Build(scene, new CityOptions { TrafficCount = 36, TrafficSeed = 5, DoubleLine = false });
        scene.Add("CameraKey").AddComponent(new CameraKey());
    }

    public static City Build(Scene scene, CityOptions options)
    {
        var city = CityBuilder.Build(scene, options);
        var graph = city.Graph;

        // The school car starts on the north road out of Intersection_5, facing north.
        var lane = graph.Find(IntersectionNode.NameOf(5))!.Outgoing[0][0];
        var start = scene.Add(StartName);
        start.Position = lane.PointAt(18f) + new Vector3(0, 0.02f, 0);
        start.Rotation = RoadGraph.Facing(0);

        var holder = scene.Add(PlayerCarsName);
        var cars = new Lanewise.Engine.Core.SceneObject[CarModels.Count];
        for (int i = 0; i < cars.Length; i++)
        {
            cars[i] = CarModels.Build(i);
            cars[i].Tag = "Player";
            cars[i].SetActive(false);
            var controller = CarController.Create(cars[i], CarTuning.For(i));
            controller.IsPlayer = true; // the one activated becomes the player vehicle
            for (int w = 0; w < 4; w++)
            {
                controller.SetWheelVisual(w, cars[i].Child(1 + w));
            }

            holder.Add(cars[i]);
        }

        // The driving camera rig: child 0's child 0 carries the camera.
        var rig = scene.Add("drv_Camera");
        var follow = FollowCamera.Create(rig);
        scene.Add("DriverInput").AddComponent(new DriverInput());
        start.AddComponent(new ChosenCar { Cars = cars, Camera = follow });
        return city;
    }
}
