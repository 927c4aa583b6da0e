using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Garage;

/// <summary>What the garage charges, in coins. Car 0 comes with the game.</summary>
public static class GaragePrices
{
    /// <summary>The car prices, by car number, from the car table.</summary>
    public static readonly int[] Cars = CarCatalog.Cars.Select(c => c.Price).ToArray();

    public const int Colour = 300;

    public const int Rim = 400;

    /// <summary>The balance a colour or rim bought from the pickers asks for, whatever its price.</summary>
    public const int PickerPurchaseMinimum = 500;

    /// <summary>Coins a free-coins video pays.</summary>
    public const int VideoCoins = 500;
}
