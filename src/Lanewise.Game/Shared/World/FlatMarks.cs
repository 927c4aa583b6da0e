using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.World;

/// <summary>
/// Collects painted road marks (flat rectangles facing up) and turns them into one mesh, so a road's
/// dashes, stop lines and zebra stripes cost one renderer instead of dozens.
/// </summary>
public sealed class FlatMarks
{
    private readonly List<Vector3> _positions = new();
    private readonly List<int> _indices = new();

    public int Count => _positions.Count / 4;

    /// <summary>A mark centred at (x, z) at height y, <paramref name="width"/> across X and <paramref name="length"/> along Z.</summary>
    public void Add(float x, float y, float z, float width, float length)
    {
        int i = _positions.Count;
        float hw = width / 2, hl = length / 2;
        _positions.Add(new Vector3(x - hw, y, z - hl));
        _positions.Add(new Vector3(x + hw, y, z - hl));
        _positions.Add(new Vector3(x + hw, y, z + hl));
        _positions.Add(new Vector3(x - hw, y, z + hl));

        // Counter-clockwise seen from above.
        _indices.AddRange([i, i + 3, i + 2, i, i + 2, i + 1]);
    }

    /// <summary>Adds the marks as one renderer on a new child of <paramref name="parent"/> (nothing when empty).</summary>
    public SceneObject? Build(SceneObject parent, string name, Material material)
    {
        if (_positions.Count == 0)
        {
            return null;
        }

        var normals = Enumerable.Repeat(Vector3.UnitY, _positions.Count).ToArray();
        var mesh = new Mesh(name, _positions.ToArray(), normals, _indices.ToArray());
        var o = parent.AddChild(name);
        o.AddComponent(new MeshRenderer(mesh, material) { IsStatic = true });
        return o;
    }
}
