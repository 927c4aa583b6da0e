using System.Numerics;

namespace Lanewise.Game.Shared.Replay;

/// <summary>The player car in one frame: where and how it stood, how fast, and what the driver was doing.</summary>
public readonly record struct CarSample(Vector3 Position, Quaternion Rotation, float SpeedKmh, float Throttle, float Brake, float Steer, CarSignals Signals);
