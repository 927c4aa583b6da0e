using Lanewise.Engine.Core;

namespace Lanewise.Engine.Physics;

/// <summary>Placeholder until the physics facade lands: a shape attached to an object.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
