using System.Numerics;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// Turns a triangle soup (three vertices per triangle, as raylib's sphere generator gives) into an indexed
/// mesh, merging vertices whose position, normal and texture coordinate are all equal. The triangles stay
/// the same, in the same order; only the copies go, so software GL shades each corner once instead of once
/// per triangle that meets there.
/// </summary>
public static class MeshWelder
{
    public static MeshData Weld(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> texCoords)
    {
        var slots = new Dictionary<(Vector3, Vector3, Vector2), int>();
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uv = new List<Vector2>();
        var indices = new int[positions.Length - positions.Length % 3];
        for (int v = 0; v < indices.Length; v++)
        {
            var n = v < normals.Length ? normals[v] : Vector3.Zero;
            var t = v < texCoords.Length ? texCoords[v] : Vector2.Zero;
            var key = (positions[v], n, t);
            if (!slots.TryGetValue(key, out int slot))
            {
                slot = pos.Count;
                slots[key] = slot;
                pos.Add(positions[v]);
                nrm.Add(n);
                uv.Add(t);
            }

            indices[v] = slot;
        }

        return new MeshData(pos.ToArray(), nrm.ToArray(), uv.ToArray(), indices);
    }
}
