using System.Numerics;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// Triangles of the built-in shapes whose raylib versions sit on their base: a cylinder and a cone of
/// diameter 1 and height 1, centred on the origin along Y, counter-clockwise seen from outside (the picture
/// wraps once round the side; each cap shows it whole), and a unit quad facing +Z with the picture upright.
/// </summary>
internal static class PrimitiveGeometry
{
    public const int Segments = 20;

    public static MeshData Cylinder(int segments = Segments) => Build(topRadius: 0.5f, segments);

    public static MeshData Cone(int segments = Segments) => Build(topRadius: 0f, segments);

    public static MeshData Quad() => new(
        [new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, -0.5f, 0)],
        [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        [0, 2, 1, 0, 3, 2]);

    private static MeshData Build(float topRadius, int segments)
    {
        const float r = 0.5f, h = 0.5f;
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();

        // Side: a ring at the bottom and one at the top, normals tilted for the cone.
        float slope = (r - topRadius) / (2 * h);
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var radial = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
            var n = Vector3.Normalize(radial + new Vector3(0, slope, 0));
            pos.Add(radial * r + new Vector3(0, -h, 0));
            nrm.Add(n);
            uv.Add(new Vector2(i / (float)segments, 1));
            pos.Add(radial * topRadius + new Vector3(0, h, 0));
            nrm.Add(n);
            uv.Add(new Vector2(i / (float)segments, 0));
        }

        for (int i = 0; i < segments; i++)
        {
            int b0 = 2 * i, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            idx.AddRange([b0, b1, t1]);
            if (topRadius > 0)
            {
                idx.AddRange([b0, t1, t0]);
            }
        }

        Cap(pos, nrm, uv, idx, -h, r, segments, down: true);
        if (topRadius > 0)
        {
            Cap(pos, nrm, uv, idx, h, topRadius, segments, down: false);
        }

        return new MeshData(pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }

    private static void Cap(List<Vector3> pos, List<Vector3> nrm, List<Vector2> uv, List<int> idx, float y, float radius, int segments, bool down)
    {
        var n = down ? -Vector3.UnitY : Vector3.UnitY;
        int centre = pos.Count;
        pos.Add(new Vector3(0, y, 0));
        nrm.Add(n);
        uv.Add(new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            pos.Add(new Vector3(MathF.Cos(a) * radius, y, -MathF.Sin(a) * radius));
            nrm.Add(n);
            uv.Add(new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f - MathF.Sin(a) * 0.5f));
        }

        for (int i = 0; i < segments; i++)
        {
            int a = centre + 1 + i, b = a + 1;
            if (down)
            {
                idx.AddRange([centre, b, a]);
            }
            else
            {
                idx.AddRange([centre, a, b]);
            }
        }
    }
}

/// <summary>Triangles ready to upload: one normal and texture coordinate per position.</summary>
public readonly record struct MeshData(Vector3[] Positions, Vector3[] Normals, Vector2[] TexCoords, int[] Indices);
