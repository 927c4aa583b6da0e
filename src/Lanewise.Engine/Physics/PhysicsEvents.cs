using Jitter2.Collision;
using Jitter2.Dynamics;
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Physics;

/// <summary>
/// Works out zone overlaps after each step and the solid contacts that began during it, and delivers them
/// in creation order. Overlaps are found by querying around every collider that moves with a rigid body,
/// so zones see dynamic and kinematic movers alike, and a moving zone sees statics.
/// </summary>
internal sealed class PhysicsEvents
{
    private readonly PhysicsWorld _physics;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private HashSet<Pair> _inside = new();
    private HashSet<Pair> _found = new();
    private readonly List<Pair> _sorted = new();
    private readonly List<(Pair pair, Kind kind, int epochA, int epochB)> _queue = new();
    private readonly HashSet<(ulong, ulong)> _hitKeys = new();
    private readonly List<(Pair pair, float speed)> _hits = new();
    private readonly List<Component> _targets = new();

    public PhysicsEvents(PhysicsWorld physics)
    {
        _physics = physics;
        BeginCollide = OnBeginCollide;
    }

    private enum Kind
    {
        Enter,
        Stay,
        Leave,
        Hit,
    }

    /// <summary>Handler for the Jitter bodies' contact-begin event.</summary>
    public Action<Arbiter> BeginCollide { get; }

    public void BeginStep()
    {
        _hitKeys.Clear();
    }

    /// <summary>Finds every overlapping pair in which a trigger and a rigid body take part.</summary>
    public void FindOverlaps()
    {
        _found.Clear();
        var tree = _physics.Tree;
        foreach (var rb in _physics.Bodies)
        {
            var body = rb.Body!;
            foreach (var c in rb.Colliders)
            {
                var shape = c.Shape;
                if (shape == null)
                {
                    continue;
                }

                _candidates.Clear();
                var box = shape.WorldBoundingBox;
                tree.Query(_candidates, box);
                foreach (var proxy in _candidates)
                {
                    var other = _physics.ColliderOf(proxy);
                    if (other == null || other == c || other.Owner == rb || (!c.IsTrigger && !other.IsTrigger))
                    {
                        continue;
                    }

                    // Two moving colliders find each other twice; the one created first does the test.
                    if (other.Owner != null && other.Order < c.Order)
                    {
                        continue;
                    }

                    var otherShape = other.Shape!;
                    var otherBody = otherShape.RigidBody;
                    if (NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position))
                    {
                        _found.Add(Pair.Of(c, other));
                    }
                }
            }
        }
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (!_hitKeys.Add((key.Key1, key.Key2)))
        {
            return; // both bodies raise it
        }

        var a = _physics.ColliderOf(key.Key1);
        var b = _physics.ColliderOf(key.Key2);
        if (a == null || b == null || a.IsTrigger || b.IsTrigger)
        {
            return;
        }

        var speed = (arbiter.Body1.Velocity - arbiter.Body2.Velocity).Length();
        _hits.Add((Pair.Of(a, b), speed));
    }

    /// <summary>A collider left the world: its overlaps end silently, and events queued for it are dropped.</summary>
    public void Forget(Collider c)
    {
        if (_inside.Count > 0)
        {
            _inside.RemoveWhere(p => p.A == c || p.B == c);
        }

        _found.RemoveWhere(p => p.A == c || p.B == c);
    }

    public void Deliver()
    {
        _queue.Clear();
        _sorted.Clear();
        foreach (var p in _inside)
        {
            if (!_found.Contains(p))
            {
                _sorted.Add(p);
            }
        }

        _sorted.Sort();
        foreach (var p in _sorted)
        {
            _queue.Add((p, Kind.Leave, p.A.Epoch, p.B.Epoch));
        }

        _sorted.Clear();
        _sorted.AddRange(_found);
        _sorted.Sort();
        foreach (var p in _sorted)
        {
            _queue.Add((p, _inside.Contains(p) ? Kind.Stay : Kind.Enter, p.A.Epoch, p.B.Epoch));
        }

        (_inside, _found) = (_found, _inside);
        _found.Clear();

        _hits.Sort((x, y) => x.pair.CompareTo(y.pair));
        var hits = _hits.ToArray();
        _hits.Clear();

        foreach (var (pair, kind, ea, eb) in _queue)
        {
            if (Valid(pair, ea, eb))
            {
                Send(pair.A, pair.B, kind, 0);
                if (Valid(pair, ea, eb))
                {
                    Send(pair.B, pair.A, kind, 0);
                }
            }
        }

        foreach (var (pair, speed) in hits)
        {
            if (pair.A.Registered && pair.B.Registered)
            {
                Send(pair.A, pair.B, Kind.Hit, speed);
                Send(pair.B, pair.A, Kind.Hit, speed);
            }
        }
    }

    private static bool Valid(Pair p, int epochA, int epochB) =>
        p.A.Registered && p.B.Registered && p.A.Epoch == epochA && p.B.Epoch == epochB;

    /// <summary>Calls the hook on the enabled components of the collider's object, and of its body's object when that is another.</summary>
    private void Send(Collider self, Collider other, Kind kind, float speed)
    {
        _targets.Clear();
        _targets.AddRange(self.Object.Components);
        var bodyObject = self.Owner?.Object;
        if (bodyObject != null && bodyObject != self.Object)
        {
            _targets.AddRange(bodyObject.Components);
        }

        var targets = _targets.ToArray();
        Hit? hit = kind == Kind.Hit ? new Hit(other, speed) : null;
        var rt = _physics.Runtime;
        foreach (var t in targets)
        {
            if (!t.IsActiveAndEnabled)
            {
                continue;
            }

            switch (kind)
            {
                case Kind.Enter:
                    rt.Safely(t, () => t.OnZoneEnter(other), nameof(Component.OnZoneEnter));
                    break;
                case Kind.Stay:
                    rt.Safely(t, () => t.OnZoneStay(other), nameof(Component.OnZoneStay));
                    break;
                case Kind.Leave:
                    rt.Safely(t, () => t.OnZoneLeave(other), nameof(Component.OnZoneLeave));
                    break;
                default:
                    rt.Safely(t, () => t.OnHit(hit!), nameof(Component.OnHit));
                    break;
            }
        }
    }

    /// <summary>An unordered pair of colliders, stored with the one created first as <see cref="A"/>.</summary>
    private readonly record struct Pair(Collider A, Collider B) : IComparable<Pair>
    {
        public static Pair Of(Collider x, Collider y) => x.Order < y.Order ? new Pair(x, y) : new Pair(y, x);

        public int CompareTo(Pair other)
        {
            int c = A.Order.CompareTo(other.A.Order);
            return c != 0 ? c : B.Order.CompareTo(other.B.Order);
        }
    }
}
