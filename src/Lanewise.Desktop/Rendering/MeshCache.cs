using System.Numerics;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using static Raylib_cs.Raylib;
using GpuMesh = Raylib_cs.Mesh;
using Mesh = Lanewise.Engine.Rendering.Mesh;

namespace Lanewise.Desktop.Rendering;

/// <summary>GPU copies of the engine's meshes, uploaded on first use and kept by mesh id and level of detail.</summary>
public sealed class MeshCache : IDisposable
{
    private readonly Dictionary<(int Id, int Detail), GpuMesh> _meshes = new();

    public int Count => _meshes.Count;

    /// <summary>
    /// The uploaded mesh for <paramref name="mesh"/> at a level of detail (see MeshDetail; shapes without
    /// levels ignore it); null for a custom mesh without triangles.
    /// </summary>
    public GpuMesh? Get(Mesh mesh, int detail = MeshDetail.Full)
    {
        var key = (mesh.Id, MeshDetail.HasLevels(mesh.Shape) ? detail : MeshDetail.Full);
        if (_meshes.TryGetValue(key, out var gpu))
        {
            return gpu.TriangleCount > 0 ? gpu : null;
        }

        int level = key.Item2;
        gpu = mesh.Shape switch
        {
            MeshShape.Box => GenMeshCube(1, 1, 1),
            MeshShape.Sphere => Welded(GenMeshSphere(0.5f, MeshDetail.RingsOf(level), MeshDetail.SlicesOf(level))),
            MeshShape.Plane => GenMeshPlane(1, 1, 1, 1),
            MeshShape.Cylinder => Upload(PrimitiveGeometry.Cylinder(MeshDetail.SegmentsOf(level))),
            MeshShape.Cone => Upload(PrimitiveGeometry.Cone(MeshDetail.SegmentsOf(level))),
            MeshShape.Quad => Upload(PrimitiveGeometry.Quad()),
            _ => Upload(new MeshData(mesh.Positions, mesh.Normals, mesh.TexCoords, mesh.Indices)),
        };
        if (gpu.TriangleCount == 0)
        {
            Log.Warn($"Mesh '{mesh.Name}' has no triangles; it is not drawn.");
        }

        _meshes[key] = gpu;
        return gpu.TriangleCount > 0 ? gpu : null;
    }

    /// <summary>
    /// raylib's sphere comes as separate triangles, 1296 vertices for 432 triangles; shared corners
    /// bring it to a fifth of that with the very same triangles. Unloads the generated mesh.
    /// </summary>
    private static unsafe GpuMesh Welded(GpuMesh soup)
    {
        if (soup.Indices != null || soup.VertexCount == 0)
        {
            return soup;
        }

        var data = MeshWelder.Weld(
            new ReadOnlySpan<Vector3>(soup.Vertices, soup.VertexCount),
            new ReadOnlySpan<Vector3>(soup.Normals, soup.VertexCount),
            soup.TexCoords != null ? new ReadOnlySpan<Vector2>(soup.TexCoords, soup.VertexCount) : default);
        UnloadMesh(soup);
        return Upload(data);
    }

    /// <summary>
    /// Uploads triangles. raylib's index buffer is 16-bit, so a mesh with more vertices than that is
    /// expanded into unindexed triangles instead.
    /// </summary>
    private static unsafe GpuMesh Upload(MeshData data)
    {
        var (positions, normals, texCoords, indices) = data;
        var m = new GpuMesh();
        if (indices.Length == 0 || positions.Length == 0)
        {
            return m;
        }

        bool indexed = positions.Length <= ushort.MaxValue + 1;
        int vertexCount = indexed ? positions.Length : indices.Length;
        m.VertexCount = vertexCount;
        m.TriangleCount = indices.Length / 3;
        m.Vertices = (float*)MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        m.Normals = (float*)MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        m.TexCoords = (float*)MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        for (int v = 0; v < vertexCount; v++)
        {
            int src = indexed ? v : indices[v];
            var p = positions[src];
            var n = normals[src];
            m.Vertices[3 * v] = p.X;
            m.Vertices[3 * v + 1] = p.Y;
            m.Vertices[3 * v + 2] = p.Z;
            m.Normals[3 * v] = n.X;
            m.Normals[3 * v + 1] = n.Y;
            m.Normals[3 * v + 2] = n.Z;
            var t = src < texCoords.Length ? texCoords[src] : Vector2.Zero;
            m.TexCoords[2 * v] = t.X;
            m.TexCoords[2 * v + 1] = t.Y;
        }

        if (indexed)
        {
            m.Indices = (ushort*)MemAlloc((uint)(indices.Length * sizeof(ushort)));
            for (int i = 0; i < indices.Length; i++)
            {
                m.Indices[i] = (ushort)indices[i];
            }
        }

        UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in _meshes.Values)
        {
            if (m.VertexCount > 0)
            {
                UnloadMesh(m);
            }
        }

        _meshes.Clear();
    }
}
