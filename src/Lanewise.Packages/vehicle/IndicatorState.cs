namespace Lanewise.Packages.vehicle;

/// <summary>What the car's indicator stalk is set to; <see cref="Both"/> is the hazard lights.</summary>
public enum IndicatorState
{
    Off,
    Left,
    Right,
    Both,
}
