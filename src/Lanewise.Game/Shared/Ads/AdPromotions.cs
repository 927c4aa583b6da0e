/*
 * Holds, as fixed data, the five house promotions, each pairing a short key and its texts with a
 * picture from AdPictures and a colour.
 */
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;
using Lanewise.Packages.ads;

namespace Lanewise.Game.Shared.Ads;

/// <summary>The game's own promotions that the house ad network serves, in the order it rotates them.</summary>
public static class AdPromotions
{
    /// <summary>
    /// Built once, when the class is first used, which also reads the AdPictures members named
    /// here. Callers share this one list, and its read-only type offers them no way to add or
    /// reorder entries.
    /// </summary>
    public static readonly IReadOnlyList<HousePromotion> All =
    [
        new("parking", "Parking School", "Fifteen parking lessons: line up, back in and stop without a scratch.", "PARK NOW", AdPictures.Parking, Color.Hex("#2f6fdb")),
        new("race", "Race the City", "Beat two rival drivers through the free city's streets.", "RACE NOW", AdPictures.Race, Color.Hex("#e5484d")),
        new("stunts", "Stunt Park", "Hit the ramps, fly in slow motion and grab every coin.", "JUMP IN", AdPictures.Stunts, Color.Hex("#7a3fd1")),
        new("vip", "VIP Showroom", "Walk among rare cars and unlock the one you love.", "VISIT", AdPictures.Vip, Color.Hex("#1b3358")),
        new("garage", "Paints and Rims", "Give your car a new colour and a fresh set of rims.", "OPEN GARAGE", AdPictures.Garage, Color.Hex("#e08e00")),
    ];
}
