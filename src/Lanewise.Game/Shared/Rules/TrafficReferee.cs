using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.Rules;

/// <summary>
/// Judges every traffic car with the learner's rules after each traffic step, with no notices and no coins:
/// crossing a stop line on red, standing past the line at a red, turning left across an oncoming car
/// without giving way, over the town's limit, over a double centre line, onto a zebra while a walker is on
/// it, and driving into a car, the player or a walker. It also counts the distance driven and the cars that
/// stand still too long outside a queue at a light. What it finds goes into <see cref="Tally"/>.
/// </summary>
public sealed partial class TrafficReferee : Component
{
    /// <summary>An oncoming car this many seconds or less from the crossing must be given way to.</summary>
    public const float OncomingSeconds = 3f;

    /// <summary>A car standing with its front this far past the stop line at a red has not stopped at the line, metres.</summary>
    public const float PastLineSlack = 0.5f;

    private readonly TrafficFlow _flow;
    private readonly Func<Lane, bool> _doubleLine;
    private readonly Dictionary<TrafficCar, TrafficCarWatch> _watches = new();
    private float _time;

    /// <param name="flow">The traffic judged.</param>
    /// <param name="doubleLine">Whether a road lane's centre line is the double line (crossing it is judged).</param>
    public TrafficReferee(TrafficFlow flow, Func<Lane, bool> doubleLine)
    {
        _flow = flow;
        _doubleLine = doubleLine;
    }

    public TrafficTally Tally { get; } = new();

    /// <summary>The speed limit the traffic is judged against, km/h.</summary>
    public float Limit { get; set; } = RoadRules.TownLimit;

    private TrafficNetwork Network => _flow.Network;

    protected override void OnEnabled() => _flow.Stepped += Judge;

    protected override void OnDisabled() => _flow.Stepped -= Judge;

    private void Judge(float dt)
    {
        _time += dt;
        foreach (var car in _flow.Cars)
        {
            if (car.IsActiveAndEnabled)
            {
                Follow(car, Watch(car), dt);
            }
        }

        JudgeContacts();
    }

    private TrafficCarWatch Watch(TrafficCar car)
    {
        if (!_watches.TryGetValue(car, out var w))
        {
            _watches[car] = w = new TrafficCarWatch();
        }

        return w;
    }

    private void Follow(TrafficCar car, TrafficCarWatch w, float dt)
    {
        float kmh = car.SpeedKmh;
        Tally.Metres += car.Speed * dt;
        var lane = car.Lane;
        float front = car.Distance + car.HalfLength;
        if (w.Lane != lane)
        {
            if (w.Lane is { } was && Signalled(was) && w.Front < was.Length)
            {
                CrossedLine(car, was, lane, kmh); // the whole crossing of the line fell within one step
            }

            if (lane.Kind == LaneKind.Road)
            {
                w.Speed.NewStretch(); // each block is a stretch of its own
            }

            w.Lane = lane;
            w.Front = front - car.Speed * dt;
        }

        bool signalled = Signalled(lane);
        if (signalled && w.Front < lane.Length && front >= lane.Length)
        {
            CrossedLine(car, lane, car.Route.Count > 1 ? car.Route[1] : null, kmh);
        }

        w.Front = front;
        if (signalled && w.StopJudged != lane && RoadRules.IsStill(kmh) && front > lane.Length + PastLineSlack
            && Network.StateOf(lane.ToIntersection, lane.ToRoad) == SignalState.Red)
        {
            w.StopJudged = lane;
            Broke(car, RuleNames.StopLineMissed, Metres(front - lane.Length) + " past the stop line at red", "stop behind the line at a red", JunctionName(lane));
        }

        if (w.Speed.Drive(kmh, Limit, dt))
        {
            Broke(car, RuleNames.OverSpeed, $"{Kmh(kmh)} for {w.Speed.OverSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s",
                string.Create(CultureInfo.InvariantCulture, $"limit {Limit:0} km/h: over it for {RoadRules.OverForSeconds:0} s"), "");
        }

        if (lane.Kind == LaneKind.Road && w.CentreJudged != lane && _doubleLine(lane) && OverCentreLine(car, lane) is { } over)
        {
            w.CentreJudged = lane;
            Broke(car, RuleNames.DoubleLine, Metres(over) + " over the centre line", "keep off the double line", "");
        }

        JudgeZebra(car, w);
        WatchStanding(car, w, kmh, dt);
    }

    // The front bumper reached the stop line of a signalled approach: the light, and a left turn's give way.
    private static bool Signalled(Lane lane) => lane.Kind == LaneKind.Road && lane.ToIntersection >= 0;

