using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// Turns the cabin's steering wheel about its column with the car's front wheels, so the wheel in the
/// cockpit view shows the steering whoever does it (keys, stick, on-screen wheel or the instructor).
/// </summary>
public sealed class CabinWheel : Component
{
    private Quaternion _rest;
    private CarController? _car;

    /// <summary>Turn of the wheel in degrees at the car's full front-wheel lock.</summary>
    public const float TurnAtFullLock = 200f;

    /// <summary>Current turn in degrees, clockwise (to the right) positive.</summary>
    public float Turn { get; private set; }

    protected override void OnStarted()
    {
        _rest = Object.LocalRotation;
    }

    protected override void OnAfterFrame()
    {
        _car ??= Object.GetComponentInParent<CarController>();
        if (_car == null)
        {
            return;
        }

        Turn = _car.SteerAngle / MathF.Max(_car.Build.MaxSteerAngle, 1f) * TurnAtFullLock;
        Object.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -Turn * MathUtil.Deg2Rad);
    }
}
