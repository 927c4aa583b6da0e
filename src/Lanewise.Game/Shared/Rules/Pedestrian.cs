using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Rules;

/// <summary>Marks a person on foot in the town, so the traffic's referee counts a car that runs into them.</summary>
public sealed class Pedestrian : Component
{
    public const float HalfLength = 0.25f;
    public const float HalfWidth = 0.3f;

    /// <summary>The walkers about in <paramref name="runtime"/> now.</summary>
    public static IReadOnlyList<Component> In(Lanewise.Engine.Runtime runtime) => runtime.Running<Pedestrian>();
}
