namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// A course off the road network, registered with the scene's services: while the car is on it, a lost car
/// goes back to the course's start rather than to the nearest road.
/// </summary>
public interface IOffRoadCourse
{
    /// <summary>Where a lost car goes while it is on the course; null when it is not on it.</summary>
    Pose? RestartPose { get; }
}
