using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Driver;
using Lanewise.Game.Shared.Ui;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The seven garage cars as a lesson scene holds them (all inactive; the lesson activates the chosen one):
/// the car model with its <see cref="PlayerHolder"/>, driven by a car controller with the model's tuning,
/// with its <see cref="PlayerLight"/>, the cockpit seat, the fireworks' burst and the driver's walk-in stage
/// (door, seated driver, indicator blinkers). Each school then fits
/// its own referee (and whatever else only it needs) through <paramref name="fit"/>.
/// </summary>
public static class LessonCarBuilder
{
    /// <summary>What a school adds to each of its cars: the car, its holder and its model index.</summary>
    public delegate void Fit(SceneObject car, PlayerHolder holder, int index);

    public static SceneObject[] Build(SceneObject holder, FollowCamera camera, Fit fit)
    {
        var cars = new SceneObject[CarModels.Count];
        for (int i = 0; i < cars.Length; i++)
        {
            cars[i] = Car(i, camera, fit);
            holder.Add(cars[i]);
            cars[i].SetActive(false);
        }

        return cars;
    }

    private static SceneObject Car(int index, FollowCamera camera, Fit fit)
    {
        var shape = CarModels.Shape(index);
        var car = CarModels.Build(index);
        car.Tag = "Player";
        var controller = CarController.Create(car, CarTuning.For(index));
        controller.IsPlayer = true; // the one activated becomes the player vehicle
        for (int w = 0; w < 4; w++)
        {
            controller.SetWheelVisual(w, car.Child(1 + w));
        }

        var holder = car.GetComponent<PlayerHolder>()!;
        car.AddComponent(new PlayerLight
        {
            BackLightOn = car.FindDescendant("BackLightOn"),
            BackLightOff = car.FindDescendant("BackLightOff"),
        });
        car.AddComponent(new CockpitSeat { Camera = camera, Eye = CarTuning.CockpitPoint(index) });

        if (holder.fireworks is { } fireworks)
        {
            fireworks.AddComponent(new Animator()).AddState(
                new AnimationClip("burst", 1.4f).Active("", (0f, true), (1.4f, false)),
                isDefault: true);
            fireworks.AddComponent(new ReplayOnEnable());
        }

        WalkInStage.Build(car, holder, new WalkInStage.CarSize(shape.Width / 2, shape.Length, shape.Top, shape.Paint, CarFinishes.Paint(index)));
        fit(car, holder, index);
        return car;
    }
}
