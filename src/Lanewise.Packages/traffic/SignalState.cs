namespace Lanewise.Packages.traffic;

/// <summary>What a road's signal shows.</summary>
public enum SignalState
{
    Red,
    Yellow,
    Green,
}
