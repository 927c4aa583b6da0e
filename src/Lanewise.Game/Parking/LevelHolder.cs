using Lanewise.Engine.Core;

namespace Lanewise.Game.Parking;

/// <summary>
/// One parking lesson's layout as its object holds it: where the car starts, the slot, and the fly-in's
/// start point and chain of camera points (the last one the driving camera's rig).
/// </summary>
public sealed class LevelHolder : Component
{
    public SceneObject? carPostion;
    public SceneObject? finishPoint;
    public SceneObject? camStartPos;
    public SceneObject?[] cameraAnimation = [];
}
