using Lanewise.Engine.Core;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.World;

/// <summary>What <see cref="CityBuilder.Build"/> made: the scenery root, the road network and the traffic.</summary>
public sealed record City(SceneObject Root, TrafficNetwork Network, TrafficFlow Traffic)
{
    public RoadGraph Graph => Network.Graph;

    /// <summary>The centre-line switch of road <paramref name="road"/> of intersection <paramref name="from"/> (null when that segment is built from its other end).</summary>
    public RoadMarkings? Markings(int from, int road) => Root.FindDescendant($"Road_{from}_{road}")?.GetComponent<RoadMarkings>();
}
