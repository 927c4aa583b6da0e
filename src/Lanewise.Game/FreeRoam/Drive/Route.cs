using System.Numerics;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// A planned way through the town: the lanes driven one after another, and the line along them from the
/// car's place to the destination's place on the road (<see cref="Goal"/>).
/// </summary>
public sealed class Route
{
    private readonly float[] _cumulative;

    public Route(IReadOnlyList<Lane> lanes, IReadOnlyList<Vector3> points, Vector3 goal)
    {
        Lanes = lanes;
        Points = points;
        Goal = goal;
        _cumulative = new float[points.Count];
        for (int i = 1; i < points.Count; i++)
        {
            _cumulative[i] = _cumulative[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }

        Length = _cumulative[^1];
    }

    public IReadOnlyList<Lane> Lanes { get; }

    /// <summary>The line from the start to <see cref="Goal"/>, at least two points.</summary>
    public IReadOnlyList<Vector3> Points { get; }

    /// <summary>Where the route ends: the destination's nearest place on a road lane.</summary>
    public Vector3 Goal { get; }

    public float Length { get; }

    /// <summary>How far <paramref name="position"/> lies from the line, on the ground, and how far along the line its nearest point is.</summary>
    public (float Distance, float Along) Nearest(Vector3 position)
    {
        var p = Flat(position);
        (float Distance, float Along) best = (float.MaxValue, 0f);
        for (int i = 1; i < Points.Count; i++)
        {
            var a = Flat(Points[i - 1]);
            var ab = Flat(Points[i]) - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            float d = Vector2.Distance(p, a + ab * t);
            if (d < best.Distance)
            {
                best = (d, _cumulative[i - 1] + t * (_cumulative[i] - _cumulative[i - 1]));
            }
        }

        return best;
    }

    /// <summary>The point <paramref name="along"/> metres from the start (clamped to the line).</summary>
    public Vector3 PointAt(float along)
    {
        if (along <= 0)
        {
            return Points[0];
        }

        for (int i = 1; i < Points.Count; i++)
        {
            if (_cumulative[i] >= along)
            {
                float seg = _cumulative[i] - _cumulative[i - 1];
                return Vector3.Lerp(Points[i - 1], Points[i], seg <= 1e-6f ? 0f : (along - _cumulative[i - 1]) / seg);
            }
        }

        return Points[^1];
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
