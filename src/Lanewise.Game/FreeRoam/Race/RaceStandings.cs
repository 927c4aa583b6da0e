namespace Lanewise.Game.FreeRoam.Race;

/// <summary>
/// The live race order. A car's progress is the checkpoints it has passed plus how far it has come along
/// the leg to its next one; the player's position is 1 plus the computer cars with more progress (a tie
/// does not put the player behind).
/// </summary>
public static class RaceStandings
{
    public static float Progress(int passed, float distanceToNext, float legLength) =>
        passed + (legLength > 0f ? 1f - Math.Clamp(distanceToNext / legLength, 0f, 1f) : 0f);

    /// <summary>The progress of a car that has passed all <paramref name="checkpoints"/>: more than any car still racing.</summary>
    public static float Finished(int checkpoints) => checkpoints + 1f;

    public static int Position(float player, IEnumerable<float> others) => 1 + others.Count(o => o > player);

    public static string Result(int position) => position == 1 ? "YOU WIN" : "YOU LOSE";
}
