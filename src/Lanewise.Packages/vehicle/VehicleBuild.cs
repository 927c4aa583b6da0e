using System.Numerics;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// What content tells the car controller about one car. Positions are in the car object's local frame:
/// +Z forward, +Y up, +X the car's left; the origin is usually on the ground between the axles.
/// Wheels are listed front left, front right, rear left, rear right; a wheel position is the wheel's
/// centre when the car stands at rest on level ground.
/// </summary>
public sealed record VehicleBuild
{
    /// <summary>Mass in kg.</summary>
    public float Mass { get; init; } = 1200f;

    /// <summary>Size of the body's collision box in metres.</summary>
    public Vector3 BodySize { get; init; } = new(1.8f, 1.1f, 4.2f);

    /// <summary>Centre of the body's collision box. Its bottom is raised above the wheels' reach if needed.</summary>
    public Vector3 BodyCenter { get; init; } = new(0f, 0.95f, 0f);

    public IReadOnlyList<Vector3> WheelPositions { get; init; } = WheelLayout(1.56f, 2.6f, 0.34f);

    public float WheelRadius { get; init; } = 0.34f;

    /// <summary>Travel of each wheel's spring in metres; at rest it is half compressed.</summary>
    public float SuspensionTravel { get; init; } = 0.3f;

    /// <summary>Highest forward speed in km/h (the controller's <see cref="CarController.TopSpeed"/> starts here).</summary>
    public float TopSpeed { get; init; } = 110f;

    /// <summary>Highest reverse speed in km/h.</summary>
    public float ReverseTopSpeed { get; init; } = 20f;

    public DriveType DriveType { get; init; } = DriveType.RearWheel;

    /// <summary>Tyre friction coefficient (1 for a good road tyre).</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>Engine power in kW; it limits the pull at higher speeds.</summary>
    public float PowerKw { get; init; } = 52f;

    /// <summary>The engine's pull at low speed, as an acceleration in m/s².</summary>
    public float Acceleration { get; init; } = 3.1f;

    /// <summary>Deceleration of full braking in m/s².</summary>
    public float BrakeDeceleration { get; init; } = 7.5f;

    /// <summary>Steering lock of the front wheels in degrees (at walking pace; less at speed).</summary>
    public float MaxSteerAngle { get; init; } = 35f;

    /// <summary>Gear ratios and engine speeds, used when the car has a manual gearbox.</summary>
    public GearSet Gears { get; init; } = new();

    /// <summary>Centre of mass; by default low between the axles, which keeps the car on its wheels.</summary>
    public Vector3? CenterOfMass { get; init; }

    /// <summary>Four wheel centres for a given track width, wheelbase and wheel-centre height.</summary>
    public static IReadOnlyList<Vector3> WheelLayout(float track, float wheelbase, float height, float centreZ = 0f)
    {
        float x = track / 2, z = wheelbase / 2;
        return
        [
            new Vector3(x, height, centreZ + z),
            new Vector3(-x, height, centreZ + z),
            new Vector3(x, height, centreZ - z),
            new Vector3(-x, height, centreZ - z),
        ];
    }
}
