using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Lanewise.Engine.Physics;

/// <summary>Ray and overlap queries against the current world.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Casts a ray and returns the nearest solid collider within <paramref name="maxDistance"/> that the
    /// filter accepts (triggers are never hit). The direction need not be normalised.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, Func<Collider, bool>? filter = null)
    {
        hit = default;
        float len = direction.Length();
        if (_disposed || len < 1e-9f || !(maxDistance > 0))
        {
            return false;
        }

        RebuildDirty();
        var dir = direction / len;
        _rayFilter = filter;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        try
        {
            found = _world.DynamicTree.RayCast(origin, dir, maxDistance, _rayPre, null, out proxy, out normal, out lambda);
        }
        finally
        {
            _rayFilter = null;
        }

        if (!found || proxy == null || ColliderOf(proxy) is not { } collider)
        {
            return false;
        }

        hit = new RayHit(origin + dir * lambda, normal, lambda, collider);
        return true;
    }

    /// <summary>
    /// The colliders overlapping a box (centre, half size, rotation in world space), in creation order.
    /// Triggers are left out unless <paramref name="includeTriggers"/> is set.
    /// </summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfSize, Quaternion rotation, bool includeTriggers = false)
    {
        var result = new List<Collider>();
        if (_disposed)
        {
            return result;
        }

        RebuildDirty();
        var half = Vector3.Abs(halfSize);
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        var aabb = new JBoundingBox(center - extent, center + extent);
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, aabb);
        var query = new BoxSupport(half);
        JQuaternion qr = rotation;
        JVector qc = center;
        foreach (var proxy in _candidates)
        {
            var c = ColliderOf(proxy);
            if (c == null || (c.IsTrigger && !includeTriggers) || result.Contains(c))
            {
                continue;
            }

            var shape = c.Shape!;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(query, shape, qr, body.Orientation, qc, body.Position))
            {
                result.Add(c);
            }
        }

        result.Sort((a, b) => a.Order.CompareTo(b.Order));
        return result;
    }

    private bool RayPre(IDynamicTreeProxy proxy) =>
        ColliderOf(proxy) is { IsTrigger: false } c && (_rayFilter == null || _rayFilter(c));

    /// <summary>Support map of a box centred at its origin, for exact overlap tests.</summary>
    private readonly struct BoxSupport(Vector3 half) : ISupportMappable
    {
        private readonly JVector _half = half;

        public void SupportMap(in JVector direction, out JVector result) =>
            result = new JVector(
                MathF.CopySign(_half.X, direction.X),
                MathF.CopySign(_half.Y, direction.Y),
                MathF.CopySign(_half.Z, direction.Z));

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
