using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Parking.Layouts;

/// <summary>The envelope of the seven garage cars: the widest, the longest and the widest turning circle.</summary>
public static class GarageCarEnvelope
{
    /// <summary>The steering lock the cars turn with at parking speeds, degrees.</summary>
    public const float SteerLockDegrees = 35f;

    /// <summary>The size and turning circle of garage car <paramref name="index"/>.</summary>
    public static ParkingLayoutCheck.CarEnvelope Of(int index)
    {
        var s = CarModels.Shape(index);
        return new ParkingLayoutCheck.CarEnvelope(s.Width, s.Length, s.WheelBase / MathF.Tan(SteerLockDegrees * MathF.PI / 180f));
    }

    public static ParkingLayoutCheck.CarEnvelope Largest()
    {
        float width = 0f, length = 0f, wheelBase = 0f;
        for (int i = 0; i < CarModels.Count; i++)
        {
            var s = CarModels.Shape(i);
            width = MathF.Max(width, s.Width);
            length = MathF.Max(length, s.Length);
            wheelBase = MathF.Max(wheelBase, s.WheelBase);
        }

        return new ParkingLayoutCheck.CarEnvelope(width, length, wheelBase / MathF.Tan(SteerLockDegrees * MathF.PI / 180f));
    }
}
