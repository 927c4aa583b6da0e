using System.Numerics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.content.cars;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.content.city;

/// <summary>The scenes set in the town: the lesson scene "DrivingSchool" (3) and the free city (5).</summary>
public static class CityScenes
{
    public const string PlayerCarsName = "PlayerCars";
    public const string StartName = "CarStart";

    /// <summary>The lesson scene: the town with traffic and the chosen school car at the start.</summary>
    public static void BuildDrivingSchool(Scene scene) => Build(scene, new CityOptions());

    /// <summary>The free city: the same town, more traffic, centre lines dashed.</summary>
    public static void BuildFreeCity(Scene scene) => Build(scene, new CityOptions { TrafficCount = 36, TrafficSeed = 5, DoubleLine = false });

    public static City Build(Scene scene, CityOptions options)
    {
        var city = CityBuilder.Build(scene, options);
        var graph = city.Graph;

        // The school car starts on the north road out of Intersection_5, facing north.
        var lane = graph.Find("Intersection_5")!.Outgoing[0][0];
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
            holder.Add(cars[i]);
        }

        var chosen = start.AddComponent(new ChosenCar { Cars = cars });

        // Seen from a slowly circling camera until the driving camera takes over.
        var camera = scene.Add("ShowcaseCamera");
        camera.AddComponent(new CameraView { FieldOfView = 55f, Depth = -10 });
        camera.AddComponent(new ShowcaseCamera { Target = () => chosen.Active });
        return city;
    }
}
