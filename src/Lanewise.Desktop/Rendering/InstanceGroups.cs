using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// Sorts the visible renderers into instanced draws by (mesh and its level of detail, glow, translucent, and
/// for a material with a picture the material itself, whose picture, offset and tiling the draw then uses) and fills each group's
/// transform array (at the draw pose, see RenderPose), raylib layout, with the colour packed in the bottom row.
/// Opaque instances are sorted near to far, so software GL's early depth test skips the shading of what
/// they hide; translucent ones far to near, so they blend in the right order. Rebuilt every frame
/// because materials may change colour or glow at any time; the arrays are reused.
/// </summary>
public sealed class InstanceGroups
{
    private const int EmptyGroupsKept = 64;
    private readonly Dictionary<(int Mesh, int Detail, bool Glow, bool Translucent, Material? Pictured), Group> _byKey = new();
    private readonly List<Group> _groups = new();

    public IReadOnlyList<Group> Groups => _groups;

    public void Fill(RenderList renderers) => Fill(renderers, default);

    /// <summary>Fills the groups with the renderers the view may show (all of them with a default cull).</summary>
    public void Fill(RenderList renderers, in ViewCull cull)
    {
        foreach (var g in _groups)
        {
            g.Count = 0;
        }

        if (renderers.Items is HashSet<MeshRenderer> set)
        {
            foreach (var r in set)
            {
                Add(r, cull);
            }
        }
        else
        {
            foreach (var r in renderers.Items)
            {
                Add(r, cull);
            }
        }

        foreach (var g in _groups)
        {
            if (g.Count > 1)
            {
                g.SortByKey();
            }
        }

        DropEmptyGroups();
    }

    /// <summary>Groups of materials from scenes long gone would pile up; forget the empty ones now and then.</summary>
    private void DropEmptyGroups()
    {
        int empty = 0;
        foreach (var g in _groups)
        {
            empty += g.Count == 0 ? 1 : 0;
        }

        if (empty <= EmptyGroupsKept)
        {
            return;
        }

        _groups.RemoveAll(g => g.Count == 0);
        foreach (var key in _byKey.Where(kv => kv.Value.Count == 0).Select(kv => kv.Key).ToList())
        {
            _byKey.Remove(key);
        }
    }

    private void Add(MeshRenderer r, in ViewCull cull)
    {
        var material = r.Material;
        var color = material.Color;
        if (color.A <= 0.001f)
        {
            return;
        }

        var world = RenderPose.WorldMatrixOf(r.Object);
        if (!cull.MayShow(r.Mesh, world))
        {
            return;
        }

        var pictured = string.IsNullOrEmpty(material.PictureName) ? null : material;
        int detail = cull.DetailOf(r.Mesh, world);
        var key = (r.Mesh.Id, detail, material.Glow, material.IsTranslucent, pictured);
        if (!_byKey.TryGetValue(key, out var group))
        {
            group = new Group(r.Mesh, detail, material.Glow, material.IsTranslucent, pictured);
            _byKey[key] = group;
            _groups.Add(group);

            // Plain opaque groups first, then pictured ones (their clear texels blend over what is drawn),
            // then translucent ones over the finished depth buffer.
            _groups.Sort((a, b) => Order(a).CompareTo(Order(b)));
        }

        float depth = cull.DepthOf(world.Translation);
        group.Append(Pack(world, color), group.Translucent ? -depth : depth);
    }

    private static int Order(Group g) => g.Translucent ? 2 : g.Pictured != null ? 1 : 0;

    /// <summary>raylib wants the transpose of a System.Numerics world matrix; the colour goes in its bottom row.</summary>
    public static Matrix4x4 Pack(in Matrix4x4 world, Color color)
    {
        var t = Matrix4x4.Transpose(world);
        t.M41 = color.R;
        t.M42 = color.G;
        t.M43 = color.B;
        t.M44 = color.A;
        return t;
    }

    public sealed class Group(Mesh mesh, int detail, bool glow, bool translucent, Material? pictured) : InstanceArray
    {
        public Mesh Mesh { get; } = mesh;

        /// <summary>The level of detail its instances are drawn at (MeshDetail).</summary>
        public int Detail { get; } = detail;

        public bool Glow { get; } = glow;

        public bool Translucent { get; } = translucent;

        /// <summary>The material whose picture this group shows; null for plain colours.</summary>
        public Material? Pictured { get; } = pictured;
    }
}
