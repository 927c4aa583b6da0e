namespace Lanewise.Game.FreeRoam.Countdown;

/// <summary>What a start countdown shows and plays on each beat; <see cref="StartCountdown"/> says when.</summary>
public interface ICountdownDisplay
{
    /// <summary>The car goes to the line (it may move, but has no on-screen controls yet).</summary>
    void LineUp();

    /// <summary>Number <paramref name="beat"/> (0 is "3", 1 is "2", 2 is "1") with its beep.</summary>
    void Count(int beat);

    /// <summary>"GO!" with the start sound.</summary>
    void Go();

    /// <summary>After the hold: the word goes and the driver has the controls.</summary>
    void Drive();
}
