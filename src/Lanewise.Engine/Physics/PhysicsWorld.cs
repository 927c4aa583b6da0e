using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Lanewise.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Lanewise.Engine.Physics;

/// <summary>
/// The physics world behind the engine's facade: one Jitter world stepped single-threaded at the fixed
/// 50 Hz step with two substeps (deterministic). Before each step it pushes transforms written by game
/// code into the bodies, after it writes dynamic poses back to their objects (each body keeps its last two
/// step poses, to be drawn between them) and works out zone overlaps;
/// <see cref="DeliverEvents"/> then calls the zone and hit hooks.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly HashSet<Collider> _statics = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly PhysicsEvents _events;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private Func<Collider, bool>? _rayFilter;
    private bool _disposed;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        _world = new World
        {
            // 50 Hz is above Jitter's 1/60 s step limit. Statics may sleep (cheaper); rigid bodies never do.
            SubstepCount = 2,
            Gravity = new JVector(0, -9.81f, 0),
        };
        _world.BroadPhaseFilter = new TriggerFilter(this);
        _events = new PhysicsEvents(this);
        _rayPre = RayPre;
    }

    internal Runtime Runtime => _runtime;

    /// <summary>World gravity in m/s² (default 9.81 down). Bodies with UseGravity off ignore it.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Number of Jitter bodies (statics included); for diagnostics and tests.</summary>
    public int BodyCount => _statics.Count + _bodies.Count;

    internal IReadOnlyList<RigidBody> Bodies => _bodies;

    /// <summary>
    /// How far game time has moved past the last physics step, as a fraction of a step (0 to 1). Bodies are
    /// drawn this far between their last two step poses. Meaningful after the frame's physics steps.
    /// </summary>
    public float InterpolationFraction =>
        (float)Math.Clamp(_runtime.Time.PhysicsAccumulator / Timing.GameTime.PhysicsStep, 0.0, 1.0);

    /// <summary>The draw stamp of the last marking of objects under bodies (see Rendering.RenderPose).</summary>
    internal long DrawStamp { get; set; }

    /// <summary>The frame <see cref="DrawStamp"/> was taken in.</summary>
    internal long DrawStampFrame { get; set; } = -1;

    internal DynamicTree Tree => _world.DynamicTree;

    internal Collider? ColliderOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s && _byShape.TryGetValue(s.ShapeId, out var c) ? c : null;

    internal Collider? ColliderOf(ulong shapeId) => _byShape.TryGetValue(shapeId, out var c) ? c : null;

    // ---- stepping -----------------------------------------------------------------------------

    internal void Step(float dt)
    {
        if (_disposed)
        {
            return;
        }

        SyncStatics();

        // Nothing moves in a world without rigid bodies: statics alone never touch, so skip the solver.
        if (_bodies.Count == 0)
        {
            return;
        }

        foreach (var rb in _bodies)
        {
            PreStep(rb, dt);
        }

        _events.BeginStep();
        _world.Step(dt, multiThread: false);

        foreach (var rb in _bodies)
        {
            PostStep(rb);
        }

        _events.FindOverlaps();
    }

    internal void DeliverEvents()
    {
        if (!_disposed)
        {
            _events.Deliver();
        }
    }

    private void PreStep(RigidBody rb, float dt)
    {
        var jb = rb.Body!;
        var root = rb.Object;
        if (Signature(root, null) != rb.SyncedSignature)
        {
            // Game code placed the object: teleport the body, keep its velocity.
            var rot = root.Rotation;
            jb.Orientation = rot;
            jb.Position = root.Position + Vector3.Transform(rb.BuiltCenterOfMass, rot);
            rb.SyncedSignature = Signature(root, null);
            rb.RecordTeleport();
            if (root.WorldScale != rb.BuiltScale)
            {
                rb.ShapesDirty = true;
            }
        }

        if (!rb.ShapesDirty)
        {
            foreach (var c in rb.Colliders)
            {
                if (ShapeSignature(c, root) != c.SyncedSignature)
                {
                    rb.ShapesDirty = true;
                    break;
                }
            }
        }

        if (rb.ShapesDirty)
        {
            RebuildShapes(rb);
        }

        if (rb.IsKinematic)
        {
            PrepareKinematic(rb, jb, dt);
            return;
        }

        foreach (var (impulse, at) in rb.PendingImpulses)
        {
            JVector j = impulse;
            if (at is { } p)
            {
                JVector jp = p;
                jb.ApplyImpulse(j, jp);
            }
            else
            {
                jb.ApplyImpulse(j);
            }
        }

        rb.PendingImpulses.Clear();

        float linear = MathF.Max(0f, 1f - rb.Drag * dt);
        if (linear != 1f)
        {
            jb.Velocity *= linear;
        }

        float angular = MathF.Max(0f, 1f - rb.AngularDrag * dt);
        if (angular != 1f)
        {
            jb.AngularVelocity *= angular;
        }
    }

    private static void PrepareKinematic(RigidBody rb, JBody jb, float dt)
    {
        rb.PendingImpulses.Clear();
        if (rb.TargetPosition == null && rb.TargetRotation == null)
        {
            return;
        }

        Quaternion current = jb.Orientation;
        var targetRot = rb.TargetRotation ?? current;
        var targetPos = rb.TargetPosition ?? (Vector3)jb.Position - Vector3.Transform(rb.BuiltCenterOfMass, current);
        var targetCom = targetPos + Vector3.Transform(rb.BuiltCenterOfMass, targetRot);
        jb.Velocity = (targetCom - (Vector3)jb.Position) / dt;
        var delta = Quaternion.Normalize(targetRot * Quaternion.Inverse(current));
        if (delta.W < 0)
        {
            delta = -delta;
        }

        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float len = axis.Length();
        jb.AngularVelocity = len > 1e-7f ? axis / len * (angle / dt) : Vector3.Zero;
    }

    private void PostStep(RigidBody rb)
    {
        var jb = rb.Body!;
        if (rb.IsKinematic && (rb.TargetPosition != null || rb.TargetRotation != null))
        {
            // Land exactly on the target, then go back to the velocity game code gave the body. Each
            // pose write re-files the body in the broad phase, so a value it already has is not written.
            Quaternion rot = rb.TargetRotation ?? (Quaternion)jb.Orientation;
            if (rb.TargetRotation != null && (Quaternion)jb.Orientation != rot)
            {
                jb.Orientation = rot;
            }

            if (rb.TargetPosition is { } tp)
            {
                Vector3 com = tp + Vector3.Transform(rb.BuiltCenterOfMass, rot);
                if ((Vector3)jb.Position != com)
                {
                    jb.Position = com;
                }
            }

            jb.Velocity = rb.KinematicVelocity;
            jb.AngularVelocity = rb.KinematicAngularVelocity;
            rb.TargetPosition = null;
            rb.TargetRotation = null;
        }

        var root = rb.Object;
        Quaternion q = jb.Orientation;
        root.Rotation = q;
        root.Position = (Vector3)jb.Position - Vector3.Transform(rb.BuiltCenterOfMass, q);
        rb.SyncedSignature = Signature(root, null);
        rb.RecordStepPose();
    }

    private void SyncStatics()
    {
        foreach (var c in _statics)
        {
            if (ShapeSignature(c, null) != c.SyncedSignature)
            {
                PlaceStatic(c);
            }
        }
    }

    // ---- registration -------------------------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        if (_disposed || c.Registered)
        {
            return;
        }

        c.Registered = true;
        c.Epoch++;
        Attach(c, FindOwner(c));
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered)
        {
            return;
        }

        _events.Forget(c);
        Detach(c);
        c.Registered = false;
    }

    internal void AddBody(RigidBody rb)
    {
        if (_disposed || rb.Body != null)
        {
            return;
        }

        var velocity = rb.Velocity;
        var angularVelocity = rb.AngularVelocity;
        var jb = _world.CreateRigidBody();
        jb.Tag = rb;
        jb.Damping = (0f, 0f);
        jb.DeactivationTime = TimeSpan.MaxValue;
        jb.BeginCollide += _events.BeginCollide;
        rb.Body = jb;
        rb.ApplyMotionType();
        var root = rb.Object;
        jb.Orientation = root.Rotation;
        jb.Position = root.Position;
        jb.Velocity = velocity;
        jb.AngularVelocity = angularVelocity;
        rb.ShapesDirty = true;
        rb.ResetPoses();
        _bodies.Add(rb);

        // Colliders below that were static or belonged to a body further up now move with this one.
        foreach (var c in root.GetComponentsInChildren<Collider>())
        {
            if (c.Registered && c.Owner != rb && FindOwner(c) == rb)
            {
                Detach(c);
                Attach(c, rb);
            }
        }

        RebuildShapes(rb);
    }

    internal void RemoveBody(RigidBody rb)
    {
        if (rb.Body == null)
        {
            return;
        }

        rb.SaveVelocities();
        var colliders = rb.Colliders.ToArray();
        foreach (var c in colliders)
        {
            Detach(c);
        }

        if (!_disposed)
        {
            rb.Body.BeginCollide -= _events.BeginCollide;
            _world.Remove(rb.Body);
        }

        rb.Body = null;
        _bodies.Remove(rb);
        foreach (var c in colliders)
        {
            Attach(c, FindOwner(c));
        }
    }

    private static RigidBody? FindOwner(Collider c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
        {
            foreach (var comp in o.Components)
            {
                if (comp is RigidBody rb && rb.Body != null && rb.IsActiveAndEnabled)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    private void Attach(Collider c, RigidBody? owner)
    {
        if (_disposed)
        {
            return;
        }

        c.Owner = owner;
        if (owner != null)
        {
            InsertByOrder(owner.Colliders, c);
            owner.ShapesDirty = true;
            return;
        }

        var jb = _world.CreateRigidBody();
        jb.Tag = c;
        jb.MotionType = MotionType.Static;
        c.StaticBody = jb;
        _statics.Add(c);
        PlaceStatic(c);
    }

    private void Detach(Collider c)
    {
        if (c.Shape != null)
        {
            _byShape.Remove(c.Shape.ShapeId);
        }

        if (c.Owner is { } owner)
        {
            owner.Colliders.Remove(c);
            owner.ShapesDirty = true;
            if (owner.Body != null && c.Shape != null && !_disposed)
            {
                owner.Body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            }
        }
        else if (c.StaticBody != null)
        {
            if (!_disposed)
            {
                _world.Remove(c.StaticBody);
            }

            _statics.Remove(c);
        }

        c.Shape = null;
        c.StaticBody = null;
        c.Owner = null;
    }

    private static void InsertByOrder(List<Collider> list, Collider c)
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].Order > c.Order)
        {
            i--;
        }

        list.Insert(i, c);
    }

    // ---- shapes ---------------------------------------------------------------------------------

    /// <summary>Places a static collider's body at its object (rebuilding the box when its size or scale changed).</summary>
    private void PlaceStatic(Collider c)
    {
        var jb = c.StaticBody!;
        var obj = c.Object;
        var scale = obj.WorldScale;
        if (c.Shape == null || c.BuiltShapeVersion != c.ShapeVersion || c.BuiltScale != scale)
        {
            if (c.Shape != null)
            {
                _byShape.Remove(c.Shape.ShapeId);
                jb.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            }

            var shape = c.CreateShape(scale, Vector3.Zero, Quaternion.Identity);
            jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.Shape = shape;
            c.BuiltShapeVersion = c.ShapeVersion;
            c.BuiltScale = scale;
            _byShape[shape.ShapeId] = c;
        }

        jb.Orientation = obj.Rotation;
        jb.Position = Vector3.Transform(c.LocalCenter, obj.WorldMatrix);
        c.SyncedSignature = ShapeSignature(c, null);
    }

    /// <summary>Builds a body's compound shape from its colliders, around its centre of mass, and sets its mass.</summary>
    private void RebuildShapes(RigidBody rb)
    {
        var jb = rb.Body!;
        var root = rb.Object;
        foreach (var c in rb.Colliders)
        {
            if (c.Shape != null)
            {
                _byShape.Remove(c.Shape.ShapeId);
                c.Shape = null;
            }
        }

        jb.ClearShapes(MassInertiaUpdateMode.Preserve);

        var rootPos = root.Position;
        var rootRot = root.Rotation;
        var inv = Quaternion.Inverse(rootRot);
        int n = rb.Colliders.Count;
        var offsets = new Vector3[n];
        var rotations = new Quaternion[n];
        var scales = new Vector3[n];
        Vector3 weighted = Vector3.Zero;
        float volume = 0;
        for (int i = 0; i < n; i++)
        {
            var c = rb.Colliders[i];
            var obj = c.Object;
            scales[i] = obj.WorldScale;
            offsets[i] = Vector3.Transform(Vector3.Transform(c.LocalCenter, obj.WorldMatrix) - rootPos, inv);
            rotations[i] = Quaternion.Normalize(inv * obj.Rotation);
            if (!c.IsTrigger)
            {
                float v = c.Volume(scales[i]);
                weighted += offsets[i] * v;
                volume += v;
            }
        }

        rb.AutoCenterOfMass = volume > 0 ? weighted / volume : Vector3.Zero;
        var com = rb.CenterOfMass;
        rb.BuiltCenterOfMass = com;
        rb.BuiltScale = root.WorldScale;

        var solid = JSymmetricMatrix.Zero;
        float solidMass = 0;
        var shapes = new List<RigidBodyShape>(n);
        for (int i = 0; i < n; i++)
        {
            var c = rb.Colliders[i];
            var shape = c.CreateShape(scales[i], offsets[i] - com, rotations[i]);
            c.Shape = shape;
            c.SyncedSignature = ShapeSignature(c, root);
            _byShape[shape.ShapeId] = c;
            shapes.Add(shape);
            if (!c.IsTrigger)
            {
                shape.CalculateMassInertia(out var inertia, out _, out float m);
                solid += inertia;
                solidMass += m;
            }
        }

        if (shapes.Count > 0)
        {
            jb.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        }

        if (solidMass > 0)
        {
            jb.SetMassInertia(solid * (rb.Mass / solidMass), rb.Mass);
        }
        else
        {
            jb.SetMassInertia(rb.Mass);
        }

        jb.Orientation = rootRot;
        jb.Position = rootPos + Vector3.Transform(com, rootRot);
        rb.SyncedSignature = Signature(root, null);
        rb.ShapesDirty = false;
    }

    /// <summary>Rebuilds bodies whose colliders changed since the last step (so queries see new objects at once).</summary>
    private void RebuildDirty()
    {
        foreach (var rb in _bodies)
        {
            if (rb.ShapesDirty)
            {
                RebuildShapes(rb);
            }
        }
    }

    /// <summary>
    /// A cheap stand-in for "this transform chain changed": the sum of the local-transform versions from the
    /// object up to <paramref name="stop"/> (exclusive). Versions only grow, so any write changes it.
    /// </summary>
    private static long Signature(SceneObject obj, SceneObject? stop)
    {
        long sum = 0;
        int depth = 0;
        for (var o = obj; o != null && o != stop; o = o.Parent)
        {
            sum += o.TransformVersion;
            depth++;
        }

        return (sum << 8) | (uint)(depth & 0xFF);
    }

    private static long ShapeSignature(Collider c, SceneObject? stop) => Signature(c.Object, stop) * 31 + c.ShapeVersion;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _world.Dispose();
    }

    /// <summary>Keeps triggers (they only report overlaps) and ray-only surfaces out of contact solving.</summary>
    private sealed class TriggerFilter(PhysicsWorld physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = physics.ColliderOf(proxyA);
            var b = physics.ColliderOf(proxyB);
            return a != null && b != null && !a.IsTrigger && !b.IsTrigger && !a.RaysOnly && !b.RaysOnly;
        }
    }
}
