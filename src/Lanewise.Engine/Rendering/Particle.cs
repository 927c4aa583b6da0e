using System.Numerics;

namespace Lanewise.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>: where it is, where it goes, how old it is.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public Color Color;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
