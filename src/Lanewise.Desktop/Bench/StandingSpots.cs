using System.Numerics;
using Lanewise.Packages.traffic;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// Where the traffic bench stands the learner's car, tight against the kerb so that it sticks into the lane
/// and the traffic must pass it: half way along a block, and at a junction, just past the zebra on a road the
/// turning traffic comes round into.
/// </summary>
public static class StandingSpots
{
    /// <summary>Between the car's side and the kerb, metres.</summary>
    public const float KerbGap = 0.1f;

    /// <summary>From the end of the crossing to the car's centre at the junction, metres: just past the zebra.</summary>
    public const float JunctionGap = 12f;

    public static IReadOnlyList<(string Name, Vector3 Position, Quaternion Rotation)> Of(RoadGraph graph, float carHalfWidth)
    {
        var block = graph.Find(IntersectionNode.NameOf(1))!.Outgoing[0][0];
        var junction = graph.Find(IntersectionNode.NameOf(6))!.Outgoing[3][0];
        return [AtKerb("lane edge", block, block.Length / 2, graph, carHalfWidth), AtKerb("junction", junction, JunctionGap, graph, carHalfWidth)];
    }

    // The kerbside lane's kerb lies half a lane to its right.
    private static (string, Vector3, Quaternion) AtKerb(string name, Lane lane, float along, RoadGraph graph, float halfWidth)
    {
        var dir = Vector3.Normalize(lane.End - lane.Start);
        var right = new Vector3(-dir.Z, 0, dir.X);
        float fromCentre = graph.Layout.LaneWidth / 2 - halfWidth - KerbGap;
        var at = lane.PointAt(along) + right * fromCentre;
        return (name, at with { Y = 0.05f }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z)));
    }
}
