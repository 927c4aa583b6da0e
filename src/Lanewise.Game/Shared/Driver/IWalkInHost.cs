using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Driver;

/// <summary>
/// The lesson a driver walks into, as the walk-in sees it when the driver has taken the seat: its driving
/// camera comes on and its objective opens. The lesson registers itself with its scene when enabled.
/// </summary>
public interface IWalkInHost
{
    SceneObject? playerCar { get; }

    /// <summary>The driving camera, switched on when the driver sits down.</summary>
    SceneObject? DrivingCamera { get; }

    SceneObject? objectivePanel { get; }

    /// <summary>Opens the lesson's objective.</summary>
    void ObjectiveCall();
}
