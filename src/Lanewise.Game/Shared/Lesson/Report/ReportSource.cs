using System.Numerics;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>
/// What a school gives its report page: the run's judgements, the sentence of each, the ground its map draws
/// under the route, and the route itself. The map is fitted round the route and the pins with
/// <paramref name="Margin"/> metres about them, showing at least <paramref name="LeastExtent"/> metres of ground.
/// </summary>
public sealed record ReportSource(
    Func<IReadOnlyList<Judgement>> Judgements,
    Func<Judgement, string> Sentence,
    Func<IReadOnlyList<GroundStroke>> Ground,
    Func<IReadOnlyList<Vector2>> Route,
    float LeastExtent = 60f,
    float Margin = 25f);
