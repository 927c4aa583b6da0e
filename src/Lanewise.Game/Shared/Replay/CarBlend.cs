using System.Numerics;

namespace Lanewise.Game.Shared.Replay;

/// <summary>Blends two car samples a physics step apart, for drawing between steps.</summary>
public static class CarBlend
{
    public static CarSample Between(in CarSample a, in CarSample b, float f) => new(
        Vector3.Lerp(a.Position, b.Position, f),
        Quaternion.Slerp(a.Rotation, b.Rotation, f),
        a.SpeedKmh + (b.SpeedKmh - a.SpeedKmh) * f,
        f < 0.5f ? a.Throttle : b.Throttle,
        f < 0.5f ? a.Brake : b.Brake,
        a.Steer + (b.Steer - a.Steer) * f,
        f < 0.5f ? a.Signals : b.Signals);
}
