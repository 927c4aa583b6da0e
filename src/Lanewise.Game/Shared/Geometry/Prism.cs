using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Geometry;

/// <summary>
/// A six-faced solid whose top face may be shorter and narrower than its bottom: the tapered shapes of
/// car bodies and cabins (bonnet slopes, windscreens, tailgates). Dimensions in metres; the bottom face
/// sits at y = 0.
/// </summary>
public static class Prism
{
    /// <param name="bottomZ">Back and front z of the bottom face.</param>
    /// <param name="topZ">Back and front z of the top face.</param>
    /// <param name="hole">
    /// Optional opening in the top face (back and front z, half width): the garage cars' lower bodies are open
    /// under the cabin so the interior below the window line can be seen from the driver's seat.
    /// </param>
    public static Mesh Create(string name, float bottomWidth, (float Back, float Front) bottomZ, float topWidth, (float Back, float Front) topZ, float height,
        (float Back, float Front, float HalfWidth)? hole = null)
    {
        float bw = bottomWidth / 2, tw = topWidth / 2;
        Vector3[] c =
        [
            new(-bw, 0, bottomZ.Back), new(bw, 0, bottomZ.Back), new(bw, 0, bottomZ.Front), new(-bw, 0, bottomZ.Front),
            new(-tw, height, topZ.Back), new(tw, height, topZ.Back), new(tw, height, topZ.Front), new(-tw, height, topZ.Front),
        ];
        int[][] faces =
        [
            [0, 1, 2, 3], [4, 5, 6, 7], [0, 1, 5, 4], [3, 2, 6, 7], [0, 3, 7, 4], [1, 2, 6, 5],
        ];
        var centre = Vector3.Zero;
        foreach (var v in c)
        {
            centre += v / c.Length;
        }

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var f in faces)
        {
            if (hole is { } h && f[0] == 4)
            {
                // The top face as four quads round the opening.
                float y = height;
                Vector3 P(float x, float z) => new(x, y, z);
                TopQuad(positions, normals, indices, P(-tw, topZ.Back), P(tw, h.Back));
                TopQuad(positions, normals, indices, P(-tw, h.Front), P(tw, topZ.Front));
                TopQuad(positions, normals, indices, P(-tw, h.Back), P(-h.HalfWidth, h.Front));
                TopQuad(positions, normals, indices, P(h.HalfWidth, h.Back), P(tw, h.Front));
                continue;
            }

            var a = c[f[0]];
            var b = c[f[1]];
            var d = c[f[2]];
            var n = Vector3.Normalize(Vector3.Cross(b - a, d - a));
            var fc = (c[f[0]] + c[f[1]] + c[f[2]] + c[f[3]]) / 4;
            bool flip = Vector3.Dot(n, fc - centre) < 0;
            if (flip)
            {
                n = -n;
            }

            int start = positions.Count;
            foreach (int i in f)
            {
                positions.Add(c[i]);
                normals.Add(n);
            }

            int[] tri = flip ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
            foreach (int t in tri)
            {
                indices.Add(start + t);
            }
        }

        return new Mesh(name, positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    /// <summary>An upward-facing rectangle between two opposite corners (min x/z and max x/z).</summary>
    private static void TopQuad(List<Vector3> positions, List<Vector3> normals, List<int> indices, Vector3 min, Vector3 max)
    {
        int start = positions.Count;
        positions.AddRange([min, new Vector3(min.X, min.Y, max.Z), max, new Vector3(max.X, min.Y, min.Z)]);
        normals.AddRange([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }
}
