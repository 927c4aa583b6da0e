using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam;

/// <summary>
/// Watches the player's car: one that has fallen below the ground, or has lain upside down for
/// <see cref="UpsideDownSeconds"/>, is put back on the nearest road lane, upright and at rest.
/// </summary>
public sealed class CarRecovery : Component
{
    public const float UpsideDownSeconds = 5f;
    public const float LowestHeight = -5f;

    private float _upsideDown;

    public Func<CarController?>? Car { get; init; }

    public RoadGraph? Graph { get; init; }

    /// <summary>While false the car is left alone (the stunt course, whose roads are not in the graph).</summary>
    public bool Watching { get; set; } = true;

    protected override void OnFrame()
    {
        var car = Car?.Invoke();
        if (car == null || !car.IsActiveAndEnabled || !Watching)
        {
            _upsideDown = 0;
            return;
        }

        var obj = car.Object;
        if (obj.Position.Y < LowestHeight)
        {
            Log.Info("Free city: the car fell off the world; back on the road.");
            PutOnRoad();
            return;
        }

        _upsideDown = obj.Up.Y < 0.1f ? _upsideDown + Time.FrameDelta : 0f;
        if (_upsideDown >= UpsideDownSeconds)
        {
            Log.Info("Free city: the car lay upside down; back on the road.");
            PutOnRoad();
        }
    }

    public void PutOnRoad()
    {
        var car = Car?.Invoke();
        if (car == null || Graph == null)
        {
            return;
        }

        var (point, heading) = NearestLane(Graph, car.Object.Position);
        Place(car, point + new Vector3(0, 0.3f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z)));
        _upsideDown = 0;
    }

    /// <summary>Moves a car to a pose, at rest.</summary>
    public static void Place(CarController car, Vector3 position, Quaternion rotation)
    {
        car.Object.Position = position;
        car.Object.Rotation = rotation;
        if (car.Body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>The nearest point on a road lane and the lane's direction there.</summary>
    public static (Vector3 point, Vector3 heading) NearestLane(RoadGraph graph, Vector3 from)
    {
        var best = (point: Vector3.Zero, heading: Vector3.UnitZ);
        float bestDistance = float.MaxValue;
        foreach (var lane in graph.Lanes)
        {
            if (lane.Kind != LaneKind.Road)
            {
                continue;
            }

            var a = lane.Start;
            var ab = lane.End - a;
            float t = Math.Clamp(Vector3.Dot(from - a, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0.1f, 0.9f);
            var p = a + ab * t;
            float d = Vector2.DistanceSquared(new Vector2(p.X, p.Z), new Vector2(from.X, from.Z));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = (p, Vector3.Normalize(ab));
            }
        }

        return best;
    }
}
