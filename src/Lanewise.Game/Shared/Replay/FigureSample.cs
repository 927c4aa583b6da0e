using System.Numerics;

namespace Lanewise.Game.Shared.Replay;

/// <summary>A traffic car or walker in one frame: which one (its number), where, and which way it faced (radians about up).</summary>
public readonly record struct FigureSample(short Id, Vector3 Position, float Yaw);
