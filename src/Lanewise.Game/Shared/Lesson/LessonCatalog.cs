namespace Lanewise.Game.Shared.Lesson;

/// <summary>The 24 driving lessons' short titles, shown on lesson buttons and plates.</summary>
public static class LessonCatalog
{
    public const int Count = 24;

    public static readonly string[] Titles =
    [
        "Traffic Lights", "Indicators", "Double Lines", "Speed Limit", "Stop Sign", "Give Way",
        "Night Driving", "Zebra Crossing", "U-Turn", "Learner Test", "Right Turn", "Rain",
        "No Right Turn", "No U-Turn", "Lane Merge", "No Overtaking", "Minor Test", "School Zone",
        "Do Not Enter", "Road Works", "Speed Bumps", "Object Markers", "No Stopping", "Final Test",
    ];

    /// <summary>The scene a lesson starts in: lessons with an intro (0–5 and 7) go through the intro scene.</summary>
    public static int StartScene(int levelId) => levelId is >= 0 and <= 5 or 7 ? GameScenes.LessonIntro : GameScenes.DrivingSchool;
}
