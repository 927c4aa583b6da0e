using System.Numerics;

namespace Lanewise.Game.FreeRoam.Tracks;

/// <summary>The two track drives' roads.</summary>
public static class TrackCourses
{
    /// <summary>
    /// A loop along the shore and back through the hills behind it, with a long sweeping climb. The grass
    /// stops where the beach starts, so both lie level with the ground and under the shore road.
    /// </summary>
    public static readonly TrackCourse Coast = new("Coast", CoastPoints(), 11f, Loop: true,
    [
        new TrackGround("Ground", new Vector3(-165, -0.5f, 0), new Vector3(870, 1, 1200), TrackScenes.Grass),
        new TrackGround("Beach", new Vector3(330, -0.5f, 0), new Vector3(120, 1, 1200), TrackScenes.Sand),
    ])
    {
        Embankment = TrackScenes.Grass,
        Shelf = 6f,
        BotSpeed = 80f,
        BotCornerSpeed = 45f,
        BotReach = 7f,
    };

    /// <summary>Up the slope in five legs joined by hairpins, then along the ridge to the summit.</summary>
    public static readonly TrackCourse Mountain = new("Mountain", TrackBuilder.WithLandings(MountainLegs(), 9f), 10f, Loop: false,
    [
        new TrackGround("Ground", new Vector3(0, -0.5f, 0), new Vector3(1400, 1, 1400), TrackScenes.Grass),
    ])
    {
        Embankment = TrackScenes.Rock,
        Shelf = 20f,
        Uphill = Vector3.UnitZ,
        BotSpeed = 30f,
        BotCornerSpeed = 8f,
        BotReach = 4f,
    };

    public static readonly IReadOnlyList<TrackCourse> All = [Coast, Mountain];

    private static List<Vector3> CoastPoints()
    {
        var points = new List<Vector3>();
        for (int i = 0; i < 28; i++)
        {
            float a = i / 28f * MathF.PI * 2f;
            float x = 120f + 170f * MathF.Cos(a) + 25f * MathF.Cos(3 * a);
            float z = 330f * MathF.Sin(a);
            float y = 0.05f + MathF.Max(0f, -MathF.Cos(a)) * 9f;
            points.Add(new Vector3(x, y, z));
        }

        return points;
    }

    /// <summary>
    /// The mountain road's bends before the landings: the track lays level landings either side of each
    /// hairpin on top of these, so the legs meet there level with each other.
    /// </summary>
    public static List<Vector3> MountainLegs()
    {
        var points = new List<Vector3> { new(0, 0.05f, -260), new(0, 0.05f, -200) };
        float y = 0.05f;
        for (int leg = 0; leg < 5; leg++)
        {
            float x = leg % 2 == 0 ? 110f : -110f;
            y += 11f;
            float z = -200f + (leg + 1) * 40f;
            points.Add(new Vector3(x, y, z - 20f));
            points.Add(new Vector3(x, y, z));
            y += 1f;
        }

        points.Add(new Vector3(0, y + 6f, 60f));
        points.Add(new Vector3(0, y + 8f, 160f));
        return points;
    }
}
