using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// Puts its object on the town map as a dot of <see cref="Color"/> while the object is active; a named
/// spot (<see cref="Label"/>) shows its icon instead, and on the big map its name too, and can be chosen
/// as the destination there.
/// </summary>
public sealed class MapMarker : Component
{
    public Color Color { get; init; } = Color.White;

    public float Size { get; init; } = 10f;

    /// <summary>The spot's name ("RACE", "STUNT"), or null for a plain dot.</summary>
    public string? Label { get; init; }
}
