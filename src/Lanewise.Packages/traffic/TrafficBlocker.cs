using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Packages.traffic;

/// <summary>
/// Holds traffic while its object is active: no traffic car drives into its box (the barrier that keeps
/// cars off a zebra crossing while a pedestrian walks over it).
/// </summary>
public sealed class TrafficBlocker : Component
{
    // The list of the runtime this blocker joined when it was enabled.
    private ActiveBlockers? _joined;

    /// <summary>Size of the blocked box in the object's own axes, before its scale.</summary>
    public Vector3 Size { get; set; } = new(8f, 2f, 3f);

    /// <summary>The blockers active in <paramref name="runtime"/>.</summary>
    public static IReadOnlyList<TrafficBlocker> ActiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.Services.Get<ActiveBlockers>()?.List ?? (IReadOnlyList<TrafficBlocker>)[];

    protected override void OnEnabled()
    {
        if (Runtime.Services.Get<ActiveBlockers>() is not { } blockers)
        {
            blockers = new ActiveBlockers();
            Runtime.Services.Set(blockers);
        }

        blockers.List.Add(this);
        _joined = blockers;
    }

    protected override void OnDisabled()
    {
        _joined?.List.Remove(this);
        _joined = null;
    }

    private sealed class ActiveBlockers
    {
        public List<TrafficBlocker> List { get; } = new();
    }
}
