namespace Lanewise.Game.Shared.Cars;

/// <summary>How a rim's spokes are drawn.</summary>
public enum RimStyle
{
    /// <summary>Straight spokes from hub to rim.</summary>
    Spoke,

    /// <summary>Pairs of thin spokes.</summary>
    Split,

    /// <summary>A solid dish with round holes.</summary>
    Dish,

    /// <summary>Many fine spokes, like a wire wheel.</summary>
    Mesh,

    /// <summary>Spokes that curve as they run out.</summary>
    Turbine,
}
