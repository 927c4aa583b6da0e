using System.Numerics;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.City;

/// <summary>Where a car is on the road graph: the road lane it drives along, and how far along it.</summary>
public static class RoadLanes
{
    /// <summary>Metres beyond a lane's end still counted on it (the zebra in front of its stop line).</summary>
    public const float PastEnd = 5f;

    /// <summary>
    /// The road lane under <paramref name="position"/> that runs the way <paramref name="forward"/> points, with
    /// the distance of the point along it; null off the road lanes (in a crossing, on a pavement, driving
    /// against the lane).
    /// </summary>
    public static (Lane Lane, float Along)? Under(RoadGraph graph, Vector3 position, Vector3 forward)
    {
        (Lane, float)? best = null;
        float nearest = graph.Layout.LaneWidth / 2f;
        var p = new Vector2(position.X, position.Z);
        var f = new Vector2(forward.X, forward.Z);
        foreach (var lane in graph.Lanes)
        {
            if (lane.Kind != LaneKind.Road)
            {
                continue;
            }

            var a = new Vector2(lane.Start.X, lane.Start.Z);
            var dir = Vector2.Normalize(new Vector2(lane.End.X, lane.End.Z) - a);
            if (Vector2.Dot(dir, f) < 0.5f)
            {
                continue;
            }

            var rel = p - a;
            float along = Vector2.Dot(rel, dir);
            float side = MathF.Abs(rel.X * dir.Y - rel.Y * dir.X);
            if (side < nearest && along > -1f && along < lane.Length + PastEnd)
            {
                nearest = side;
                best = (lane, along);
            }
        }

        return best;
    }
}
