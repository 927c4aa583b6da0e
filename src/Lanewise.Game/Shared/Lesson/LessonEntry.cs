namespace Lanewise.Game.Shared.Lesson;

/// <summary>One driving lesson as the menu lists it.</summary>
public sealed record LessonEntry(string Title, bool HasIntroScene = false);
