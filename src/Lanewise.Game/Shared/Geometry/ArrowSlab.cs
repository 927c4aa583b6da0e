using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Geometry;

/// <summary>
/// A flat arrow with thickness, pointing along +Z and lying in the XZ plane (its face looks up +Y): a
/// shaft and a wide head. Its face and its edges are separate meshes, so the two can take different
/// shades and the shape keeps its edge from every side.
/// </summary>
public sealed record ArrowSlab(float ShaftHalfWidth, float HeadHalfWidth, float Tail, float Neck, float Tip, float Thickness)
{
    /// <summary>The same arrow grown by <paramref name="margin"/> all round (its head's slanted edges too): an outline for behind it.</summary>
    public ArrowSlab Grown(float margin, float thickness)
    {
        // The head's sides slant, so its tip and corners move further than the margin to keep the rim even.
        float slant = MathF.Sqrt(1f + MathF.Pow((Tip - Neck) / HeadHalfWidth, 2));
        return new ArrowSlab(ShaftHalfWidth + margin, HeadHalfWidth + margin * (1f + slant) * 0.9f, Tail - margin, Neck - margin, Tip + margin * slant, thickness);
    }

    /// <summary>The outline in (x, z), round from the tail's left corner by the head and the tip.</summary>
    public Vector2[] Outline() =>
    [
        new(-ShaftHalfWidth, Tail), new(-ShaftHalfWidth, Neck), new(-HeadHalfWidth, Neck), new(0, Tip),
        new(HeadHalfWidth, Neck), new(ShaftHalfWidth, Neck), new(ShaftHalfWidth, Tail),
    ];

    /// <summary>The upper face, at y = Thickness / 2.</summary>
    public Mesh Face(string name)
    {
        var b = new Builder();
        float y = Thickness / 2;
        AddFlat(b, y, Vector3.UnitY);
        return b.Build(name);
    }

    /// <summary>The lower face and the edges round the outline.</summary>
    public Mesh Edges(string name)
    {
        var b = new Builder();
        float top = Thickness / 2, bottom = -Thickness / 2;
        AddFlat(b, bottom, -Vector3.UnitY);
        var o = Outline();
        for (int i = 0; i < o.Length; i++)
        {
            var p = o[i];
            var q = o[(i + 1) % o.Length];
            var along = Vector2.Normalize(q - p);

            var side = new Vector2(-along.Y, along.X);
            if (Inside(o, (p + q) / 2 + side * 1e-3f))
            {
                side = -side;
            }

            var outward = new Vector3(side.X, 0, side.Y);

            b.Quad(new Vector3(p.X, bottom, p.Y), new Vector3(q.X, bottom, q.Y), new Vector3(q.X, top, q.Y), new Vector3(p.X, top, p.Y), outward);
        }

        return b.Build(name);
    }

    // Even-odd test of (x, z) against the outline.
    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    // The shaft's rectangle and the head's triangle at height y, facing n.
    private void AddFlat(Builder b, float y, Vector3 n)
    {
        b.Quad(new Vector3(-ShaftHalfWidth, y, Tail), new Vector3(ShaftHalfWidth, y, Tail), new Vector3(ShaftHalfWidth, y, Neck), new Vector3(-ShaftHalfWidth, y, Neck), n);
        b.Triangle(new Vector3(-HeadHalfWidth, y, Neck), new Vector3(HeadHalfWidth, y, Neck), new Vector3(0, y, Tip), n);
    }

    // Triangles wound counter-clockwise seen from the side their normal faces.
    private sealed class Builder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<int> _indices = [];

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 n)
        {
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), n) < 0)
            {
                (b, c) = (c, b);
            }

            int start = _positions.Count;
            _positions.AddRange([a, b, c]);
            _normals.AddRange([n, n, n]);
            _indices.AddRange([start, start + 1, start + 2]);
        }

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
        {
            Triangle(a, b, c, n);
            Triangle(a, c, d, n);
        }

        public Mesh Build(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _indices.ToArray());
    }
}
