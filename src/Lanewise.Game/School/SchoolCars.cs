using Lanewise.Engine.Core;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School;

/// <summary>
/// The driving school's cars: the lesson kit's cars, each with the school's referee, the guidance arrow's
/// <see cref="ArrowFollow"/>, and head-lamps that light the cabin's button.
/// </summary>
public static class SchoolCars
{
    public static SceneObject[] Build(SceneObject holder, FollowCamera camera) =>
        LessonCarBuilder.Build(holder, camera, Fit);

    private static void Fit(SceneObject car, PlayerHolder holder, int index)
    {
        holder.arrow?.AddComponent(new ArrowFollow());
        car.GetComponent<PlayerLight>()!.HeadLamps = true;
        car.AddComponent(new CollisionHandler());
    }
}
