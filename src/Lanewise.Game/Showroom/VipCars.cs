using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Showroom;

/// <summary>The VIP showroom's cars (the car table's showroom cars, in table order) and what cars 1 and 2 cost.</summary>
public static class VipCars
{
    /// <summary>Coins for showroom car 1 and car 2; car 0 is free.</summary>
    public static readonly int[] Prices = [2000, 4000];

    public static readonly IReadOnlyList<GarageCar> Cars = CarCatalog.ShowroomCars;

    public static int Count => Cars.Count;

    /// <summary>The car-table index of showroom car <paramref name="number"/> (what the free city drives).</summary>
    public static int TableIndexOf(int number) => Cars[Math.Clamp(number, 0, Count - 1)].Index;

    /// <summary>The showroom number of car-table index <paramref name="tableIndex"/>; 0 when it is not a showroom car.</summary>
    public static int NumberOf(int tableIndex)
    {
        for (int i = 0; i < Count; i++)
        {
            if (Cars[i].Index == tableIndex)
            {
                return i;
            }
        }

        return 0;
    }
}
