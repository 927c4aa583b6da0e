namespace Lanewise.Game.FreeRoam.Countdown;

/// <summary>
/// When the beats of a start countdown fall, in game seconds: the car on the line <see cref="LineUp"/> after
/// the start, "3" <see cref="FirstCount"/> after that, "2", "1" and "GO!" a <see cref="Step"/> apart, and
/// the drive <see cref="GoHold"/> after "GO!" (none: the start's own clip takes the word away).
/// </summary>
public sealed record CountdownTiming(float LineUp, float FirstCount, float Step, float? GoHold)
{
    /// <summary>The race and the stunt, from the press of yes: the driver has the controls at 8 s.</summary>
    public static readonly CountdownTiming Race = new(LineUp: 1f, FirstCount: 1.5f, Step: 1.5f, GoHold: 1f);

    /// <summary>A staged start (the tracks): "3" at once, then a second a beat.</summary>
    public static readonly CountdownTiming Staged = new(LineUp: 0f, FirstCount: 0f, Step: CutScene.StepSeconds, GoHold: null);

    /// <summary>Seconds from the start to "GO!".</summary>
    public float GoAt => LineUp + FirstCount + 3 * Step;
}
