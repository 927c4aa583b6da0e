using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Packages.traffic;

/// <summary>
/// The city traffic, on the root object named "TrafficHolder". When first active it places
/// <see cref="Count"/> cars (tagged "Traffic", its children) on the road lanes, chosen with
/// <see cref="Seed"/>; every physics step it drives them: along their lanes, choosing a turn at each
/// crossing, stopping at red and (when they can stop) yellow stop lines, in front of active
/// <see cref="TrafficBlocker"/>s, and behind any car on their path, the player's ("Player") too.
/// Deactivating the root takes all traffic off the roads; activating it brings it back where it was.
/// </summary>
public sealed partial class TrafficFlow : Component
{
    public const string RootName = "TrafficHolder";
    public const string CarTag = "Traffic";
    public const string PlayerTag = "Player";

    private const float Comfort = 3.0f;      // m/s², braking towards a stop
    private const float Acceleration = 2.2f; // m/s²
    private const float SampleStep = 1f;     // metres between path samples
    private const float Gap = 1.6f;          // metres left to the thing ahead when stopped
    private const float BodyMargin = 0.15f;  // metres beside the path that cover a car's corners between samples
    private const float BodyGap = 0.4f;      // metres left to a car given way to
    private const int PlannedLanes = 4;
    private const int PlayerRefreshSteps = 25;

    private readonly List<TrafficCar> _cars = new();
    private readonly List<Obstacle> _obstacles = new();
    private List<SceneObject> _players = new();

    private Random? _random;
    private long _steps;

    public TrafficFlow(TrafficNetwork network) => Network = network;

    public TrafficNetwork Network { get; }

    /// <summary>Number of traffic cars placed when the traffic first appears.</summary>
    public int Count { get; set; } = 30;

    /// <summary>Seed of the placement and of every turn choice: the same seed gives the same traffic.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Height of the road surface the cars stand on.</summary>
    public float RoadHeight { get; set; }

    /// <summary>Builds the look of car number i (a child of the car object). A plain box when not set.</summary>
    public Func<int, Random, SceneObject>? CarFactory { get; set; }

    /// <summary>Called once per new car object, after placement (for bodies and colliders).</summary>
    public Action<SceneObject, TrafficCar>? CarCreated { get; set; }

    public IReadOnlyList<TrafficCar> Cars => _cars;

    /// <summary>Raised at the end of every traffic step, once all cars have moved, with the step's seconds.</summary>
    public event Action<float>? Stepped;

    private Random Rng => _random ??= new Random(Seed);

    private bool _populated;

    // Cars are placed on the first physics step, once every start-up has run, so the player's car is
    // where it will start and no traffic car is put on top of it or just behind it.
    private void PopulateOnce()
    {
        if (_populated)
        {
            return;
        }

        _populated = true;
        _players = Runtime.FindAllWithTag(PlayerTag);
        Populate();
    }

    private void Populate()
    {
        var lanes = Network.Graph.Lanes.Where(l => l.Kind == LaneKind.Road && l.Length > 24f).ToArray();
        if (lanes.Length == 0)
        {
            return;
        }

        var placed = new List<Vector3>();
        for (int i = 0; i < Count; i++)
        {
            for (int attempt = 0; attempt < 60; attempt++)
            {
                var lane = lanes[Rng.Next(lanes.Length)];
                float s = 6f + (float)Rng.NextDouble() * (lane.Length - 16f);
                var p = lane.PointAt(s);
                if (placed.Any(q => Vector3.DistanceSquared(p, q) < 12f * 12f) || NearPlayer(p))
                {
                    continue;
                }

                placed.Add(p);
                AddCar(i, lane, s);
                break;
            }
        }
    }

