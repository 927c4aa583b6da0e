namespace Lanewise.Game.Shared.Access;

/// <summary>The colour-blind-safe modes: which colour pairs the game keeps apart.</summary>
public enum ColourVision
{
    /// <summary>The game's own colours.</summary>
    Off = 0,

    /// <summary>Safe for protan and deutan vision: good and bad are blue and orange, not green and red.</summary>
    RedGreen = 1,

    /// <summary>Safe for tritan vision: good and bad are teal-green and magenta-red, with no yellow against blue.</summary>
    BlueYellow = 2,
}
