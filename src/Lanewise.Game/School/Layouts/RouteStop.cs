using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Layouts;

/// <summary>
/// The stops a lesson's route is written with: a junction's number ("Intersection_n"), or the far end of a
/// dead-end road, written <see cref="DeadEnd"/>(junction, road). A route reaches a dead end from its
/// junction and comes back to the same junction, turning round in the road's turning circle.
/// </summary>
public static class RouteStop
{
    /// <summary>The end of the dead-end road <paramref name="road"/> of junction <paramref name="junction"/>.</summary>
    public static int DeadEnd(int junction, int road) => -1 - (junction * RoadGraph.RoadCount) - road;

    public static bool IsDeadEnd(int stop) => stop < 0;

    /// <summary>The junction and road of a dead-end stop.</summary>
    public static (int Junction, int Road) DeadEndOf(int stop) => (-(stop + 1) / RoadGraph.RoadCount, -(stop + 1) % RoadGraph.RoadCount);

    /// <summary>How a stop reads in a problem line: "7", or "the end of road 1 of 3".</summary>
    public static string Describe(int stop) =>
        IsDeadEnd(stop) ? $"the end of road {DeadEndOf(stop).Road} of {DeadEndOf(stop).Junction}" : stop.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
