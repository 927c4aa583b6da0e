using System.Numerics;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Autopilot;

// How fast the instructor wants to go: the limit, the bends, and the places it must stand still.
public sealed partial class Instructor
{
    /// <summary>Where the car's centre stands at a stop line: the car's nose just short of the line.</summary>
    public const float StopShort = 3f;

    // Seconds the car has stood still at the current stop line or give-way line.
    private float _stood;
    private float _heldByTraffic;

    /// <summary>Seconds the instructor waits behind a traffic car that does not move before it creeps on.</summary>
    public const float TrafficPatience = 6f;
    private RuleZone? _stoppedAt;
    private readonly CrossCarWait _crossCar = new();

    // The leg whose signal the instructor has decided to stop at (−1: none).
    private int _stoppingAtLeg = -1;

    private float Wanted(DrivingManager dm, CarController car, float v)
    {
        var path = _path!;
        float limit = LevelHolder.Instance?.speedLimit ?? 40f;
        float cruise = MathF.Min(MathF.Min(limit - 6f, limit * 0.8f), 35f);
        if (Breaks(Carelessness.Speeding))
        {
            cruise = limit + 10f;
        }

        // Bends: a right-angle corner at a walking pace, the U-turn slower still.
        float bend = path.BendAhead(_s, 8f + v / 3.6f * 1.5f);
        if (bend > 100f)
        {
            cruise = MathF.Min(cruise, 9f);
        }
        else if (bend > 25f)
        {
            cruise = MathF.Min(cruise, 14f);
        }

        float want = MathF.Min(cruise, MathF.Max(car.TopSpeed - 2f, 5f));
        Reason = "cruise";
        foreach (var zone in _zones)
        {
            want = Least(want, ForZone(dm, zone, limit, v), zone.Tag);
        }

        want = Least(want, ForLights(v), "light");
        want = Least(want, ForTraffic(dm, car), "traffic");
        want = Least(want, ForCrossTraffic(dm, car), "crossing traffic");
        want = Least(want, _crossCar.HoldAt(_path!, _s) is { } hold ? StopBy(hold) : float.MaxValue, "cross car");

        // Past the finish the lesson is over: stand still.
        if (_s > path.Length - 6f)
        {
            want = 0f;
        }

        return want;
    }

    /// <summary>What held the speed down last frame (a rule zone's tag, "light", "traffic", "cruise").</summary>
    public string Reason { get; private set; } = "";

    private float Least(float want, float other, string reason)
    {
        if (other < want)
        {
            Reason = reason;
            return other;
        }

        return want;
    }

    // The speed that still stops the car at along-path place <paramref name="at"/>.
    private float StopBy(float at)
    {
        float d = at - _s;
        return d < 0.3f ? 0f : MathF.Sqrt(2f * PlannedDeceleration * d) * 3.6f;
    }

    private float ForZone(DrivingManager dm, RuleZone zone, float limit, float v)
    {
        switch (zone.Tag)
        {
            case ZoneTags.Speedlimit when zone.Live && zone.Start - _s < 30f && zone.Start > _s:
                // Slow for a lower limit before its sign, as a careful driver does.
                float next = zone.Object.GetComponent<messageHolder>()?.speedLimit ?? limit;
                return next >= limit || Breaks(Carelessness.Speeding) ? float.MaxValue : MathF.Min(next - 6f, next * 0.8f);
            case ZoneTags.CheckStop when zone.Live && !Breaks(Carelessness.SkipStops):
                return AtLine(zone, zone.End - 1.5f);
            case ZoneTags.GiveWay when !Breaks(Carelessness.SkipStops):
                if (_stoppedAt == zone && _stood > 0.6f)
                {
                    // Given way: creep out of the zone, never over 10 km/h inside it.
                    return _s < zone.End + 4f ? 6f : float.MaxValue;
                }

                // Into the zone well under 10 km/h (the nose reaches it before the centre; the pedals hold
                // the speed only within a few km/h), then stop at its line.
                return _s > zone.End ? float.MaxValue : MathF.Min(AtLine(zone, zone.End - 1.5f), ArriveAt(zone.Start - 5f, 6f));
            case ZoneTags.HillStart when !Breaks(Carelessness.SkipStops):
                // A hill start: stand a moment halfway up the climb, then move off.
                return _stoppedAt == zone && _stood > 1f ? float.MaxValue : AtLine(zone, (zone.Start + zone.End) / 2f);
            case ZoneTags.NotStopPoint when Breaks(Carelessness.StandInNoStopping):
                return StandIn(zone);
            case ZoneTags.LightBrake when zone.Live && _s < zone.End + 2f && _s > zone.Start - 30f:
                return 18f; // the zebra crossing: slow down
        }

        return float.MaxValue;
    }

    /// <summary>Seconds the careless instructor stands in a no-stopping zone: past the referee's 201 steps.</summary>
    public const float NoStoppingStand = 5f;

    // Stops in the middle of a no-stopping zone and stands there, then drives on.
    private float StandIn(RuleZone zone)
    {
        float middle = (zone.Start + zone.End) / 2f;
        if (_s > zone.End || middle - _s > 60f)
        {
            return float.MaxValue;
        }

        if (_stoppedAt != zone)
        {
            _stoppedAt = zone;
            _stood = 0f;
        }

        if (_stood >= NoStoppingStand)
        {
            return float.MaxValue;
        }

        if (_s > middle - 2f && (VehicleSettings.Of(Runtime).ActivePlayerVehicle?.SpeedKmh ?? 1f) < 0.5f)
        {
            _stood += Time.Delta;
        }

        return StopBy(middle);
    }

