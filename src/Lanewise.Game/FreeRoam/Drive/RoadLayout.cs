using System.Numerics;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The drivable roads of an open drive as straight strips (centre line from start to end, full width):
/// what the map draws and where a lost car is put back.
/// </summary>
public sealed record RoadLayout(IReadOnlyList<RoadStrip> Strips)
{
    /// <summary>The town's roads and the squares of its intersections.</summary>
    public static RoadLayout FromGraph(RoadGraph graph)
    {
        var strips = graph.Segments.Select(s => new RoadStrip(s.Start, s.End, s.Width, Drivable: true)).ToList();
        foreach (var n in graph.Intersections)
        {
            var half = new Vector3(0, 0, n.HalfZ);
            strips.Add(new RoadStrip(n.Centre - half, n.Centre + half, n.HalfX * 2, Drivable: false));
        }

        return new RoadLayout(strips);
    }

    /// <summary>The nearest point in the right-hand lane of a road strip, and the strip's direction there.</summary>
    public (Vector3 point, Vector3 heading) Nearest(Vector3 from)
    {
        var best = (point: from, heading: Vector3.UnitZ);
        float bestDistance = float.MaxValue;
        foreach (var s in Strips)
        {
            if (!s.Drivable)
            {
                continue;
            }

            var ab = s.End - s.Start;
            float t = Math.Clamp(Vector3.Dot(from - s.Start, ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0.1f, 0.9f);
            var dir = Vector3.Normalize(ab);
            var flat = Vector3.Normalize(new Vector3(dir.X, 0, dir.Z));
            var right = new Vector3(-flat.Z, 0, flat.X);
            var p = s.Start + ab * t + right * (s.Width / 4f);
            float d = Vector3.DistanceSquared(p, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = (p, dir);
            }
        }

        return best;
    }
}
