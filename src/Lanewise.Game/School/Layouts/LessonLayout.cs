namespace Lanewise.Game.School.Layouts;

/// <summary>
/// A driving lesson's layout as the designer writes it. The route is a walk over the city's junctions
/// (<see cref="Route"/> holds "Intersection_n" numbers, each next to the one before); the car starts on
/// the first leg and the finish line stands on the last. Checkpoints, zones and camera points are placed
/// by <see cref="RoutePoint"/>. <see cref="LessonBuilder"/> turns the record into the lesson object.
/// </summary>
public sealed record LessonLayout(int LevelId, IReadOnlyList<int> Route)
{
    /// <summary>Where the car starts, on leg 0.</summary>
    public RoutePoint Start { get; init; } = new(0, 12f);

    /// <summary>The speed limit in force at the start, km/h.</summary>
    public float SpeedLimit { get; init; } = 40f;

    /// <summary>The checkpoints in driving order; the finish line follows the last one.</summary>
    public IReadOnlyList<RoutePoint> CheckPoints { get; init; } = [];

    /// <summary>Where the finish line stands (by default 20 m before the end of the last leg).</summary>
    public RoutePoint? Finish { get; init; }

    public IReadOnlyList<ZonePlan> Zones { get; init; } = [];

    public IReadOnlyList<WatchedLight> Lights { get; init; } = [];

    /// <summary>The intro camera's flight (lessons 0–11 need at least two points).</summary>
    public IReadOnlyList<CameraPoint> Camera { get; init; } = [];

    /// <summary>The place the indicator buttons of the first two lessons switch on (a turn marker), if any.</summary>
    public RoutePoint? IndicatorMark { get; init; }

    /// <summary>Cones, barriers, bumps, markers, boom barriers, the pedestrian and extra sign boards.</summary>
    public IReadOnlyList<PropPlan> Props { get; init; } = [];

    /// <summary>
    /// The leg that ends in a U-turn (the route then comes back the way it came); road arrows show the way
    /// before it and, once a "VoiceUTurn" zone is entered, after it.
    /// </summary>
    public int? UTurnLeg { get; init; }

    /// <summary>The intro scene's instruction.</summary>
    public string Instruction { get; init; } = "";

    /// <summary>The finish point of the route.</summary>
    public RoutePoint FinishPoint => Finish ?? RoutePoint.BeforeJunction(Route.Count - 2, 20f);
}
