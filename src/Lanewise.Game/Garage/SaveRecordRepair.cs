using System.Globalization;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Garage;

/// <summary>
/// Mends a car list that a hand edit left short: missing cars are added as a first run would make them (not
/// owned, paint 0), and each car's paint and rim flags are brought to ten entries. The digest does not cover the
/// car list, so such edits pass its check.
/// </summary>
public static class SaveRecordRepair
{
    /// <summary>Returns true (after one log line) when anything had to be mended.</summary>
    public static bool Mend(SaveData record, int cars)
    {
        var mended = new List<string>();
        for (int i = record.carData.Count; i < cars; i++)
        {
            record.carData.Add(new CarData([true, .. new bool[GarageManager.ColourCount - 1]], 11, false, [.. new bool[GarageManager.RimCount]], 11, 0.01f, 0.01f, 0.01f, 0.01f));
            mended.Add("car " + i.ToString(CultureInfo.InvariantCulture) + " added");
        }

        for (int i = 0; i < record.carData.Count; i++)
        {
            var car = record.carData[i];
            if (Fit(ref car.paintUnlocked, GarageManager.ColourCount) | Fit(ref car.rimsUnlocked, GarageManager.RimCount))
            {
                mended.Add("car " + i.ToString(CultureInfo.InvariantCulture) + " flags");
            }
        }

        if (mended.Count == 0)
        {
            return false;
        }

        Log.Warn("Save file: mended the car list (" + string.Join(", ", mended) + ").");
        return true;
    }

    private static bool Fit(ref List<bool>? flags, int count)
    {
        if (flags is { } f && f.Count == count)
        {
            return false;
        }

        var fitted = flags ?? [];
        if (fitted.Count > count)
        {
            fitted.RemoveRange(count, fitted.Count - count);
        }

        while (fitted.Count < count)
        {
            fitted.Add(false);
        }

        flags = fitted;
        return true;
    }
}
