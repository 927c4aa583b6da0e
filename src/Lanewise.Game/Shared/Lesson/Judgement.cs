namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// One judgement of a referee, reward or penalty: <see cref="T"/> seconds into the lesson, the rule, the
/// notice text and coins, where the car was (<see cref="X"/>, <see cref="Z"/>) and how fast, the measured
/// value and its threshold, and the zone.
/// </summary>
public sealed record Judgement(float T, string Rule, string Text, int Coins, float X, float Z, float Speed, string Measured, string Threshold, string Zone);
