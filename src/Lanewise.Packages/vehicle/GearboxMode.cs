namespace Lanewise.Packages.vehicle;

/// <summary>How the car's gears are chosen.</summary>
public enum GearboxMode
{
    /// <summary>The car picks its own gear: the pedals alone drive it, forward or reverse.</summary>
    Automatic,

    /// <summary>Five gears and reverse, chosen by the driver, with a clutch pedal; the engine can stall.</summary>
    Manual,
}
