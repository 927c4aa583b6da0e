using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Game.Shared;

namespace Lanewise.Game.FreeRoam;

/// <summary>Which garage car the open drives use: the intro stages it and the controller puts it on the road.</summary>
public static class GarageChoice
{
    /// <summary>"CutScenecar" (the showroom's choice), else the garage's "CarSelect"; a number with no car is car 0.</summary>
    public static int CarNumber(PreferenceStore prefs, int carCount, bool log)
    {
        int n = prefs.HasKey(PrefKeys.CutScenecar) ? prefs.GetInt(PrefKeys.CutScenecar) : prefs.GetInt(PrefKeys.CarSelect);
        if (!prefs.HasKey(PrefKeys.CutScenecar) && n == 0)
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
}
