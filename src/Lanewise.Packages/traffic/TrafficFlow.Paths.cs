using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Packages.traffic;

// The path ahead of a deciding car: what lies on it, and passing a car that stands at the kerb.
public sealed partial class TrafficFlow
{
    private const float Margin = 0.35f;        // metres beside the path kept clear of anything
    private const float PassMargin = 0.1f;     // metres beside the path kept clear while passing
    private const float PassClearance = 0.12f; // metres between a passing car and what it passes
    private const float MaxPassOffset = 1.5f;  // metres to the left a car moves out to pass
    private const float SideStepPerMetre = 0.5f;
    private const float PassLook = 30f;        // metres ahead within which a pass is planned

    // Points along the deciding car's path, one per sample step, filled as far as the first obstacle
    // check needs them and reused by every other obstacle near the car.
    private Vector2[] _pathSamples = new Vector2[64];
    private int _pathSampleCount;
    private float _pathOffset;
    private readonly Dictionary<SceneObject, Vector3> _playerWas = new();

    /// <summary>
    /// Finds the nearest thing on the car's path (with its side offset moving to <paramref name="offset"/>)
    /// within <paramref name="look"/> and lowers <paramref name="stop"/> to stop short of it. Returns the
    /// obstacle's index and the path distance where it was met, or -1.
    /// </summary>
    private (int Index, float At) ScanPath(TrafficCar car, TrafficCar? ignore, float look, float offset, ref float stop, ref StopReason reason)
    {
        var centre = car.Object.Position;
        float reach = look + car.HalfLength + 6f;
        float limit = MathF.Min(look, stop);
        bool passing = car.Passing != null;
        _pathSampleCount = 0;
        _pathOffset = offset;
        var found = (-1, 0f);
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            if (o.Car == car)
            {
                continue;
            }

            // The car given way to is kept clear of by its body alone, without the usual margin and gap;
            // the car being passed with the narrow margin that leaves room beside it.
            bool bodyOnly = ignore != null && o.Car == ignore;
            bool passed = passing && o.Source == car.Passing;
            float radius = car.HalfWidth + (bodyOnly ? BodyMargin : passed ? PassMargin : Margin);
            float gap = bodyOnly ? BodyGap : Gap;
            var rel = new Vector2(o.Position.X - centre.X, o.Position.Y - centre.Z);
            if (rel.LengthSquared() > reach * reach)
            {
                continue;
            }

            int k = 0;
            for (float d = 0; d < limit; d += SampleStep, k++)
            {
                if (o.Touches(PathSample(car, k, d), radius))
                {
                    if (d - gap < stop)
                    {
                        stop = d - gap;
                        limit = MathF.Min(limit, d);
                        reason = o.Kind;
                        car.BlockedBy = bodyOnly ? null : o.Car;
                        found = (i, d);
                    }

                    break;
                }
            }
        }

        return found;
    }

    // Sample k lies d metres ahead of the front bumper; samples are asked for in order from 0. Off the
    // centre line, each lies as far to the side as the car gets by then.
    private Vector2 PathSample(TrafficCar car, int k, float d)
    {
        if (k < _pathSampleCount)
        {
            return _pathSamples[k];
        }

        if (k == _pathSamples.Length)
        {
            Array.Resize(ref _pathSamples, k * 2);
        }

        float ahead = car.HalfLength + d;
        var p = car.PointAhead(ahead);
        float step = SideStepPerMetre * d;
        float side = car.Offset + Math.Clamp(_pathOffset - car.Offset, -step, step);
        var sample = new Vector2(p.X, p.Z);
        if (side != 0f)
        {
            sample += side * LeftAt(car, ahead);
        }

        _pathSamples[k] = sample;
        _pathSampleCount = k + 1;
        return sample;
    }

    private static Vector2 LeftAt(TrafficCar car, float ahead)
    {
        var dir = car.PointAhead(ahead + 0.5f) - car.PointAhead(ahead - 0.5f);
        var left = new Vector2(dir.Z, -dir.X);
        return left.LengthSquared() > 1e-8f ? Vector2.Normalize(left) : Vector2.Zero;
    }

    /// <summary>
    /// The side offset that takes the car past the standing player its path met, when there is room for it
    /// within <see cref="MaxPassOffset"/>; the car then moves out to it and keeps it until past.
    /// </summary>
    private float? PassOffset(TrafficCar car, (int Index, float At) hit)
    {
        // Passes are planned on a straight road only, for what stands further along the same road: moving
        // out on a curve, or through a crossing, swings the car's corners wide.
        if (hit.Index < 0 || hit.At > PassLook || car.Lane.Kind != LaneKind.Road || car.Distance + car.HalfLength + hit.At > car.Lane.Length)
        {
            return null;
        }

        var o = _obstacles[hit.Index];
        if (o.Kind != StopReason.Player || !o.Standing)
        {
            return null;
        }

        float ahead = car.HalfLength + hit.At;
        var c = car.PointAhead(ahead);
        float needed = o.Reach(new Vector2(c.X, c.Z), LeftAt(car, ahead)) + car.HalfWidth + PassClearance;
        if (needed <= 0f || needed > MaxPassOffset)
        {
            return null;
        }

        car.OffsetTarget = MathF.Max(car.OffsetTarget, needed);
        car.Passing = o.Source;
        return car.OffsetTarget;
    }

    // A car that would come to stand in the crossing behind a standing (or crawling) car, or before a walker on
    // the zebra beyond, waits at its stop line instead, so the junction stays clear and the car never stands
    // over the line when its light turns red.
    private static void KeepCrossingClear(TrafficCar car, StopReason reason, ref float stop)
    {
        var lane = car.Lane;
        bool heldAhead = reason == StopReason.Blocker || car.BlockedBy is { Speed: < 2f };
        if (lane.Kind != LaneKind.Road || lane.ToIntersection < 0 || car.Route.Count < 2 || !heldAhead)
        {
            return;
        }

        float line = lane.Length - (car.Distance + car.HalfLength);
        if (line > 0f && stop - line < car.Route[1].Length + 2 * car.HalfLength)
        {
            stop = MathF.Min(stop, line - 0.3f);
        }
    }

    // Back into the lane once the rear is past what was passed.
    private static void KeepPassing(TrafficCar car)
    {
        if (car.Passing is not { } passed)
        {
            return;
        }

        var rel = passed.Position - car.Object.Position;
        var forward = car.Object.Forward;
        float along = rel.X * forward.X + rel.Z * forward.Z;
        if (!passed.ActiveInHierarchy || passed.IsDestroyed || along < -(2 * car.HalfLength + 1.5f) || rel.LengthSquared() > 40f * 40f)
        {
            car.Passing = null;
            car.OffsetTarget = 0f;
        }
    }

    // Moves the car sideways towards its offset, by at most SideStepPerMetre of each metre it drives.
    private static void SideStep(TrafficCar car, float metres)
    {
        float want = car.OffsetTarget - car.Offset;
        float step = Math.Clamp(want, -SideStepPerMetre * metres, SideStepPerMetre * metres);
        car.Offset += step;
    }

    private bool PlayerStanding(SceneObject player, float dt)
    {
        var now = player.Position;
        var moved = now - _playerWas.GetValueOrDefault(player, now + Vector3.UnitX);
        bool standing = dt > 0 && MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) / dt < 0.3f;
        _playerWas[player] = now;
        return standing;
    }
}
