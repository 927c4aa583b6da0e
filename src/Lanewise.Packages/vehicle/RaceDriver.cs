using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// A computer race driver for the car on the same object. While enabled it drives round <see cref="Course"/>
/// (an object whose children are the points, in order; the last leads back to the first when
/// <see cref="Loop"/> is set), as fast as <see cref="RaceSpeed"/>, braking for corners; it steers away from
/// any other car in the lane ahead (the player and the other racers) and brakes when one is close.
/// </summary>
public sealed class RaceDriver : Component
{
    private CarController? _car;

    public SceneObject? Course { get; set; }

    public float RaceSpeed { get; set; } = 90f;

    /// <summary>Speed for a right-angle corner, km/h.</summary>
    public float CornerSpeed { get; set; } = 35f;

    public float ReachRadius { get; set; } = 7f;

    public bool Loop { get; set; } = true;

    /// <summary>How far ahead (m) other cars are looked for.</summary>
    public float LookAhead { get; set; } = 22f;

    public int CurrentIndex { get; private set; }

    /// <summary>Rounds completed (with <see cref="Loop"/>).</summary>
    public int Laps { get; private set; }

    public bool Finished { get; private set; }

    protected override void OnEnabled()
    {
        _car = Object.GetComponent<CarController>();
        _car?.ShiftUp();
    }

    protected override void OnDisabled()
    {
        if (_car != null)
        {
            _car.Autopilot = null;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_car == null)
        {
            return;
        }

        var pts = RoutePath.PointsOf(Course);
        var pos = _car.Object.Position;
        if (pts.Count == 0 || Finished)
        {
            _car.Autopilot = new CarCommand(0f, 1f, 0f);
            return;
        }

        for (int guard = 0; guard < pts.Count && RoutePath.Reached(pts, CurrentIndex, pos, ReachRadius, Loop); guard++)
        {
            CurrentIndex++;
            if (CurrentIndex >= pts.Count)
            {
                if (!Loop)
                {
                    Finished = true;
                    _car.Autopilot = new CarCommand(0f, 1f, 0f);
                    return;
                }

                CurrentIndex = 0;
                Laps++;
            }
        }

        var (aimPoint, distance) = RoutePath.LookAheadPoint(pts, CurrentIndex, pos, MathF.Max(6f, _car.Speed * 0.8f), Loop);
        float turn = RoutePath.TurnAt(pts, CurrentIndex, Loop);
        float wanted = MathF.Min(RaceSpeed, RoutePath.ApproachSpeed(RoutePath.CornerSpeed(RaceSpeed, CornerSpeed, turn), distance, 5f));
        float steer = RoutePath.SteerTowards(_car, aimPoint);
        if (Obstacle() is { } aim)
        {
            steer = RoutePath.SteerTowards(_car, aim.point);
            wanted *= aim.speedFactor;
        }

        var (throttle, brake) = RoutePath.Pedals(_car.SpeedKmh, MathF.Min(wanted, _car.TopSpeed));
        _car.Autopilot = new CarCommand(throttle, brake, steer);
    }

    /// <summary>
    /// The nearest car in the lane ahead: returns a point beside it, on the side with more room, to aim at
    /// instead of the course, and a speed factor that drops when it is close.
    /// </summary>
    private (Vector3 point, float speedFactor)? Obstacle()
    {
        var me = _car!.Object;
        CarController? nearest = null;
        float nearestAhead = float.MaxValue, side = 0f;
        foreach (var c in Runtime.Running<CarController>())
        {
            var other = (CarController)c;
            if (other == _car || !other.Object.ActiveInHierarchy)
            {
                continue;
            }

            var to = other.Object.Position - me.Position;
            float ahead = Vector3.Dot(to, me.Forward);
            float lateral = Vector3.Dot(to, me.Right);
            if (ahead <= 0f || ahead > LookAhead || MathF.Abs(lateral) > 3f || ahead >= nearestAhead)
            {
                continue;
            }

            nearest = other;
            nearestAhead = ahead;
            side = lateral;
        }

        if (nearest == null)
        {
            return null;
        }

        float dir = side >= 0f ? -1f : 1f;
        // Aim half-way to it, already beside its line, so the car is clear by the time it gets there.
        var point = me.Position + me.Forward * MathF.Max(nearestAhead * 0.5f, 3f) + me.Right * (side + dir * 3.4f);
        float factor = nearestAhead < 10f ? 0.7f : 0.9f;
        return (point, factor);
    }
}
