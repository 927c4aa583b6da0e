namespace Lanewise.Packages.vehicle;

/// <summary>What a dashboard button does to the player's car when pressed.</summary>
public enum DashboardAction
{
    None,
    GearUp,
    GearDown,
    IndicatorLeft,
    IndicatorRight,
    Hazard,
    EngineToggle,
}
