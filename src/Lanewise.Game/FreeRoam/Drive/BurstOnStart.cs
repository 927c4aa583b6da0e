using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>Bursts the emitter on the same object each time it is enabled, and again every <see cref="Every"/> seconds when set.</summary>
public sealed class BurstOnStart : Component
{
    private float _next;

    public int Count { get; init; } = 30;

    /// <summary>Seconds between bursts (real time); 0 for one burst.</summary>
    public float Every { get; init; }

    protected override void OnEnabled() => _next = 0f;

    protected override void OnFrame()
    {
        _next -= Time.RealDelta;
        if (_next > 0f)
        {
            return;
        }

        Object.GetComponent<ParticleEmitter>()?.Burst(Count);
        _next = Every > 0 ? Every : float.MaxValue;
    }
}
