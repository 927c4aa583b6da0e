namespace Lanewise.Game.FreeRoam.Race;

/// <summary>The free city's races.</summary>
public static class RaceCourses
{
    /// <summary>Round the avenue and the outer streets, from the start on the avenue eastbound out of Intersection_4.</summary>
    public static readonly RaceCourse Town = new(StartJunction: 4, StartRoad: 1, Gates: [5, 6, 7, 11, 10, 9, 8, 4])
    {
        OfferJunction = 6,
        OfferRoad = 0,
        OfferAlong = 40f,
    };

    public static readonly IReadOnlyList<RaceCourse> All = [Town];
}
