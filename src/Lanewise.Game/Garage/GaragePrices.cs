namespace Lanewise.Game.Garage;

/// <summary>What the garage charges, in coins. Car 0 comes with the game.</summary>
public static class GaragePrices
{
    public static readonly int[] Cars = [0, 1500, 3000, 4500, 6000, 8000, 10000];

    public const int Colour = 300;

    public const int Rim = 400;

    /// <summary>The balance a colour or rim bought from the pickers asks for, whatever its price.</summary>
    public const int PickerPurchaseMinimum = 500;

    /// <summary>Coins a free-coins video pays.</summary>
    public const int VideoCoins = 500;
}
