using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Lanewise.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space (scaled by it).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override Vector3 LocalCenter => _center;

    internal override float Volume(Vector3 scale)
    {
        var s = WorldSize(scale);
        return s.X * s.Y * s.Z;
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var box = new BoxShape(WorldSize(scale));
        bool moved = offset.LengthSquared() > 1e-12f;
        bool turned = MathF.Abs(rotation.W) < 0.999999f;
        if (!moved && !turned)
        {
            return box;
        }

        return new TransformedShape(box, offset, JMatrix.CreateFromQuaternion(rotation));
    }

    // Jitter rejects empty boxes; a flat one keeps a sliver of thickness.
    private Vector3 WorldSize(Vector3 scale) => Vector3.Max(Vector3.Abs(_size * scale), new Vector3(1e-3f));
}
