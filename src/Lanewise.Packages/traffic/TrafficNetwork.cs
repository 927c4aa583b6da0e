using Lanewise.Engine.Core;

namespace Lanewise.Packages.traffic;

/// <summary>
/// The city's road network in a scene: the road graph and the signals of every intersection. It lives
/// outside the traffic root, so the lights keep cycling when the traffic is switched off. The signal
/// cycles advance once per physics step.
/// </summary>
public sealed class TrafficNetwork : Component
{
    private readonly TrafficIntersection?[] _byIndex;
    private readonly List<TrafficIntersection> _intersections = new();

    public TrafficNetwork(RoadGraph graph)
    {
        Graph = graph;
        _byIndex = new TrafficIntersection?[graph.Intersections.Count];
    }

    /// <summary>The network of the loaded scene (set when its object is enabled).</summary>
    public static TrafficNetwork? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The TrafficNetwork of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene when enabled).</summary>
    public static TrafficNetwork? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<TrafficNetwork>() is { } found && !found.Object.IsDestroyed ? found : null;

    public RoadGraph Graph { get; }

    public IReadOnlyList<TrafficIntersection> Intersections => _intersections;

    /// <summary>Adds an intersection's signals; called by the city builder once per intersection.</summary>
    public void Register(TrafficIntersection intersection)
    {
        _intersections.Add(intersection);
        _byIndex[intersection.Node.Index] = intersection;
    }

    public TrafficIntersection? Find(string intersectionName) => _intersections.FirstOrDefault(i => i.Node.Name == intersectionName);

    /// <summary>
    /// Switches road <paramref name="road"/> of the named intersection to green for good: it turns green
    /// (after the crossing road's yellow, if that was green) and stays green; the crossing roads stay red.
    /// An unknown name or road number is ignored and false returned.
    /// </summary>
    public bool SwitchToGreenForGood(int junction, int road) => SwitchToGreenForGood(IntersectionNode.NameOf(junction), road);

    /// <inheritdoc cref="SwitchToGreenForGood(int, int)"/>
    public bool SwitchToGreenForGood(string intersectionName, int road)
    {
        var i = Find(intersectionName);
        if (i == null || road < 0 || road >= RoadGraph.RoadCount)
        {
            return false;
        }

        i.Cycle.SwitchToGreenForGood(road);
        i.Cycle.Changed = false;
        i.ShowLamps();
        return true;
    }

    /// <summary>What road <paramref name="road"/> of intersection <paramref name="index"/> shows; green when it has no signal.</summary>
    public SignalState StateOf(int index, int road) =>
        index >= 0 && index < _byIndex.Length && _byIndex[index] is { } i ? i.StateOf(road) : SignalState.Green;

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    protected override void OnPhysicsStep()
    {
        float dt = Time.Delta;
        foreach (var i in _intersections)
        {
            i.Advance(dt);
        }
    }
}
