using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Packages.traffic;

/// <summary>
/// Whether a player's car comes towards a crossing by a given road, or drives through the crossing from
/// it: a traffic car turning left gives way to it as it does to oncoming traffic, instead of turning
/// across its way and stopping in the crossing once it sees the car in its path.
/// </summary>
internal static class OncomingPlayer
{
    // Metres before the stop line within which an approaching car counts as coming.
    private const float Near = 45f;

    // Metres beside the lane's centre line within which a car counts as on the lane.
    private const float OnLane = 2.2f;

    // Metres before the stop line within which a standing car counts: it is at the line, about to go.
    private const float StandingNear = 12f;

    private const float Step = 3f;

    /// <summary>True when <paramref name="player"/> is on one of <paramref name="approach"/>'s last metres heading in, or in the crossing having come from them.</summary>
    public static bool Comes(SceneObject player, bool standing, Lane[] approach, IntersectionNode node, bool green)
    {
        var p = player.Position;
        var forward = Flat(player.Forward);
        foreach (var lane in approach)
        {
            var heading = Flat(lane.End - lane.PointAt(lane.Length - 2f));
            if (Vector3.Dot(forward, heading) < 0.5f || (standing && !green))
            {
                continue;
            }

            var rel = p - node.Centre;
            if (MathF.Abs(rel.X) < node.HalfX && MathF.Abs(rel.Z) < node.HalfZ)
            {
                return true; // already in the crossing, on its way through from this road
            }

            // Between the stop line and the crossing (the lane ends at the line).
            var fromEnd = p - lane.End;
            fromEnd.Y = 0f;
            float along = Vector3.Dot(fromEnd, heading);
            float toCentre = Vector2.Distance(new Vector2(lane.End.X, lane.End.Z), new Vector2(node.Centre.X, node.Centre.Z));
            if (along > 0f && along < toCentre && (fromEnd - (heading * along)).Length() < OnLane)
            {
                return true;
            }

            // A car standing far back (in a queue, parked) is not coming yet.
            for (float d = MathF.Max(0f, lane.Length - (standing ? StandingNear : Near)); d <= lane.Length; d += Step)
            {
                var q = lane.PointAt(d);
                if (Vector2.DistanceSquared(new Vector2(q.X, q.Z), new Vector2(p.X, p.Z)) < OnLane * OnLane)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(v);
    }
}
