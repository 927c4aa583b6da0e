using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.content.cars;

/// <summary>
/// A six-faced solid whose top face may be shorter and narrower than its bottom: the tapered shapes of
/// car bodies and cabins (bonnet slopes, windscreens, tailgates). Dimensions in metres; the bottom face
/// sits at y = 0.
/// </summary>
public static class Prism
{
    /// <param name="bottomZ">Back and front z of the bottom face.</param>
    /// <param name="topZ">Back and front z of the top face.</param>
    public static Mesh Create(string name, float bottomWidth, (float Back, float Front) bottomZ, float topWidth, (float Back, float Front) topZ, float height)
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
}
