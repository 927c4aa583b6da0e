using Lanewise.Engine.Core;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Demo;

/// <summary>On a demonstration: holds the roads it arrives by green for good once it is switched on.</summary>
public sealed class IntroRoads : Component
{
    public List<(int Junction, int Road)> Held { get; init; } = [];

    protected override void OnStarted()
    {
        if (TrafficNetwork.LiveIn(Runtime) is not { } network)
        {
            return;
        }

        foreach (var (junction, road) in Held)
        {
            network.SwitchToGreenForGood(junction, road);
        }
    }
}
