using System.Numerics;
using Lanewise.Desktop.Rendering;

namespace Lanewise.Tests.Desktop;

public class MeshWelderTests
{
    [Fact]
    public void Shared_corners_merge_and_every_triangle_keeps_its_corners_in_order()
    {
        // Two triangles of a square sharing an edge, then a third on the same corner with another normal.
        Vector3 a = new(0, 0, 0), b = new(1, 0, 0), c = new(1, 1, 0), d = new(0, 1, 0);
        Vector3[] positions = [a, b, c, a, c, d, a, b, d];
        Vector3[] normals = [.. Enumerable.Repeat(Vector3.UnitZ, 6), -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        Vector2[] uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1), new(0, 0), new(1, 0), new(0, 1)];

        var welded = MeshWelder.Weld(positions, normals, uvs);

        Assert.Equal(4 + 3, welded.Positions.Length); // the back-facing triangle shares no corner
        Assert.Equal(positions.Length, welded.Indices.Length);
        for (int i = 0; i < positions.Length; i++)
        {
            int v = welded.Indices[i];
            Assert.Equal((positions[i], normals[i], uvs[i]), (welded.Positions[v], welded.Normals[v], welded.TexCoords[v]));
        }
    }
}
