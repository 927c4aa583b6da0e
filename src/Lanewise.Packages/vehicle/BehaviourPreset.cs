namespace Lanewise.Packages.vehicle;

/// <summary>
/// A driving-behaviour preset, chosen globally by index (<see cref="VehicleSettings.BehaviourIndex"/>).
/// 0 is the realistic one the schools use; 3 is "arcade": more grip, steering assist and stability.
/// </summary>
/// <param name="GripFactor">Multiplies every tyre's friction.</param>
/// <param name="SlipCorrection">Share of a tyre's sideways slip removed per physics step (0 … 1).</param>
/// <param name="LateralLimit">Sideways acceleration (m/s²) speed-sensitive steering allows before it limits the lock.</param>
/// <param name="SteerAssist">0 … 1: steers against a slide and lets the wheel return faster.</param>
/// <param name="Stability">0 … 1: damps roll, pitch and yaw that do not follow the steering.</param>
public readonly record struct BehaviourPreset(float GripFactor, float SlipCorrection, float LateralLimit, float SteerAssist, float Stability)
{
    private static readonly BehaviourPreset[] Presets =
    [
        new(1.0f, 0.6f, 6.0f, 0.0f, 0.3f),  // 0 realistic (schools)
        new(1.1f, 0.65f, 7.0f, 0.15f, 0.4f), // 1 sporty
        new(0.85f, 0.35f, 8.0f, 0.0f, 0.1f), // 2 loose, slides easily
        new(1.35f, 0.8f, 8.5f, 0.6f, 0.8f),  // 3 arcade (free city)
    ];

    /// <summary>Number of presets; indices outside 0 … Count-1 are clamped.</summary>
    public static int Count => Presets.Length;

    public static BehaviourPreset ForIndex(int index) => Presets[Math.Clamp(index, 0, Presets.Length - 1)];
}