    // The speed that still slows the car to <paramref name="kmh"/> by along-path place <paramref name="at"/>.
    private float ArriveAt(float at, float kmh)
    {
        float v = kmh / 3.6f;
        return _s > at ? kmh : MathF.Sqrt(v * v + 2f * PlannedDeceleration * (at - _s)) * 3.6f;
    }

    // Stands at a line until the referee has seen the stop (the zone switches off) or, for give way, a moment.
    private float AtLine(RuleZone zone, float at)
    {
        if (_s > at + 2.5f || at - _s > 60f)
        {
            return float.MaxValue;
        }

        if (_stoppedAt != zone)
        {
            _stoppedAt = zone;
            _stood = 0f;
        }

        if (_s > at - 2f && (VehicleSettings.Of(Runtime).ActivePlayerVehicle?.SpeedKmh ?? 1f) < 0.5f)
        {
            _stood += Time.Delta;
        }

        return StopBy(at);
    }

    // The signal at the end of each leg: stop on red, and on yellow when there is room to.
    private float ForLights(float v)
    {
        var path = _path!;
        var network = TrafficNetwork.Instance;
        if (network == null || Breaks(Carelessness.RunRedLights))
        {
            return float.MaxValue;
        }

        for (int l = 0; l + 1 < path.Legs.Count; l++)
        {
            float line = path.Legs[l].End - StopShort;
            if (_s > line + 0.5f || line - _s > 80f)
            {
                continue;
            }

            var state = LampsAt(path.Legs[l].End) ?? network.StateOf(path.ToJunction[l], path.ToRoad[l]);
            if (state != SignalState.Green && KeptRedForGood(network, path.ToJunction[l]) && !Watched(path.Legs[l].End))
            {
                continue; // a junction held green for the cross road that no referee watches: the lesson means to go on
            }

            // On yellow: stop when there is room to, and once decided keep to it (the slower car never
            // talks itself back into going, which would take it over the line on red).
            float ms = v / 3.6f;
            if (state == SignalState.Green)
            {
                _stoppingAtLeg = -1;
            }
            else if (state == SignalState.Red || _stoppingAtLeg == l || ms * ms / (2f * 4f) < line - _s)
            {
                _stoppingAtLeg = l;
            }

            return _stoppingAtLeg == l ? StopBy(line) : float.MaxValue;
        }

        return float.MaxValue;
    }

    private static bool KeptRedForGood(TrafficNetwork network, int junction) =>
        junction >= 0 && junction < network.Graph.Intersections.Count
        && network.Find(network.Graph.Intersections[junction].Name) is { Cycle.DoNotChangeAgain: true };

    // A watched light is read from the lamps its zone judges by.
    private SignalState? LampsAt(float lineAt)
    {
        foreach (var z in _zones)
        {
            if (z.Tag == ZoneTags.TrafficLight && MathF.Abs(z.End - lineAt) < 8f && z.Object.GetComponent<TrafficLightHolder>() is { } light)
            {
                if (light.red is { ActiveInHierarchy: true })
                {
                    return SignalState.Red;
                }

                if (light.yellow is { ActiveInHierarchy: true })
                {
                    return SignalState.Yellow;
                }

                if (light.green is { ActiveInHierarchy: true })
                {
                    return SignalState.Green;
                }
            }
        }

        return null;
    }

    private bool Watched(float lineAt) => _zones.Any(z => z.Tag == ZoneTags.TrafficLight && MathF.Abs(z.End - lineAt) < 8f);

    private float ForCrossTraffic(DrivingManager dm, CarController car) =>
        dm.trafficHolder is { ActiveInHierarchy: true } holder && holder.GetComponent<TrafficFlow>() is { } flow
            && CrossTrafficWait.HoldAt(_path!, _s, car.Object.Position, flow.Cars) is { } hold
            ? StopBy(hold)
            : float.MaxValue;

    // Keeps a gap to the traffic car ahead on the path; after a long wait behind one that does not move, creeps on.
    private float ForTraffic(DrivingManager dm, CarController car)
    {
        if (dm.trafficHolder is not { ActiveInHierarchy: true } holder || holder.GetComponent<TrafficFlow>() is not { } flow)
        {
            return float.MaxValue;
        }

        var path = _path!;
        float want = float.MaxValue;
        var me = car.Object.Position;
        var cars = flow.Cars;
        for (int i = 0; i < cars.Count; i++)
        {
            var traffic = cars[i];
            var other = traffic.Object;
            if (!other.ActiveInHierarchy || Vector3.DistanceSquared(other.Position, me) > 45f * 45f)
            {
                continue;
            }

            var (s, off) = path.Project(other.Position, _s + 1f, 40f);
            if (off < 2.2f && s > _s + 2f && s < _s + 40f)
            {
                want = MathF.Min(want, StopBy(s - 8f));
            }
        }

        // A touch below 10 km/h costs nothing; a car that blocks the way for long is nudged past.
        if (want > 3f)
        {
            _heldByTraffic = 0f;
        }
        else if (car.SpeedKmh < 1f)
        {
            _heldByTraffic += Time.Delta;
        }

        return _heldByTraffic > TrafficPatience ? 6f : want;
    }
}
