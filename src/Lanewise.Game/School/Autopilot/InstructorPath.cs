using System.Numerics;
using Lanewise.Game.School.Layouts;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Autopilot;

/// <summary>
/// The line the instructor drives: the lanes of a lesson's legs (kerb side first) joined by the town's
/// turn lanes, with a wide loop through the junction for a U-turn there (a dead end's own turning loop
/// where the road ends). Places on it are measured in metres
/// from its start; each leg knows where it begins and ends and which way the car turns after it.
/// </summary>
public sealed class InstructorPath
{
    private readonly List<Vector3> _points = [];
    private readonly List<float> _at = [];

    private InstructorPath()
    {
    }

    public IReadOnlyList<Vector3> Points => _points;

    public float Length => _at.Count == 0 ? 0f : _at[^1];

    /// <summary>Where each leg's own lane begins and ends along the path.</summary>
    public List<(float Start, float End)> Legs { get; } = [];

    /// <summary>The turn after each leg: −1 left, +1 right, 0 straight on, 2 a U-turn.</summary>
    public List<int> Turns { get; } = [];

    /// <summary>The junction each leg arrives at and the road it arrives by (what its signal is read with).</summary>
    public List<int> ToJunction { get; } = [];

    public List<int> ToRoad { get; } = [];

    /// <summary>The path for <paramref name="layout"/> on <paramref name="graph"/>; null when a leg does not resolve.</summary>
    public static InstructorPath? For(LessonLayout layout, RoadGraph graph)
    {
        var route = layout.Route;
        int legs = route.Count - 1;
        if (legs < 1)
        {
            return null;
        }

        var road = new int[legs];
        var all = new Lane[legs][];
        for (int l = 0; l < legs; l++)
        {
            if (RoutePlace.LegLanes(graph, route, l) is not { } lanes)
            {
                return null;
            }

            road[l] = lanes[0].Heading;
            all[l] = lanes;
        }

        // Entry and exit lane of every leg, and the piece that joins each to the next.
        var entry = new Lane[legs];
        var exit = new Lane[legs];
        var joins = new List<Vector3>?[legs];
        entry[0] = all[0][Math.Clamp(layout.Start.Lane, 0, all[0].Length - 1)];
        for (int l = 0; l < legs; l++)
        {
            exit[l] = entry[l];
            if (l + 1 >= legs)
            {
                break;
            }

            var next = all[l + 1];
            if (route[l] == route[l + 2] && !RouteStop.IsDeadEnd(route[l + 1]))
            {
                exit[l] = all[l][^1];
                entry[l + 1] = next[^1];
                joins[l] = Loop(exit[l].End, entry[l + 1].Start, RoadGraph.Direction(road[l]));
                continue;
            }

            entry[l + 1] = next[0];
            foreach (var lane in all[l].OrderBy(a => a == entry[l] ? 0 : 1).ThenBy(a => a.Index))
            {
                var join = lane.Next.FirstOrDefault(j => j.Next.Any(n => next.Contains(n)));
                if (join != null)
                {
                    exit[l] = lane;
                    entry[l + 1] = join.Next.First(n => next.Contains(n));
                    joins[l] = [.. join.Points];
                    break;
                }
            }
        }

        var path = new InstructorPath();
        for (int l = 0; l < legs; l++)
        {
            float start = path.Length;
            var a = entry[l];
            var b = exit[l];
            for (float d = 0; d < a.Length; d += 2f)
            {
                // A lane change (to the lane the turn leaves from) is made over the middle of the leg.
                float share = Math.Clamp((d / a.Length - 0.35f) / 0.3f, 0f, 1f);
                path.Add(Vector3.Lerp(a.PointAt(d), b.PointAt(d), share));
            }

            path.Add(b.End);
            path.Legs.Add((start, path.Length));
            path.ToJunction.Add(b.ToIntersection);
            path.ToRoad.Add(b.ToRoad);
            int turn = 0;
            if (l + 1 < legs)
            {
                int d = ((road[l + 1] - road[l]) % 4 + 4) % 4;
                turn = route[l] == route[l + 2] ? 2 : d == 1 ? 1 : d == 3 ? -1 : 0;
                foreach (var p in joins[l] ?? [])
                {
                    path.Add(p);
                }
            }

            path.Turns.Add(turn);
        }

        return path;
    }

    // Out into the junction on the right, round, and back into the opposite lane: a car cannot turn on the spot.
    private static List<Vector3> Loop(Vector3 a, Vector3 b, Vector3 forward)
    {
        var mid = (a + b) / 2f;
        var right = Vector3.Normalize(a - b);
        const float r = 5f;
        var centre = mid + forward * 5f;
        var pts = new List<Vector3> { a + forward * 2f };
        for (int i = 0; i <= 12; i++)
        {
            float t = MathF.PI * i / 12f;
            pts.Add(centre + right * (r * MathF.Cos(t)) + forward * (r * MathF.Sin(t)));
        }

        pts.Add(b + forward * 2f);
        return pts;
    }

    private void Add(Vector3 p)
    {
        p.Y = 0f;
        if (_points.Count > 0 && Vector3.Distance(_points[^1], p) < 0.2f)
        {
            return;
        }

        _at.Add(_points.Count == 0 ? 0f : _at[^1] + Vector3.Distance(_points[^1], p));
        _points.Add(p);
    }

    /// <summary>The point <paramref name="s"/> metres along the path (clamped to its ends).</summary>
    public Vector3 PointAt(float s)
    {
        s = Math.Clamp(s, 0f, Length);
        int i = _at.BinarySearch(s);
        if (i < 0)
        {
            i = ~i - 1;
        }

        i = Math.Clamp(i, 0, _points.Count - 2);
        float seg = _at[i + 1] - _at[i];
        return seg < 1e-5f ? _points[i] : Vector3.Lerp(_points[i], _points[i + 1], (s - _at[i]) / seg);
    }

    /// <summary>Direction of travel at <paramref name="s"/>, flat.</summary>
    public Vector3 DirectionAt(float s)
    {
        var d = PointAt(s + 1f) - PointAt(s - 1f);
        return d.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    /// <summary>
    /// Where <paramref name="p"/> lies along the path, searched from <paramref name="from"/> to
    /// <paramref name="from"/> + <paramref name="window"/> metres; also returns its distance off the path.
    /// </summary>
    public (float S, float Off) Project(Vector3 p, float from, float window)
    {
        p.Y = 0f;
        float best = float.MaxValue, bestS = from;
        int i0 = Math.Max(0, IndexAt(from) - 1);
        for (int i = i0; i + 1 < _points.Count && _at[i] <= from + window; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
            float dist = Vector3.DistanceSquared(a + ab * t, p);
            if (dist < best)
            {
                best = dist;
                bestS = _at[i] + t * MathF.Sqrt(len2);
            }
        }

        return (bestS, MathF.Sqrt(best));
    }

    /// <summary>Largest change of heading, degrees, over the path from <paramref name="s"/> to <paramref name="s"/> + <paramref name="ahead"/>.</summary>
    public float BendAhead(float s, float ahead)
    {
        var d0 = DirectionAt(s);
        float worst = 0f;
        for (float x = 2f; x <= ahead; x += 2f)
        {
            float dot = Math.Clamp(Vector3.Dot(d0, DirectionAt(s + x)), -1f, 1f);
            worst = MathF.Max(worst, MathF.Acos(dot) * 57.29578f);
        }

        return worst;
    }

    private int IndexAt(float s)
    {
        int i = _at.BinarySearch(s);
        return i < 0 ? Math.Max(0, ~i - 1) : i;
    }
}
