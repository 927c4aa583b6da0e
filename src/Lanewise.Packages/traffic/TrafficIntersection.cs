using Lanewise.Engine.Core;

namespace Lanewise.Packages.traffic;

/// <summary>
/// On each "Intersection_k" object: the intersection's node of the road graph, its signal cycle and the
/// signal heads of its four roads. <see cref="TrafficNetwork"/> runs the cycle and switches the lamps.
/// </summary>
public sealed class TrafficIntersection : Component
{
    private readonly List<SignalLamps>[] _heads = [new(), new(), new(), new()];

    public TrafficIntersection(IntersectionNode node, SignalCycle cycle)
    {
        Node = node;
        Cycle = cycle;
    }

    public IntersectionNode Node { get; }

    public SignalCycle Cycle { get; }

    /// <summary>The signal heads that show road r's state (the lamps the school's light checks read).</summary>
    public IReadOnlyList<SignalLamps> Heads(int road) => _heads[road];

    public void AddHead(int road, SignalLamps lamps)
    {
        _heads[road].Add(lamps);
        lamps.Show(Cycle.StateOf(road));
    }

    public SignalState StateOf(int road) => Cycle.StateOf(road);

    /// <summary>Runs the cycle by <paramref name="dt"/> seconds and refreshes the lamps when a state changed.</summary>
    internal void Advance(float dt)
    {
        Cycle.Advance(dt);
        if (Cycle.Changed)
        {
            Cycle.Changed = false;
            ShowLamps();
        }
    }

    internal void ShowLamps()
    {
        for (int r = 0; r < RoadGraph.RoadCount; r++)
        {
            var state = Cycle.StateOf(r);
            foreach (var head in _heads[r])
            {
                head.Show(state);
            }
        }
    }
}
