namespace Lanewise.Game.Shared.Lesson;

/// <summary>The methods of the result-panel chain that lesson animations call by name at their end.</summary>
public static class LessonEvents
{
    /// <summary>The congratulation panel has played: stars and the result panel follow.</summary>
    public const string Complete = "Complete_funCall";

    /// <summary>The hit warning has played: it hides.</summary>
    public const string HideWarning = "HidePanel";

    /// <summary>A short note has played: it hides itself.</summary>
    public const string HideSelf = "SeatBelt_fun";
}
