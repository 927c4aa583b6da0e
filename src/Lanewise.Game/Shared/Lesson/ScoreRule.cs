using System.Globalization;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// A rule a referee judges: its name in the lesson reports, the coins it gives (or takes, below 0) and the
/// notice the player sees. The amount is written only here; <see cref="Format"/> places it in the text as
/// {0}, without its sign, exactly as the notice shows it ("Left Indecator :  + {0}").
/// </summary>
public sealed record ScoreRule(string Name, int Coins, string Format)
{
    /// <summary>The notice text with the amount filled in.</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, Format, Math.Abs(Coins));
}
