using Lanewise.Engine.Core;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// A self-driving driver for the car on the same object: drives along <see cref="Route"/> (an object whose
/// children are the points, in order) at <see cref="Speed"/>, slows for corners and stops at the last point.
/// It drives only while switched <see cref="On"/>; while on, the player's controls are ignored.
/// </summary>
public sealed class WaypointDriver : Component
{
    private CarController? _car;

    /// <summary>The route object; its children are the points.</summary>
    public SceneObject? Route { get; set; }

    /// <summary>Cruising speed in km/h.</summary>
    public float Speed { get; set; } = 30f;

    /// <summary>Speed for a right-angle turn, km/h.</summary>
    public float CornerSpeed { get; set; } = 14f;

    /// <summary>A point counts as reached within this many metres.</summary>
    public float ReachRadius { get; set; } = 4f;

    public bool IsOn { get; private set; }

    /// <summary>Index of the point driven to next.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>True once the last point was reached (the car is brought to a stop and held).</summary>
    public bool Finished { get; private set; }

    /// <summary>Gives a new route and starts again from its first point.</summary>
    public void SetRoute(SceneObject? route)
    {
        Route = route;
        CurrentIndex = 0;
        Finished = false;
    }

    public void On()
    {
        IsOn = true;
        _car ??= Object.GetComponent<CarController>();
        _car?.ShiftUp();
    }

    public void Off()
    {
        IsOn = false;
        if (_car != null)
        {
            _car.Autopilot = null;
        }
    }

    protected override void OnEnabled() => _car = Object.GetComponent<CarController>();

    protected override void OnDisabled()
    {
        if (_car != null && IsOn)
        {
            _car.Autopilot = null;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!IsOn || _car == null)
        {
            return;
        }

        var pts = RoutePath.PointsOf(Route);
        var pos = _car.Object.Position;
        while (CurrentIndex < pts.Count && RoutePath.Reached(pts, CurrentIndex, pos, ReachRadius, false))
        {
            CurrentIndex++;
        }

        if (CurrentIndex >= pts.Count)
        {
            Finished = true;
            _car.Autopilot = new CarCommand(0f, 1f, 0f);
            return;
        }

        bool last = CurrentIndex == pts.Count - 1;
        var (aim, distance) = RoutePath.LookAheadPoint(pts, CurrentIndex, pos, MathF.Max(5f, _car.Speed * 0.7f), false);
        float atPoint = last ? 0f : RoutePath.CornerSpeed(Speed, CornerSpeed, RoutePath.TurnAt(pts, CurrentIndex, false));
        float wanted = MathF.Min(Speed, RoutePath.ApproachSpeed(atPoint, distance - ReachRadius * (last ? 0.5f : 1f)));
        if (last && distance < ReachRadius + 2f)
        {
            wanted = MathF.Min(wanted, 5f);
        }

        var (throttle, brake) = RoutePath.Pedals(_car.SpeedKmh, MathF.Min(wanted, _car.TopSpeed));
        _car.Autopilot = new CarCommand(throttle, brake, RoutePath.SteerTowards(_car, aim));
    }
}
