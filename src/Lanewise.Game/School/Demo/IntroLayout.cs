using Lanewise.Game.School.Layouts;

namespace Lanewise.Game.School.Demo;

/// <summary>
/// One lesson's demonstration, written over that lesson's own route: the car drives the first
/// <see cref="Legs"/> legs of it and meets <see cref="Zones"/> (placed like a lesson's rule zones, tagged
/// with <see cref="IntroTags"/>); the route ends in a "Stop" zone <see cref="StopMetres"/> before the
/// junction at the end of its last leg, which loads the lesson. <see cref="Glide"/> is where the opening
/// camera starts before it glides down behind the car.
/// </summary>
public sealed record IntroLayout(int LevelId, int Legs)
{
    public IReadOnlyList<ZonePlan> Zones { get; init; } = [];

    public float StopMetres { get; init; } = 25f;

    public CameraPoint Glide { get; init; } = new(RoutePoint.After(0, 40f), 22f);

    /// <summary>A bus crosses the junction at the end of this leg (the give-way demonstration), if set.</summary>
    public int? BusAtLeg { get; init; }

    /// <summary>The narration's instruction; empty takes the lesson's own.</summary>
    public string Instruction { get; init; } = "";
}
