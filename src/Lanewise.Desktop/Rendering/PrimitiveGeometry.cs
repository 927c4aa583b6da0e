using System.Numerics;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// Triangles of the built-in shapes whose raylib versions sit on their base: a cylinder and a cone of
/// diameter 1 and height 1, centred on the origin along Y, counter-clockwise seen from outside.
/// </summary>
internal static class PrimitiveGeometry
{
    public const int Segments = 20;

    public static (Vector3[] Positions, Vector3[] Normals, int[] Indices) Cylinder() => Build(topRadius: 0.5f);

    public static (Vector3[] Positions, Vector3[] Normals, int[] Indices) Cone() => Build(topRadius: 0f);

    private static (Vector3[], Vector3[], int[]) Build(float topRadius)
    {
        const float r = 0.5f, h = 0.5f;
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var idx = new List<int>();

        // Side: a ring at the bottom and one at the top, normals tilted for the cone.
        float slope = (r - topRadius) / (2 * h);
        for (int i = 0; i <= Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            var radial = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
            var n = Vector3.Normalize(radial + new Vector3(0, slope, 0));
            pos.Add(radial * r + new Vector3(0, -h, 0));
            nrm.Add(n);
            pos.Add(radial * topRadius + new Vector3(0, h, 0));
            nrm.Add(n);
        }

        for (int i = 0; i < Segments; i++)
        {
            int b0 = 2 * i, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            idx.AddRange([b0, b1, t1]);
            if (topRadius > 0)
            {
                idx.AddRange([b0, t1, t0]);
            }
        }

        Cap(pos, nrm, idx, -h, r, down: true);
        if (topRadius > 0)
        {
            Cap(pos, nrm, idx, h, topRadius, down: false);
        }

        return (pos.ToArray(), nrm.ToArray(), idx.ToArray());
    }

    private static void Cap(List<Vector3> pos, List<Vector3> nrm, List<int> idx, float y, float radius, bool down)
    {
        var n = down ? -Vector3.UnitY : Vector3.UnitY;
        int centre = pos.Count;
        pos.Add(new Vector3(0, y, 0));
        nrm.Add(n);
        for (int i = 0; i <= Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            pos.Add(new Vector3(MathF.Cos(a) * radius, y, -MathF.Sin(a) * radius));
            nrm.Add(n);
        }

        for (int i = 0; i < Segments; i++)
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
