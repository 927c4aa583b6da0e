using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Geometry;

/// <summary>A thin torus lying in the XZ plane round the Y axis: the rim of a steering wheel.</summary>
public static class Ring
{
    /// <param name="radius">Distance from the centre to the middle of the tube.</param>
    /// <param name="tube">The tube's radius.</param>
    public static Mesh Create(string name, float radius, float tube, int segments = 24, int sides = 6)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (int j = 0; j <= sides; j++)
            {
                float b = j * MathF.Tau / sides;
                var n = outward * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                positions.Add(outward * radius + n * tube);
                normals.Add(n);
            }
        }

        int row = sides + 1;
        for (int i = 0; i < segments; i++)
        {
            for (int j = 0; j < sides; j++)
            {
                int p = i * row + j, q = p + row;
                // Counter-clockwise seen from outside the tube.
                indices.AddRange([p, p + 1, q, q, p + 1, q + 1]);
            }
        }

        return new Mesh(name, positions.ToArray(), normals.ToArray(), indices.ToArray());
    }
}
