using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// The VIP showroom's pending video unlock, kept for the whole run: the car waiting for a rewarded video
/// (1 or 2; 0 = none) and the flag that tells the showroom to refresh the offer at its spot. After every
/// rewarded-video grant the unlock step opens the pending car and clears it.
/// </summary>
public sealed class VipUnlock
{
    /// <summary>The car whose video unlock is pending; 0 = none.</summary>
    public int PendingCar { get; set; }

    /// <summary>Set when the walking figure comes to a spot or a video unlocked a car: the offer needs a refresh.</summary>
    public bool OfferChanged { get; set; }

    /// <summary>The run's VIP unlock state (made on first use).</summary>
    public static VipUnlock Of(Runtime runtime)
    {
        if (runtime.Services.Get<VipUnlock>() is { } found)
        {
            return found;
        }

        var made = new VipUnlock();
        runtime.Services.Set(made);
        return made;
    }

    /// <summary>The preference key that holds whether VIP car <paramref name="car"/> is unlocked; null for car 0 and unknown cars.</summary>
    public static string? KeyOf(int car) => car switch
    {
        1 => PrefKeys.uncarlocked1,
        2 => PrefKeys.uncarlocked2,
        _ => null,
    };

    /// <summary>Car 0 is always open; cars 1 and 2 once their key holds 1.</summary>
    public static bool IsOpen(Runtime runtime, int car) =>
        car == 0 || (KeyOf(car) is { } key && runtime.Preferences.GetInt(key) == 1);

    /// <summary>The step run after every grant: unlocks the pending car, asks for an offer refresh, clears the pending car.</summary>
    public void Step(Runtime runtime)
    {
        if (KeyOf(PendingCar) is not { } key)
        {
            return;
        }

        runtime.Preferences.SetInt(key, 1);
        Log.Info($"VIP car {PendingCar} unlocked by a rewarded video.");
        OfferChanged = true;
        PendingCar = 0;
    }
}
