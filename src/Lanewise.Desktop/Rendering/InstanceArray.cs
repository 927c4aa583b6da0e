using System.Numerics;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// A growing array of packed instance transforms for one instanced draw, each with a sort key, reused
/// from frame to frame.
/// </summary>
public abstract class InstanceArray
{
    private float[] _keys = new float[64];

    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[64];

    public int Count { get; internal set; }

    internal void Append(in Matrix4x4 m, float key = 0)
    {
        if (Count == Transforms.Length)
        {
            var bigger = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, bigger, Count);
            Transforms = bigger;
            Array.Resize(ref _keys, bigger.Length);
        }

        _keys[Count] = key;
        Transforms[Count++] = m;
    }

    /// <summary>Puts the instances in rising key order.</summary>
    internal void SortByKey() => Array.Sort(_keys, Transforms, 0, Count);
}
