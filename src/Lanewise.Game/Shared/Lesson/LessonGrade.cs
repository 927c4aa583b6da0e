using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The best finished run of one lesson: its stars, its penalties and the coins it earned. Kept in the
/// preferences under <see cref="PrefKeys.BestStars"/> and its two siblings; a run replaces it when it has
/// more stars, or as many with fewer penalties, or as many of both and more coins.
/// </summary>
public readonly record struct LessonGrade(int Stars, int Penalties, int Coins)
{
    /// <summary>The schools' names in the grade keys.</summary>
    public const string DrivingSchool = "lesson";

    public const string ParkingSchool = "parking";

    public const int MaxStars = 3;

    /// <summary>The most penalties and coins (either way) a stored grade may hold; beyond that it is damaged.</summary>
    public const int MaxPenalties = 999;

    public const int MaxCoins = 99_999;

    /// <summary>Whether this grade could have come from a run.</summary>
    public bool IsSound => Stars is >= 0 and <= MaxStars && Penalties is >= 0 and <= MaxPenalties && Math.Abs((long)Coins) <= MaxCoins;

    public bool Beats(LessonGrade other) =>
        Stars != other.Stars ? Stars > other.Stars
        : Penalties != other.Penalties ? Penalties < other.Penalties
        : Coins > other.Coins;

    /// <summary>The stored grade of lesson <paramref name="lesson"/>, or null when any part is missing, not an integer or out of range.</summary>
    public static LessonGrade? Read(PreferenceStore prefs, string school, int lesson)
    {
        if (!prefs.TryGetInt(PrefKeys.BestStars(school, lesson), out int stars)
            || !prefs.TryGetInt(PrefKeys.BestPenalties(school, lesson), out int penalties)
            || !prefs.TryGetInt(PrefKeys.BestCoins(school, lesson), out int coins))
        {
            return null;
        }

        var grade = new LessonGrade(stars, penalties, coins);
        return grade.IsSound ? grade : null;
    }

    /// <summary>
    /// Stores <paramref name="run"/> as the lesson's grade when it beats the stored one, or when there is no
    /// sound one; true when it was stored.
    /// </summary>
    public static bool Keep(PreferenceStore prefs, string school, int lesson, LessonGrade run)
    {
        if (!run.IsSound || lesson < 0)
        {
            return false;
        }

        var stored = Read(prefs, school, lesson);
        if (stored is { } best && !run.Beats(best))
        {
            return false;
        }

        if (stored == null && prefs.HasKey(PrefKeys.BestStars(school, lesson)))
        {
            Log.Warn($"Grades: the stored best of {school} {lesson + 1} could not be read; this run takes its place.");
        }

        prefs.SetInt(PrefKeys.BestStars(school, lesson), run.Stars);
        prefs.SetInt(PrefKeys.BestPenalties(school, lesson), run.Penalties);
        prefs.SetInt(PrefKeys.BestCoins(school, lesson), run.Coins);
        return true;
    }

    /// <summary>The grade of a finished run: its stars, its penalties and what it earned (the judgements' coins and the finish's).</summary>
    public static LessonGrade Of(IReadOnlyList<Judgement> judgements, int stars, int finishCoins) =>
        new(stars, judgements.Count(j => j.Coins <= 0), judgements.Sum(j => j.Coins) + finishCoins);

    /// <summary>The grade as a lesson tile shows it: "★★☆ 1✗ +268".</summary>
    public string Caption()
    {
        string stars = new string('\u2605', Math.Clamp(Stars, 0, MaxStars)) + new string('\u2606', MaxStars - Math.Clamp(Stars, 0, MaxStars));
        string coins = Coins > 0 ? "+" + Coins.ToString(System.Globalization.CultureInfo.InvariantCulture) : Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return $"{stars} {Penalties.ToString(System.Globalization.CultureInfo.InvariantCulture)}\u2717 {coins}";
    }
}
