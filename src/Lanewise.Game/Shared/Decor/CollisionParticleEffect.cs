using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.Shared.Decor;

/// <summary>
/// Sparks where the object is hit: every collision bursts <see cref="collisionParticleSystem"/> at the
/// contact point (on the other body's surface nearest this object), and the object moves to that point.
/// </summary>
public sealed class CollisionParticleEffect : Component
{
    public ParticleEmitter? collisionParticleSystem;
    public int sparks = 24;

    protected override void OnHit(Hit hit)
    {
        if (collisionParticleSystem == null)
        {
            return;
        }

        Log.Info("particle effect show");
        var contact = hit.Other is BoxCollider box ? WorldBox.Of(box).Nearest(Object.Position) : hit.Other.Object.Position;
        Object.Position = contact;
        collisionParticleSystem.Object.Position = contact;
        collisionParticleSystem.Burst(sparks);
    }
}
