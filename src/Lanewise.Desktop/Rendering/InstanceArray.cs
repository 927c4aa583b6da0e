using System.Numerics;

namespace Lanewise.Desktop.Rendering;

/// <summary>A growing array of packed instance transforms for one instanced draw, reused from frame to frame.</summary>
public abstract class InstanceArray
{
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[64];

    public int Count { get; internal set; }

    internal void Append(in Matrix4x4 m)
    {
        if (Count == Transforms.Length)
        {
            var bigger = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, bigger, Count);
            Transforms = bigger;
        }

        Transforms[Count++] = m;
    }
}
