namespace Lanewise.Game.School.Layouts;

/// <summary>
/// A traffic light the lesson judges: the signal at the end of leg <see cref="Leg"/> that governs the
/// route's arrival there, with the red-phase countdown <see cref="Count"/> (seconds) it starts from.
/// </summary>
public sealed record WatchedLight(int Leg, float Count);