    private void CrossedLine(TrafficCar car, Lane lane, Lane? next, float kmh)
    {
        var state = Network.StateOf(lane.ToIntersection, lane.ToRoad);
        if (RoadRules.Light(state == SignalState.Red, state == SignalState.Green) == LightVerdict.Run)
        {
            Broke(car, RuleNames.LightRun, "red at the line", RoadRules.LightThreshold, JunctionName(lane));
        }

        bool turningLeft = next?.Kind == LaneKind.TurnLeft;
        if (turningLeft && OncomingCar(car, lane) is { } oncoming && RoadRules.GiveWay(kmh) == GiveWayVerdict.DidNotGiveWay)
        {
            Broke(car, RuleNames.GiveWayMissed, $"{Kmh(kmh)} into a left turn before {oncoming.Object.Name}", RoadRules.GiveWayThreshold, JunctionName(lane));
        }
    }

    /// <summary>
    /// An oncoming car that a left turn from <paramref name="lane"/> must give way to: arriving by the opposite
    /// road, not turning left itself, on a light that lets it go and at most <see cref="OncomingSeconds"/> from
    /// its line, or already crossing.
    /// </summary>
    private TrafficCar? OncomingCar(TrafficCar turner, Lane lane)
    {
        var node = Network.Graph.Intersections[lane.ToIntersection];
        int opposite = (lane.ToRoad + 2) % RoadGraph.RoadCount;
        var approach = node.Incoming[opposite];
        bool mayGo = Network.StateOf(node.Index, opposite) != SignalState.Red;
        foreach (var other in _flow.Cars)
        {
            if (other == turner || !other.IsActiveAndEnabled)
            {
                continue;
            }

            var at = other.Lane;
            if (Array.IndexOf(approach, at) >= 0)
            {
                bool alsoLeft = other.Route.Count > 1 && other.Route[1].Kind == LaneKind.TurnLeft;
                float toLine = at.Length - (other.Distance + other.HalfLength);
                if (!alsoLeft && mayGo && toLine < MathF.Max(3f, other.Speed * OncomingSeconds))
                {
                    return other;
                }
            }
            else if (at.Kind is LaneKind.Straight or LaneKind.TurnRight && at.FromIntersection == node.Index
                && approach.Any(l => l.Next.Contains(at)))
            {
                return other;
            }
        }

        return null;
    }

    /// <summary>How far the car's side is over its road's centre line, or null when it is not.</summary>
    private float? OverCentreLine(TrafficCar car, Lane lane)
    {
        var p = lane.PointAt(car.Distance);
        var dir = lane.PointAt(car.Distance + 1f) - lane.PointAt(car.Distance - 1f);
        var flat = new Vector2(dir.X, dir.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            return null;
        }

        flat = Vector2.Normalize(flat);
        var left = new Vector2(flat.Y, -flat.X);
        var at = car.Object.Position;
        float lateral = Vector2.Dot(new Vector2(at.X - p.X, at.Z - p.Z), left);
        float over = lateral + car.HalfWidth - (lane.Index + 0.5f) * Network.Graph.Layout.LaneWidth;
        return over > 0f ? over : null;
    }

    // On a zebra that a walker is crossing (an active blocker), moving or standing: once per crossing.
    private void JudgeZebra(TrafficCar car, TrafficCarWatch w)
    {
        var footprint = Footprint.Of(car.Object, car.HalfLength, car.HalfWidth);
        TrafficBlocker? on = null;
        foreach (var blocker in TrafficBlocker.ActiveIn(Runtime))
        {
            var size = blocker.Size * blocker.Object.WorldScale;
            if (footprint.Overlaps(Footprint.Of(blocker.Object, size.Z / 2, size.X / 2)))
            {
                on = blocker;
                break;
            }
        }

        if (on != null && on != w.OnZebra)
        {
            Broke(car, RuleNames.ZebraWalker, $"{Kmh(car.SpeedKmh)} on the crossing", "no car on a zebra while a walker crosses", on.Object.Name);
        }

        w.OnZebra = on;
    }

    private void Broke(TrafficCar car, string rule, string measured, string threshold, string zone)
    {
        var at = car.Object.Position;
        Tally.Add(new Judgement(_time, rule, "", 0, at.X, at.Z, car.SpeedKmh, measured, threshold, zone.Length > 0 ? $"{car.Object.Name} at {zone}" : car.Object.Name));
    }

    private static string JunctionName(Lane lane) => $"{IntersectionNode.NameOf(lane.ToIntersection)} road {lane.ToRoad}";

    private static string Kmh(float kmh) => kmh.ToString("0.0", CultureInfo.InvariantCulture) + " km/h";

    private static string Metres(float m) => m.ToString("0.00", CultureInfo.InvariantCulture) + " m";
}
