/*
 * Checks how renderers are sorted into instanced draws and how an instance's matrix and colour are
 * packed together. The grouping tests build a scene, call Fill with the runtime's renderers and
 * count the members of the groups in use. The packing test needs no scene: it multiplies a point
 * by the packed matrix by hand and compares the result with System.Numerics.
 */
using System.Numerics;
using Lanewise.Desktop.Rendering;
using Lanewise.Engine.Rendering;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Desktop;

public class InstanceGroupsTests
{
    [Fact]
    public void Renderers_are_grouped_by_mesh_and_material_kind_with_translucent_groups_last()
    {
        var glass = new Material("glass", new Color(0.5f, 0.8f, 1f, 0.4f));
        var lamp = new Material("lamp", Color.Yellow, glow: true);
        var paint = new Material("paint", Color.Red);
        using var host = TestHost.Scene(s =>
        {
            s.Add("Glass").AddComponent(new MeshRenderer(Mesh.Box, glass));
            s.Add("A").AddComponent(new MeshRenderer(Mesh.Box, paint));
            // A copy is a different object with the same look, and it must still share a group
            // with the first.
            s.Add("B").AddComponent(new MeshRenderer(Mesh.Box, paint.Copy()));
            s.Add("Lamp").AddComponent(new MeshRenderer(Mesh.Box, lamp));
            s.Add("Wheel").AddComponent(new MeshRenderer(Mesh.Cylinder, paint));
            s.Add("Hidden").AddComponent(new MeshRenderer(Mesh.Box, new Material("clear", Color.Clear)));
        });

        var groups = new InstanceGroups();
        groups.Fill(host.Runtime.Renderers);
        // Four groups come from six renderers: the glass box, the two painted boxes, the lamp and
        // the wheel. The fully clear box is drawn nowhere and joins none.
        var used = groups.Groups.Where(g => g.Count > 0).ToList();
        Assert.Equal(4, used.Count);
        Assert.Equal(2, used.Single(g => g.Mesh == Mesh.Box && !g.Glow && !g.Translucent).Count);
        Assert.True(used[^1].Translucent);

        // A material turning translucent moves its renderers to another group on the next fill.
        paint.Color = paint.Color.WithAlpha(0.5f);
        groups.Fill(host.Runtime.Renderers);
        // Box A joins the glass, making 2. Box B holds a copy made before the change, so it stays
        // opaque and alone in its group.
        Assert.Equal(2, groups.Groups.Single(g => g.Mesh == Mesh.Box && g.Translucent).Count);
        Assert.Equal(1, groups.Groups.Single(g => g.Mesh == Mesh.Box && !g.Glow && !g.Translucent).Count);
    }

    [Fact]
    public void The_packed_matrix_is_raylib_layout_with_the_colour_in_the_bottom_row()
    {
        // System.Numerics multiplies row vectors, so this scales first, then turns, then moves.
        var world = Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(1, 2, 3);
        // Packing transposes the matrix. Its bottom row would then always be (0, 0, 0, 1), which
        // leaves those four places free for red, green, blue and alpha.
        var packed = InstanceGroups.Pack(world, new Color(0.1f, 0.2f, 0.3f, 0.4f));

        // Translation in the last column, as raylib's column-vector matrices hold it.
        Assert.Equal(new Vector4(1, 2, 3, 0.4f), new Vector4(packed.M14, packed.M24, packed.M34, packed.M44));
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), new Vector3(packed.M41, packed.M42, packed.M43));

        // Once the shader clears the colour row it transforms points as the world matrix does.
        var restored = packed with { M41 = 0, M42 = 0, M43 = 0, M44 = 1 };
        var p = new Vector3(0.5f, -0.5f, 0.5f);
        var expected = Vector3.Transform(p, world);
        // Written out as matrix times column vector, because Vector3.Transform would treat the
        // point as a row and read the translation from the wrong place.
        var column = new Vector3(
            restored.M11 * p.X + restored.M12 * p.Y + restored.M13 * p.Z + restored.M14,
            restored.M21 * p.X + restored.M22 * p.Y + restored.M23 * p.Z + restored.M24,
            restored.M31 * p.X + restored.M32 * p.Y + restored.M33 * p.Z + restored.M34);
        Assert.True(Vector3.Distance(expected, column) < 1e-5f);
    }

    [Fact]
    public void Materials_with_a_picture_get_a_draw_of_their_own_and_plain_ones_stay_together()
    {
        var stop = new Material("stop face", Color.White) { PictureName = "stop" };
        var bump = new Material("bump face", Color.White) { PictureName = "bump" };
        var plain = new Material("board", Color.Grey);
        using var host = TestHost.Scene(s =>
        {
            // The five objects share one mesh, so only their materials can split them: two with
            // stop, one with bump, and two plain boards that merge although one has a copied
            // material.
            s.Add("Stop1").AddComponent(new MeshRenderer(Mesh.Quad, stop));
            s.Add("Stop2").AddComponent(new MeshRenderer(Mesh.Quad, stop));
            s.Add("Bump").AddComponent(new MeshRenderer(Mesh.Quad, bump));
            s.Add("Board1").AddComponent(new MeshRenderer(Mesh.Quad, plain));
            s.Add("Board2").AddComponent(new MeshRenderer(Mesh.Quad, plain.Copy()));
        });

        var groups = new InstanceGroups();
        groups.Fill(host.Runtime.Renderers);
        var used = groups.Groups.Where(g => g.Count > 0).ToList();
        Assert.Equal(3, used.Count);
        Assert.Equal(2, used.Single(g => g.Pictured == stop).Count);
        Assert.Equal(1, used.Single(g => g.Pictured == bump).Count);
        // Groups without a picture have Pictured set to null, which is how the plain boards are
        // found.
        Assert.Equal(2, used.Single(g => g.Pictured == null).Count);
    }
}
