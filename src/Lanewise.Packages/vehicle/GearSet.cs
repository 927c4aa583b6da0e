namespace Lanewise.Packages.vehicle;

/// <summary>
/// A car's gearing and engine speeds: the five forward ratios, reverse, the final drive, and the revs at
/// idle, at peak power, at the limiter and below which a loaded engine stalls.
/// </summary>
public sealed record GearSet
{
    /// <summary>Gear ratios of first to fifth.</summary>
    public IReadOnlyList<float> Forward { get; init; } = [3.45f, 1.95f, 1.28f, 0.95f, 0.76f];

    /// <summary>Reverse ratio (a positive number; the gear turns the wheels backwards).</summary>
    public float Reverse { get; init; } = 3.3f;

    /// <summary>The differential's ratio, after every gear.</summary>
    public float FinalDrive { get; init; } = 4.1f;

    public float IdleRpm { get; init; } = 800f;

    /// <summary>Revs at which the engine gives its rated power.</summary>
    public float PeakPowerRpm { get; init; } = 5500f;

    /// <summary>Revs where the limiter cuts the fuel.</summary>
    public float RedlineRpm { get; init; } = 6200f;

    /// <summary>Revs below which the engine stops when the clutch ties it to the wheels.</summary>
    public float StallRpm { get; init; } = 450f;

    public int ForwardGears => Forward.Count;

    /// <summary>Ratio between the engine and the wheels in <paramref name="gear"/> (−1 reverse, 0 neutral, 1 … 5), negative in reverse.</summary>
    public float Overall(int gear) => gear switch
    {
        < 0 => -Reverse * FinalDrive,
        0 => 0f,
        _ when gear <= Forward.Count => Forward[gear - 1] * FinalDrive,
        _ => 0f,
    };

    /// <summary>Engine revs at <paramref name="kmh"/> in <paramref name="gear"/> with the clutch up, for wheels of <paramref name="wheelRadius"/> metres.</summary>
    public float RpmAt(float kmh, int gear, float wheelRadius) =>
        MathF.Abs(kmh / 3.6f / MathF.Max(wheelRadius, 0.05f) * Overall(gear)) * 60f / (2f * MathF.PI);
}
