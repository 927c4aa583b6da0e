using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The parking school's reactions of the rule referee on the player's car: a component on the car that
/// the referee hands the parking school's zones and hits to ("ParkingFinish", "Obstacle", "HitCar").
/// Only the parking scene's cars carry one.
/// </summary>
public interface IParkingReferee
{
    /// <summary>A physics step inside the slot zone; <paramref name="referee"/> runs the completion sequence.</summary>
    void StayInSlot(Component referee, SceneObject zone);

    void LeaveSlot(SceneObject zone);

    void EnterObstacle(SceneObject zone);

    void LeaveObstacle(SceneObject zone);

    /// <summary>A solid contact with a parked car (the object tagged "HitCar").</summary>
    void HitParkedCar(SceneObject parkedCar);

    /// <summary>The parked car a contact belongs to (its collider may sit on a child of the tagged object).</summary>
    static SceneObject? ParkedCarOf(Collider c) =>
        c.Object.Tag == "HitCar" ? c.Object : c.AttachedBody?.Object.Tag == "HitCar" ? c.AttachedBody.Object : c.Object.Parent?.Tag == "HitCar" ? c.Object.Parent : null;
}
