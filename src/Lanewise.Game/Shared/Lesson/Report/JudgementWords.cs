using System.Globalization;
using System.Text.RegularExpressions;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>
/// Small helpers for the report's sentences: reading the figures a referee wrote into a judgement's
/// measured value and threshold ("14.2 km/h past the stop line", "limit 40 km/h"), and writing them back
/// in plain words.
/// </summary>
public static partial class JudgementWords
{
    /// <summary>A judgement that pays nothing or takes coins is a penalty (the parking school's hits pay nothing).</summary>
    public static bool IsPenalty(Judgement j) => j.Coins <= 0;

    /// <summary>The first speed written as "N km/h" in <paramref name="text"/>, if any.</summary>
    public static float? SpeedIn(string text) => NumberBefore(KmhPattern(), text);

    /// <summary>The number that follows <paramref name="words"/> in <paramref name="text"/> ("damage bar 0.80").</summary>
    public static float? NumberAfter(string text, string words)
    {
        int at = text.IndexOf(words, StringComparison.Ordinal);
        if (at < 0)
        {
            return null;
        }

        var m = NumberPattern().Match(text, at + words.Length);
        return m.Success && float.TryParse(m.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : null;
    }

    /// <summary>A speed as the report says it: "0.96 km/h" below 1, "4.5 km/h" below 10, whole numbers above.</summary>
    public static string Kmh(float speed)
    {
        float v = MathF.Max(0f, speed);
        string format = v < 1f ? "0.##" : v < 10f ? "0.#" : "0";
        return v.ToString(format, CultureInfo.InvariantCulture) + " km/h";
    }

    /// <summary>
    /// The speed a judgement was made at: the one the referee wrote into the measured value, unless that is
    /// only the car's own speed rounded (the car's speed then says it more exactly, so 0.96 km/h never
    /// reads as "1 km/h" against a rule of under 1 km/h).
    /// </summary>
    public static float SpeedOf(Judgement j) => SpeedIn(j.Measured) is { } written && MathF.Abs(written - j.Speed) > 0.05f ? written : j.Speed;

    /// <summary>Seconds with one decimal: "4.0 s".</summary>
    public static string Seconds(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";

    /// <summary>A time into the run as minutes and seconds: "1:05".</summary>
    public static string Clock(float seconds)
    {
        int s = (int)MathF.Max(0f, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}");
    }

    /// <summary>Coins with their sign: "+25", "-45", "0".</summary>
    public static string Coins(int coins) => coins > 0 ? "+" + coins.ToString(CultureInfo.InvariantCulture) : coins.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The sentence of a rule no book knows: the notice, what was measured and the rule, as the referee wrote
    /// them.
    /// </summary>
    public static string Plain(Judgement j)
    {
        string notice = j.Text.Trim();
        string measured = j.Measured.Length > 0 ? $" Measured: {j.Measured}." : "";
        string rule = j.Threshold.Length > 0 ? $" The rule: {j.Threshold}." : "";
        return notice + "." + measured + rule;
    }

    private static float? NumberBefore(Regex pattern, string text)
    {
        var m = pattern.Match(text);
        return m.Success && float.TryParse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : null;
    }

    [GeneratedRegex(@"(-?\d+(?:\.\d+)?)\s*km/h")]
    private static partial Regex KmhPattern();

    [GeneratedRegex(@"-?\d+(?:\.\d+)?")]
    private static partial Regex NumberPattern();
}
