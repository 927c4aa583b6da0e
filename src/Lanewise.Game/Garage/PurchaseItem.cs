namespace Lanewise.Game.Garage;

/// <summary>What a garage purchase buys into a car's record.</summary>
public enum PurchaseItem
{
    Car,
    Paint,
    Rim,
}
