using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Packages.vehicle;

/// <summary>Steering and speed planning along a list of route points, shared by the self-driving drivers.</summary>
internal static class RoutePath
{
    /// <summary>The route's points: the world positions of the active children of <paramref name="route"/>.</summary>
    public static List<Vector3> PointsOf(SceneObject? route)
    {
        var list = new List<Vector3>();
        if (route == null)
        {
            return list;
        }

        foreach (var c in route.Children)
        {
            if (c.ActiveSelf)
            {
                list.Add(c.Position);
            }
        }

        return list;
    }

    /// <summary>Point <paramref name="i"/> is done once the car is near it or has gone past it along the leg that leads to it.</summary>
    public static bool Reached(List<Vector3> pts, int i, Vector3 pos, float radius, bool loop)
    {
        if (FlatDistance(pos, pts[i]) < radius)
        {
            return true;
        }

        if (i == 0 && !loop)
        {
            return false;
        }

        var from = pts[(i - 1 + pts.Count) % pts.Count];
        var leg = pts[i] - from;
        var beyond = pos - pts[i];
        return leg.X * beyond.X + leg.Z * beyond.Z > 0f;
    }

    /// <summary>
    /// The point <paramref name="lookAhead"/> metres further along the route from the car's place on the leg to
    /// point <paramref name="index"/> (pure pursuit aims there, so corners are taken on a tight line). Also gives
    /// the distance left to point <paramref name="index"/> along its leg.
    /// </summary>
    public static (Vector3 point, float toIndex) LookAheadPoint(List<Vector3> pts, int index, Vector3 pos, float lookAhead, bool loop)
    {
        int n = pts.Count;
        var a = index == 0 && !loop ? pos : pts[(index - 1 + n) % n];
        var b = pts[index];
        var ab = Flat(b - a);
        float len = ab.Length();
        float t = len > 1e-4f ? Math.Clamp(Vector3.Dot(Flat(pos - a), ab) / (len * len), 0f, 1f) : 1f;
        var here = a + (b - a) * t;
        float left = len * (1f - t);
        float toIndex = left;
        int i = index;
        while (lookAhead > left)
        {
            lookAhead -= left;
            here = pts[i];
            int next = i + 1;
            if (next >= n)
            {
                if (!loop)
                {
                    return (pts[n - 1], toIndex);
                }

                next = 0;
            }

            left = FlatDistance(pts[i], pts[next]);
            if (left < 1e-4f)
            {
                return (pts[next], toIndex);
            }

            i = next;
        }

        var from = here;
        var to = pts[i];
        var dir = Flat(to - from);
        float dl = dir.Length();
        return (dl > 1e-4f ? from + dir / dl * lookAhead : to, toIndex);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    public static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Pure-pursuit steering (−1 … 1) towards a world point.</summary>
    public static float SteerTowards(CarController car, Vector3 point)
    {
        var obj = car.Object;
        var to = point - obj.Position;
        float x = Vector3.Dot(to, obj.Right);
        float z = Vector3.Dot(to, obj.Forward);
        float dist2 = MathF.Max(x * x + z * z, 1f);
        float wheelbase = car.Wheels.Count == 4 ? MathF.Max(1f, car.Wheels[0].RestPosition.Z - car.Wheels[2].RestPosition.Z) : 2.6f;
        float angle = MathF.Atan(2f * wheelbase * x / dist2) * MathUtil.Rad2Deg;
        if (z < 0)
        {
            angle = MathF.CopySign(car.Build.MaxSteerAngle, x); // the point is behind: full lock towards it
        }

        return Math.Clamp(angle / MathF.Max(car.Build.MaxSteerAngle, 1f), -1f, 1f);
    }

    /// <summary>Turn (degrees, 0 … 180) the route makes at point <paramref name="i"/>.</summary>
    public static float TurnAt(List<Vector3> pts, int i, bool loop)
    {
        int n = pts.Count;
        if (n < 3 || (!loop && (i <= 0 || i >= n - 1)))
        {
            return 0f;
        }

        var a = pts[(i - 1 + n) % n];
        var b = pts[i % n];
        var c = pts[(i + 1) % n];
        var d1 = new Vector2(b.X - a.X, b.Z - a.Z);
        var d2 = new Vector2(c.X - b.X, c.Z - b.Z);
        if (d1.LengthSquared() < 1e-6f || d2.LengthSquared() < 1e-6f)
        {
            return 0f;
        }

        float cos = Vector2.Dot(Vector2.Normalize(d1), Vector2.Normalize(d2));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathUtil.Rad2Deg;
    }

    /// <summary>Speed (km/h) to approach a point with a turn: full speed for straight on, down to <paramref name="cornerSpeed"/> at 90° or more.</summary>
    public static float CornerSpeed(float cruise, float cornerSpeed, float turnDegrees) =>
        cruise + (MathF.Min(cornerSpeed, cruise) - cruise) * Math.Clamp(turnDegrees / 90f, 0f, 1f);

    /// <summary>The highest speed (km/h) from which the car can still slow to <paramref name="targetKmh"/> within <paramref name="distance"/> m.</summary>
    public static float ApproachSpeed(float targetKmh, float distance, float deceleration = 3f)
    {
        float v = targetKmh / 3.6f;
        return MathF.Sqrt(v * v + 2f * deceleration * MathF.Max(distance, 0f)) * 3.6f;
    }

    /// <summary>Pedals that hold <paramref name="wanted"/> km/h.</summary>
    public static (float throttle, float brake) Pedals(float speedKmh, float wanted)
    {
        float error = wanted - speedKmh;
        if (wanted <= 0.1f)
        {
            return (0f, 1f);
        }

        if (error >= 0)
        {
            return (Math.Clamp(error * 0.25f, 0f, 1f), 0f);
        }

        return (0f, error < -2f ? Math.Clamp(-error * 0.2f, 0f, 1f) : 0f);
    }
}
