namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The 24 driving lessons as the menu sees them: short titles (lesson buttons and plates) and whether the
/// lesson opens with the intro scene. The school's lesson layouts read their title and start scene here.
/// </summary>
public static class LessonCatalog
{
    public const int Count = 24;

    /// <summary>The lessons in levelID order.</summary>
    public static readonly IReadOnlyList<LessonEntry> Entries =
    [
        new("Traffic Lights", HasIntroScene: true), new("Indicators", HasIntroScene: true),
        new("Double Lines", HasIntroScene: true), new("Speed Limit", HasIntroScene: true),
        new("Stop Sign", HasIntroScene: true), new("Give Way", HasIntroScene: true),
        new("Night Driving"), new("Zebra Crossing", HasIntroScene: true),
        new("U-Turn"), new("Learner Test"), new("Right Turn"), new("Rain"),
        new("No Right Turn"), new("No U-Turn"), new("Lane Merge"), new("No Overtaking"),
        new("Minor Test"), new("School Zone"), new("Do Not Enter"), new("Road Works"),
        new("Speed Bumps"), new("Object Markers"), new("No Stopping"), new("Final Test"),
    ];

    public static readonly string[] Titles = Entries.Select(e => e.Title).ToArray();

    /// <summary>The scene lesson <paramref name="levelId"/> starts in: the intro scene first where the lesson has one.</summary>
    public static int StartScene(int levelId) =>
        levelId >= 0 && levelId < Count && Entries[levelId].HasIntroScene ? GameScenes.LessonIntro : GameScenes.DrivingSchool;
}
