using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.FreeRoam;

/// <summary>Which garage car the open drives use: the intro stages it and the controller puts it on the road.</summary>
public static class GarageChoice
{
    /// <summary>
    /// "CutScenecar" (the showroom's choice) when it names a showroom car the player has opened, else the
    /// garage's "CarSelect"; a number with no car is car 0.
    /// </summary>
    public static int CarNumber(PreferenceStore prefs, int carCount, bool log)
    {
        if (prefs.HasKey(PrefKeys.CutScenecar))
        {
            int vip = prefs.GetInt(PrefKeys.CutScenecar);
            if (vip >= 0 && vip < carCount && IsOpenedShowroomCar(prefs, vip))
            {
                return vip;
            }

            if (log)
            {
                Log.Warn($"Free city: the showroom's choice, car {vip}, is not the player's; driving the garage's choice.");
            }
        }

        int n = prefs.GetInt(PrefKeys.CarSelect);
        if (n == 0)
        {
            n = (int)prefs.GetFloat(PrefKeys.CarSelect); // the menu's first-run default is a float
        }

        if (n < 0 || n >= carCount)
        {
            if (log)
            {
                Log.Warn($"Free city: car {n} does not exist; driving car 0.");
            }

            return 0;
        }

        return n;
    }

    // Whether car-table car n stands in the showroom and the player has opened it there (showroom car 0 is free).
    private static bool IsOpenedShowroomCar(PreferenceStore prefs, int n)
    {
        var showroom = CarCatalog.ShowroomCars;
        for (int i = 0; i < showroom.Count; i++)
        {
            if (showroom[i].Index == n)
            {
                return i == 0 || (VipUnlock.KeyOf(i) is { } key && prefs.GetInt(key) == 1);
            }
        }

        return false;
    }
}
