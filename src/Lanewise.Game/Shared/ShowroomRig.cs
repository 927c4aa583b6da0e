using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared;

/// <summary>
/// The showroom a menu is drawn over: the camera (with its <see cref="OrbitCamera"/>, disabled), the
/// camera's home pose and close-up pose, and the stand with the car the camera circles.
/// </summary>
public sealed record ShowroomRig(SceneObject Camera, SceneObject HomePose, SceneObject CloseUpPose, SceneObject Stand);
