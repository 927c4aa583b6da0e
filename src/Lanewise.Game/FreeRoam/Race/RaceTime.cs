/*
 * Turns a count of seconds into the text shown by the live clock and the result panel.
 */
using System.Globalization;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>Race times as hours, minutes and seconds, "00:01:23".</summary>
public static class RaceTime
{
    public static string FormatTime(float totalTimeInSeconds)
    {
        // Negative input shows as zero; the casts drop fractions, so 3725.9 gives "01:02:05".
        float t = MathF.Max(0f, totalTimeInSeconds);
        int hours = (int)(t / 3600f);
        int minutes = (int)(t % 3600f / 60f);
        int seconds = (int)(t % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }
}
