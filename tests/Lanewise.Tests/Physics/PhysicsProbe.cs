/*
 * Funnels the four zone and hit callbacks through Log into one list, so Events keeps them in order
 * of arrival whatever their kind. OnHit also stores the whole Hit, because the list entry holds no
 * more than a kind, a name and a step.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Tests.Physics;

/// <summary>Writes every zone and hit event it hears, with the physics step it came in.</summary>
public sealed class PhysicsProbe : Component
{
    public List<(string kind, string other, long step)> Events { get; } = new();

    public List<Hit> Hits { get; } = new();

    public int Count(string kind) => Events.Count(e => e.kind == kind);

    protected override void OnZoneEnter(Collider other) => Log("enter", other);

    protected override void OnZoneStay(Collider other) => Log("stay", other);

    protected override void OnZoneLeave(Collider other) => Log("leave", other);

    protected override void OnHit(Hit hit)
    {
        Hits.Add(hit);
        Log("hit", hit.Other);
    }

    private void Log(string kind, Collider other) => Events.Add((kind, other.Object.Name, Time.PhysicsStepCount));
}
