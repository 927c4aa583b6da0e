using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Packages.traffic;

/// <summary>
/// Holds traffic while its object is active: no traffic car drives into its box (the barrier that keeps
/// cars off a zebra crossing while a pedestrian walks over it).
/// </summary>
public sealed class TrafficBlocker : Component
{
    private static readonly List<TrafficBlocker> _active = new();

    /// <summary>Size of the blocked box in the object's own axes, before its scale.</summary>
    public Vector3 Size { get; set; } = new(8f, 2f, 3f);

    internal static IReadOnlyList<TrafficBlocker> Active => _active;

    protected override void OnEnabled() => _active.Add(this);

    protected override void OnDisabled() => _active.Remove(this);
}
