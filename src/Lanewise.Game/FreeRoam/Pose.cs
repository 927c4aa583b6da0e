using System.Numerics;

namespace Lanewise.Game.FreeRoam;

/// <summary>A place and a facing.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation);