    private bool NearPlayer(Vector3 p)
    {
        foreach (var player in _players)
        {
            if (player.ActiveInHierarchy && Vector3.DistanceSquared(p, player.Position) < 30f * 30f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds one more traffic car on <paramref name="lane"/>, its centre <paramref name="distance"/> metres from the lane's start.</summary>
    public TrafficCar Spawn(Lane lane, float distance)
    {
        AddCar(_cars.Count, lane, distance);
        return _cars[^1];
    }

    private void AddCar(int i, Lane lane, float distance)
    {
        var obj = new SceneObject("TrafficCar_" + i, CarTag);
        // Drivers keep between 80 and 97 per cent of the limit, so no one drives over it.
        var car = new TrafficCar(i, lane, distance, 0.8f + 0.17f * (float)Rng.NextDouble());
        obj.AddComponent(car);
        var body = CarFactory?.Invoke(i, Rng) ?? PlainBody();
        obj.Add(body);
        car.PlanAhead(Rng, PlannedLanes);
        Object.Add(obj);
        car.Place(RoadHeight, teleport: true);
        car.Speed = lane.SpeedLimit * 0.5f;
        CarCreated?.Invoke(obj, car);
        _cars.Add(car);
    }

    private static SceneObject PlainBody()
    {
        var body = new SceneObject("Body");
        body.LocalPosition = new Vector3(0, 0.75f, 0);
        body.LocalScale = new Vector3(1.8f, 1.4f, 4.4f);
        body.AddComponent(new MeshRenderer(Mesh.Box, new Material("traffic", Color.Grey)));
        return body;
    }

    protected override void OnPhysicsStep() => Step(Time.Delta);

    /// <summary>One traffic step: every car decides its speed from what lies ahead, then all move.</summary>
    public void Step(float dt)
    {
        PopulateOnce();
        if (_steps++ % PlayerRefreshSteps == 0)
        {
            _players = Runtime.FindAllWithTag(PlayerTag);
        }

        CollectObstacles(dt);
        foreach (var car in _cars)
        {
            if (car.IsActiveAndEnabled)
            {
                Decide(car, null);
            }
        }

        // Two cars that each see the other on their path (a crossing) would wait forever: the lower id goes,
        // keeping clear of the other's body itself, so it moves out of the way only where it has room to.
        foreach (var car in _cars)
        {
            if (car.BlockedBy is { } other && other.BlockedBy == car && car.Id < other.Id)
            {
                Decide(car, other);
                if (car.TargetSpeed < 0.01f)
                {
                    Decide(other, car); // no room for it even so: the other tries, keeping clear of it
                }
            }
        }

        foreach (var car in _cars)
        {
            if (!car.IsActiveAndEnabled)
            {
                continue;
            }

            float target = car.TargetSpeed;
            car.Speed = target < car.Speed ? target : MathF.Min(target, car.Speed + Acceleration * dt);
            SideStep(car, car.Speed * dt);
            car.MoveOn(car.Speed * dt);
            car.PlanAhead(Rng, PlannedLanes);
            car.Place(RoadHeight, teleport: false);
        }

        Stepped?.Invoke(dt);
    }

    private void CollectObstacles(float dt)
    {
        _obstacles.Clear();
        foreach (var car in _cars)
        {
            if (car.IsActiveAndEnabled)
            {
                _obstacles.Add(Obstacle.Of(car.Object, car.HalfLength, car.HalfWidth, StopReason.Car, car));
            }
        }

        foreach (var p in _players)
        {
            if (p.ActiveInHierarchy && !p.IsDestroyed)
            {
                _obstacles.Add(Obstacle.Of(p, 2.3f, 1f, StopReason.Player, null, PlayerStanding(p, dt)));
            }
        }

        var blockers = TrafficBlocker.ActiveIn(Runtime);
        for (int i = 0; i < blockers.Count; i++)
        {
            var b = blockers[i];
            if (b.Object.Runtime == Object.Runtime)
            {
                var size = b.Size * b.Object.WorldScale;
                _obstacles.Add(Obstacle.Of(b.Object, size.Z / 2, size.X / 2, StopReason.Blocker, null));
            }
        }
    }

    private void Decide(TrafficCar car, TrafficCar? ignore)
    {
        float v = car.Speed;
        float look = 10f + v * v / (2 * Comfort) + v;
        float cruise = car.Lane.SpeedLimit * car.CruiseFactor;
        float stop = float.MaxValue;
        var reason = StopReason.None;

        // Signals and slower lanes ahead, lane by lane along the plan.
        float laneStart = -car.Distance;
        var route = car.Route;
        for (int i = 0; i < route.Count; i++)
        {
            var lane = route[i];
            if (laneStart > look)
            {
                break;
            }

            float laneEnd = laneStart + lane.Length;
            if (laneStart > 0 && lane.SpeedLimit * car.CruiseFactor < cruise)
            {
                float turn = lane.SpeedLimit * car.CruiseFactor;
                cruise = MathF.Min(cruise, MathF.Sqrt(turn * turn + 2 * Comfort * laneStart));
            }

            if (lane.Kind == LaneKind.TurnLeft && laneStart > -car.HalfLength && !OncomingClear(car, lane))
            {
                // Turning left gives way to oncoming traffic: wait at the stop line for a gap. A car already
                // over the line goes on into the crossing (its path check keeps it off the oncoming cars).
                float line = laneStart - car.HalfLength - 0.3f;
                if (line < stop && line > -0.3f)
                {
                    stop = line;
                    reason = StopReason.Car;
                }
            }

            if (lane.Kind == LaneKind.Road && lane.ToIntersection >= 0)
            {
                var state = Network.StateOf(lane.ToIntersection, lane.ToRoad);
                float line = laneEnd - car.HalfLength; // front bumper to the stop line
                if (car.CommittedOnYellow == lane && v < 1f && line > 0f)
                {
                    car.CommittedOnYellow = null; // held up before the line after all: the light counts again
                }

                if (state != SignalState.Green && car.CommittedOnYellow != lane && line > -0.3f)
                {
                    if (state == SignalState.Yellow && line < v * v / (2 * 4f))
                    {
                        car.CommittedOnYellow = lane; // too close to stop even braking hard: clear the crossing
                    }
                    else if (line - 0.3f < stop)
                    {
                        stop = line - 0.3f;
                        reason = StopReason.Signal;
                    }
                }
            }

            laneStart = laneEnd;
        }

        // Anything on the path ahead: other cars, the player, blockers; a standing player is passed when
        // there is room beside it.
        car.BlockedBy = null;
        float signalStop = stop;
        var signalReason = reason;
        var hit = ScanPath(car, ignore, look, car.OffsetTarget, ref stop, ref reason);
        if (ignore == null && PassOffset(car, hit) is { } offset)
        {
            stop = signalStop;
            reason = signalReason;
            car.BlockedBy = null;
            ScanPath(car, ignore, look, offset, ref stop, ref reason);
        }
        else if (ignore == null)
        {
            KeepPassing(car);
        }

        KeepCrossingClear(car, reason, ref stop);

        float target = cruise;
        if (stop < float.MaxValue)
        {
            target = stop <= 0.05f ? 0f : MathF.Min(target, MathF.Sqrt(2 * Comfort * stop));
        }

        car.TargetSpeed = target;
        car.StoppedFor = target < cruise - 0.01f ? reason : StopReason.None;
    }

    /// <summary>True when no oncoming car is near enough to the crossing, or in it, to meet a left turn on <paramref name="turn"/>.</summary>
    private bool OncomingClear(TrafficCar car, Lane turn)
    {
        var node = Network.Graph.Intersections[turn.FromIntersection];
        int heading = (turn.Heading + 1) % 4; // heading before the left turn (the exit is on its left)
        int oncoming = heading; // the oncoming cars arrive by the road the turner is heading towards
        var approach = node.Incoming[oncoming];
        var state = Network.StateOf(node.Index, oncoming);
        foreach (var other in _cars)
        {
            if (other == car || !other.IsActiveAndEnabled)
            {
                continue;
            }

            var lane = other.Lane;
            if (Array.IndexOf(approach, lane) >= 0)
            {
                bool turningLeftToo = other.Route.Count > 1 && other.Route[1].Kind == LaneKind.TurnLeft;
                bool willGo = other.Speed > 0.5f || state == SignalState.Green;
                bool queued = other.Speed < 0.5f && other.BlockedBy != null; // waits behind a car: not coming yet
                if (!turningLeftToo && willGo && !queued && lane.Length - other.Distance < 45f)
                {
                    return false;
                }

                // Opposite left turns cross in the middle: one already over its line turns first, and of two
                // at their lines the lower number does.
                float toLine = lane.Length - (other.Distance + other.HalfLength);
                if (turningLeftToo && willGo && (toLine < 0f || (other.Id < car.Id && toLine < 3f)))
                {
                    return false;
                }
            }
            else if (lane.FromIntersection == node.Index && Array.IndexOf(approach, other.Previous) >= 0
                && (lane.Kind is LaneKind.Straight or LaneKind.TurnRight || (lane.Kind == LaneKind.TurnLeft && other.Distance < lane.Length - other.HalfLength)))
            {
                return false;
            }
        }

        foreach (var o in _obstacles)
        {
            if (o.Kind == StopReason.Player && OncomingPlayer.Comes(o.Source, o.Standing, approach, node, state == SignalState.Green))
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct Obstacle(Vector2 Position, Vector2 Forward, float HalfLength, float HalfWidth, StopReason Kind, TrafficCar? Car, SceneObject Source, bool Standing)
    {
        public static Obstacle Of(SceneObject o, float halfLength, float halfWidth, StopReason kind, TrafficCar? car, bool standing = false)
        {
            var p = o.Position;
            var f = o.Forward;
            var fwd = new Vector2(f.X, f.Z);
            fwd = fwd.LengthSquared() > 1e-6f ? Vector2.Normalize(fwd) : Vector2.UnitY;
            return new Obstacle(new Vector2(p.X, p.Z), fwd, halfLength, halfWidth, kind, car, o, standing);
        }

        /// <summary>The farthest its corners reach along <paramref name="axis"/> from <paramref name="from"/>.</summary>
        public float Reach(Vector2 from, Vector2 axis)
        {
            var side = new Vector2(-Forward.Y, Forward.X);
            float centre = Vector2.Dot(Position - from, axis);
            return centre + HalfLength * MathF.Abs(Vector2.Dot(Forward, axis)) + HalfWidth * MathF.Abs(Vector2.Dot(side, axis));
        }

        public bool Touches(Vector2 point, float radius)
        {
            var rel = point - Position;
            float along = Vector2.Dot(rel, Forward);
            float side = rel.X * Forward.Y - rel.Y * Forward.X;
            float dx = MathF.Max(MathF.Abs(side) - HalfWidth, 0);
            float dz = MathF.Max(MathF.Abs(along) - HalfLength, 0);
            return dx * dx + dz * dz <= radius * radius;
        }
    }
}
