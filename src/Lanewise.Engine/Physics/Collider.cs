using System.Numerics;
using Jitter2.Collision.Shapes;
using Lanewise.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lanewise.Engine.Physics;

/// <summary>
/// A shape attached to an object. It takes part in physics while it is enabled on an active object:
/// as part of the nearest enabled <see cref="RigidBody"/> on its object or above it, or, with none, as
/// a static shape (moved statics follow their object before the next step). A trigger pushes nothing;
/// it reports zone enter / stay / leave to both objects instead.
/// </summary>
public abstract class Collider : Component
{
    private static long _created;
    private bool _isTrigger;
    private bool _raysOnly;

    protected Collider() => Order = Interlocked.Increment(ref _created);

    /// <summary>True for a zone: overlaps are reported, nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>
    /// True for a surface only ray casts see: wheels that feel for the road by ray drive on it, while bodies
    /// pass through it (a tight curve a car's box would otherwise scrape).
    /// </summary>
    public bool RaysOnly
    {
        get => _raysOnly;
        set
        {
            if (_raysOnly != value)
            {
                _raysOnly = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider (or one not in the world).</summary>
    public RigidBody? AttachedBody => Owner;

    /// <summary>Creation order; events are sorted by it so they come out the same every run.</summary>
    internal long Order { get; }

    internal RigidBody? Owner { get; set; }

    /// <summary>The Jitter body of a static collider.</summary>
    internal JBody? StaticBody { get; set; }

    internal RigidBodyShape? Shape { get; set; }

    /// <summary>True while the physics world knows this collider.</summary>
    internal bool Registered { get; set; }

    /// <summary>Bumped on every registration, so events queued for an earlier stay are dropped.</summary>
    internal int Epoch { get; set; }

    /// <summary>Bumped when the shape's own settings change.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>Transform signature the static body or the owner's shape was last built from.</summary>
    internal long SyncedSignature { get; set; }

    internal int BuiltShapeVersion { get; set; }

    internal Vector3 BuiltScale { get; set; }

    /// <summary>Builds the shape, <paramref name="scale"/> being the object's world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, Vector3 offset, Quaternion rotation);

    /// <summary>The shape's centre in the object's local space.</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>The shape's volume at a world scale (weights the automatic centre of mass and the mass split).</summary>
    internal abstract float Volume(Vector3 scale);

    protected void ShapeChanged() => ShapeVersion++;

    protected internal override void OnEnabled() => Object.Runtime?.Physics.AddCollider(this);

    protected internal override void OnDisabled() => Object.Runtime?.Physics.RemoveCollider(this);
}
