namespace Lanewise.Game.School.Layouts;

/// <summary>
/// One piece of a lesson's scenery at <see cref="At"/> on the route, or, when <see cref="Junction"/> is set,
/// on the arm <see cref="Road"/> of that junction (a road off the route, such as a closed or forbidden
/// one): then <c>At.Metres</c> is the distance out along the arm and <c>At.Side</c> the shift to the right
/// of the arm's outgoing lanes.
/// </summary>
public sealed record PropPlan(PropKind Kind, RoutePoint At)
{
    public int Junction { get; init; } = -1;

    public int Road { get; init; }

    /// <summary>A sign board's picture (LessonSigns name).</summary>
    public string Sign { get; init; } = "";

    /// <summary>Places the prop on the arm <paramref name="road"/> of <paramref name="junction"/>, <paramref name="metres"/> out.</summary>
    public static PropPlan OnRoad(PropKind kind, int junction, int road, float metres, float side = 0f) =>
        new(kind, new RoutePoint(0, metres, side)) { Junction = junction, Road = road };
}
