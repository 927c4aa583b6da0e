using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>Puts its object on the town map as a dot of <see cref="Color"/> while the object is active.</summary>
public sealed class MapMarker : Component
{
    public Color Color { get; init; } = Color.White;

    public float Size { get; init; } = 10f;
}
