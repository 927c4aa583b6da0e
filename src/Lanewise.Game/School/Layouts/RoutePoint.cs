namespace Lanewise.Game.School.Layouts;

/// <summary>
/// A place on a lesson's route: on leg <see cref="Leg"/> (the road from route stop <c>Leg</c> to stop
/// <c>Leg + 1</c>), <see cref="Metres"/> along the driven lane from where it leaves the junction, or,
/// when negative, back from its stop line at the next junction. <see cref="Side"/> moves it across the
/// road, in metres to the right of the lane's centre (negative is towards the centre line).
/// <see cref="Lane"/> is the lane number, 0 at the kerb.
/// </summary>
public readonly record struct RoutePoint(int Leg, float Metres, float Side = 0f, int Lane = 0)
{
    /// <summary>Shorthand: <paramref name="metres"/> back from the stop line at the end of <paramref name="leg"/>.</summary>
    public static RoutePoint BeforeJunction(int leg, float metres, float side = 0f, int lane = 0) => new(leg, -MathF.Max(metres, 0.01f), side, lane);

    /// <summary>Shorthand: <paramref name="metres"/> into <paramref name="leg"/> from the junction it starts at.</summary>
    public static RoutePoint After(int leg, float metres, float side = 0f, int lane = 0) => new(leg, metres, side, lane);
}
