using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The instructor's hands on a lesson car's real controls: the on-screen accelerator and brake pedals and
/// the steering wheel, held as decided each frame (the controls read them after the frame) and let go of
/// when the instructor stops. Also its steering law: the wheel that puts the car on an arc through a point.
/// </summary>
public sealed class CabinHands
{
    private bool _gas;
    private bool _brake;
    private float _steer;

    /// <summary>Wheelbase the steering law plans with, metres.</summary>
    public const float PlanWheelbase = 2.6f;

    public bool Holding => _gas || _brake || _steer != 0f;

    /// <summary>Holds the pedals and turns the wheel to <paramref name="steer"/> (−1 … 1).</summary>
    public void Hold(Runtime runtime, SceneObject? gasButton, SceneObject? brakeButton, bool gas, bool brake, float steer)
    {
        _gas = gas;
        _brake = brake;
        _steer = steer;
        if (gasButton?.GetComponent<PedalButton>() is { } g)
        {
            g.Pressing = gas;
        }

        if (brakeButton?.GetComponent<PedalButton>() is { } b)
        {
            b.Pressing = brake;
        }

        var settings = VehicleSettings.Of(runtime);
        settings.ControlMode = ControlMode.SteeringWheel;
        settings.Controls?.SteeringWheel?.Turn(steer);
    }

    /// <summary>Lets go of both pedals and the wheel (nothing happens when nothing is held).</summary>
    public void LetGo(Runtime runtime, SceneObject? gasButton, SceneObject? brakeButton)
    {
        if (!Holding)
        {
            return;
        }

        _gas = _brake = false;
        _steer = 0f;
        if (gasButton?.GetComponent<PedalButton>() is { } g)
        {
            g.Pressing = false;
        }

        if (brakeButton?.GetComponent<PedalButton>() is { } b)
        {
            b.Pressing = false;
        }

        VehicleSettings.Of(runtime).Controls?.SteeringWheel?.LetGo();
    }

    /// <summary>
    /// Pure pursuit: the wheel (as a share of the lock the car allows now) whose arc runs through
    /// <paramref name="point"/>; backing up, the arc runs backwards through it. A point on the wrong side
    /// of the car gets full lock toward it.
    /// </summary>
    public static float SteerTowards(CarController car, Vector3 point, bool reversing = false)
    {
        var to = point - car.Object.Position;
        float x = Vector3.Dot(to, car.Object.Right);
        float z = Vector3.Dot(to, car.Object.Forward) * (reversing ? -1f : 1f);
        float lockDeg = MathF.Max(car.SteerLock, 1f); // less lock at speed: full wheel gives only this much
        if (z <= 0f)
        {
            return MathF.CopySign(1f, x);
        }

        float angle = MathF.Atan(2f * PlanWheelbase * x / MathF.Max(x * x + z * z, 1f)) * 57.29578f;
        return Math.Clamp(angle / lockDeg, -1f, 1f);
    }
}
