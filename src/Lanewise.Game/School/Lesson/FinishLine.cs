using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Lesson;

/// <summary>What crossing the finish line does to the lesson; the referee calls it from its "FinishLine" zone.</summary>
public static class FinishLine
{
    /// <summary>
    /// Ends the lesson as complete: the zone's celebration (child 0) is let loose and the zone goes, the
    /// car is taken from the player and rolls to a stop, the camera returns to third person, the
    /// congratulations start and <paramref name="referee"/> is removed from the car. False, and nothing
    /// done, when the lesson has already ended.
    /// </summary>
    public static bool Cross(DrivingManager dm, SceneObject? zone, Component? referee)
    {
        if (dm.checkComplete)
        {
            return false;
        }

        dm.checkComplete = true;
        if (zone?.Child(0) is { } celebration)
        {
            celebration.SetActive(true);
            celebration.DetachToScene();
        }

        zone?.SetActive(false);
        dm.drvCanves?.SetActive(false);
        if (dm.playerCar?.GetComponent<CarController>() is { } car)
        {
            car.CanControl = false;
            car.EngineRunning = false;
        }

        if (dm.playerCar?.GetComponent<RigidBody>() is { } body)
        {
            body.Drag = 2f;
        }

        dm.StopIndicators();
        dm.isCamera = true;
        dm.CameraChange_fun();
        dm.Complete_funCall();
        referee?.DestroySelf();
        return true;
    }
}
