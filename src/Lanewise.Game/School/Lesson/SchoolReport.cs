using System.Numerics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Lesson.Report;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Lesson;

/// <summary>What the driving lesson's report shows: the referee's judgements, their sentences, the town's roads and the route driven.</summary>
public static class SchoolReport
{
    private static readonly Color Road = Color.Hex("#8d96a3");

    public static ReportSource Source(DrivingManager dm) => new(
        () => dm.Judge.Judgements.All,
        SchoolSentences.Of,
        () => Roads(dm.trafficHolder?.GetComponent<TrafficFlow>()?.Network.Graph),
        () => dm.GetComponent<RouteTrace>()?.Points ?? []);

    /// <summary>The town's roads and the squares of its junctions, as the free city's map draws them.</summary>
    public static IReadOnlyList<GroundStroke> Roads(RoadGraph? graph)
    {
        if (graph == null)
        {
            return [];
        }

        var strokes = graph.Segments.Select(s => new GroundStroke(s.Start, s.End, s.Width, Road)).ToList();
        foreach (var n in graph.Intersections)
        {
            var half = new Vector3(0, 0, n.HalfZ);
            strokes.Add(new GroundStroke(n.Centre - half, n.Centre + half, n.HalfX * 2, Road));
        }

        return strokes;
    }
}
