using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Layouts;

/// <summary>
/// A driving lesson's layout as the designer writes it. The route is a walk over the city's junctions
/// (<see cref="Route"/> holds "Intersection_n" numbers, each next to the one before); the car starts on
/// the first leg and the finish line stands on the last. Checkpoints, zones and camera points are placed
/// by <see cref="RoutePoint"/>. The school's lesson builder turns the record into the lesson object.
/// The record also holds every other fact that differs between lessons (objective, green roads, night,
/// traffic, intro), so nothing else in the school asks which lesson number is running.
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

    /// <summary>The lesson's short title (the menu's lesson list holds it).</summary>
    public string Title => LessonCatalog.Entries[LevelId].Title;

    /// <summary>Whether the lesson opens with the intro scene (the driver's walk and briefing) first.</summary>
    public bool HasIntroScene => LessonCatalog.Entries[LevelId].HasIntroScene;

    /// <summary>The scene the lesson starts in.</summary>
    public int StartScene => LessonCatalog.StartScene(LevelId);

    /// <summary>The objective panel's text when the lesson opens.</summary>
    public string Objective { get; init; } = "";

    /// <summary>Roads switched green for good with the objective, in this order, as (junction number, road).</summary>
    public IReadOnlyList<(int Junction, int Road)> GreenRoads { get; init; } = [];

    /// <summary>The banner of a test lesson ("Learner Test" …); null for a plain lesson.</summary>
    public string? TestBanner { get; init; }

    /// <summary>The lesson opens with the camera's flight over its route (otherwise the driver walks to the car).</summary>
    public bool HasFlight { get; init; }

    /// <summary>The night lesson: dark lighting, plain road lines, the head-light button asked for at the first stop.</summary>
    public bool IsNight { get; init; }

    /// <summary>The rain lesson: an overcast sky, darker fog and light; the rain itself starts at its zone.</summary>
    public bool IsRainy { get; init; }

    /// <summary>The town's traffic is switched off for this lesson.</summary>
    public bool TrafficOff { get; init; }

    /// <summary>Switching an indicator on closes the open notice and shows the lesson's turn marker.</summary>
    public bool IndicatorClosesNotice { get; init; }

    /// <summary>A turn notice stays open until the indicator is used.</summary>
    public bool TurnNoticeWaitsForIndicator { get; init; }

    /// <summary>The stop notice brakes the car for the player.</summary>
    public bool StopNoticeBrakes { get; init; }

    /// <summary>The finish point of the route.</summary>
    public RoutePoint FinishPoint => Finish ?? RoutePoint.BeforeJunction(Route.Count - 2, 20f);
}
