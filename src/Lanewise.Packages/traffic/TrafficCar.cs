using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Packages.traffic;

/// <summary>
/// One car of the city traffic (its object is tagged "Traffic"). It is moved by <see cref="TrafficFlow"/>
/// along its planned lanes: the current lane, then the lanes it has chosen at the next crossings.
/// </summary>
public sealed class TrafficCar : Component
{
    private readonly List<Lane> _route = new();

    internal TrafficCar(int id, Lane lane, float distance, float cruiseFactor)
    {
        Id = id;
        _route.Add(lane);
        Distance = distance;
        CruiseFactor = cruiseFactor;
    }

    public int Id { get; }

    /// <summary>The lane being driven.</summary>
    public Lane Lane => _route[0];

    /// <summary>Metres from the start of <see cref="Lane"/> to the car's centre.</summary>
    public float Distance { get; internal set; }

    /// <summary>Metres per second.</summary>
    public float Speed { get; internal set; }

    public float SpeedKmh => Speed * 3.6f;

    /// <summary>This driver's share of the lane's cruising speed.</summary>
    public float CruiseFactor { get; }

    public float HalfLength { get; set; } = 2.25f;

    public float HalfWidth { get; set; } = 0.95f;

    /// <summary>What the car is slowing or waiting for now.</summary>
    public StopReason StoppedFor { get; internal set; }

    /// <summary>The lanes planned after the current one.</summary>
    public IReadOnlyList<Lane> Route => _route;

    internal Lane? Previous { get; private set; }

    /// <summary>The road lane whose yellow this car decided to drive through.</summary>
    internal Lane? CommittedOnYellow { get; set; }

    /// <summary>The traffic car this one is waiting behind, if a car is what it waits for.</summary>
    public TrafficCar? BlockedBy { get; internal set; }

    internal float TargetSpeed { get; set; }

    /// <summary>Metres to the left of the lane's centre line (a car passing one that stands at the kerb).</summary>
    public float Offset { get; internal set; }

    /// <summary>The offset the car is moving to, and what it is passing.</summary>
    internal float OffsetTarget { get; set; }

    internal SceneObject? Passing { get; set; }

    internal void PlanAhead(Random random, int lanes)
    {
        while (_route.Count < lanes)
        {
            var last = _route[^1];
            if (last.Next.Count == 0)
            {
                return;
            }

            _route.Add(last.Next[last.Next.Count == 1 ? 0 : random.Next(last.Next.Count)]);
        }
    }

    /// <summary>Moves on by <paramref name="metres"/>, into the next planned lanes as needed.</summary>
    internal void MoveOn(float metres)
    {
        Distance += metres;
        while (Distance > Lane.Length && _route.Count > 1)
        {
            Distance -= Lane.Length;
            Previous = _route[0];
            _route.RemoveAt(0);
            if (CommittedOnYellow == Previous)
            {
                CommittedOnYellow = null; // through that light; the next visit is judged afresh
            }
        }

        Distance = MathF.Min(Distance, Lane.Length);
    }

    /// <summary>The point <paramref name="offset"/> metres ahead of the car's centre along its route (behind for negative).</summary>
    public Vector3 PointAhead(float offset)
    {
        float d = Distance + offset;
        if (d < 0)
        {
            return Previous != null ? Previous.PointAt(Previous.Length + d) : Lane.PointAt(d);
        }

        foreach (var lane in _route)
        {
            if (d <= lane.Length)
            {
                return lane.PointAt(d);
            }

            d -= lane.Length;
        }

        var end = _route[^1];
        return end.PointAt(end.Length);
    }

    /// <summary>Puts the object on the route at the current distance, facing along it.</summary>
    internal void Place(float height, bool teleport)
    {
        var p = PointAhead(0);
        var dir = PointAhead(1.3f) - PointAhead(-1.3f);
        dir.Y = 0;
        if (dir.LengthSquared() > 1e-6f && Offset != 0f)
        {
            // Stepping aside keeps the lane's heading, so the body stays inside the room the path checks made.
            dir = Vector3.Normalize(dir);
            p += new Vector3(dir.Z, 0, -dir.X) * Offset;
        }

        var o = Object;
        var position = new Vector3(p.X, height, p.Z);
        var rotation = dir.LengthSquared() > 1e-6f
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z))
            : o.Rotation;
        var body = o.GetComponent<RigidBody>();
        if (body != null && body.IsKinematic && !teleport && body.IsActiveAndEnabled)
        {
            // Moved through the physics step, so the body pushes whatever it drives into.
            body.MovePosition(position);
            body.MoveRotation(rotation);
            return;
        }

        o.Position = position;
        o.Rotation = rotation;
    }
}
