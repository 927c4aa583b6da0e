using System.Numerics;
using Lanewise.Desktop.Rendering;
using Lanewise.Engine.Rendering;

namespace Lanewise.Tests.Desktop;

public class ViewCullTests
{
    // A camera at the origin looking along +Z with a 60° field of view, 16:9, fog density 0.01 (gone by ~236 m).
    private static readonly ViewCull Cull = new(Matrix4x4.Identity, 60f, 16f / 9f, 1000f, 0.01f);

    private static Matrix4x4 At(Vector3 position, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position);

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)]    // behind
    [InlineData(0f, 0f, -0.5f, 2f, true)]    // behind the eye but big enough to reach in front
    [InlineData(40f, 0f, 10f, 1f, false)]    // far off to the side
    [InlineData(10.9f, 0f, 10f, 1f, true)]   // centre just outside the edge (10.26 m), but its corner pokes in
    [InlineData(0f, 0f, 300f, 1f, false)]    // lost in the fog
    [InlineData(0f, -1f, 300f, 200f, true)]  // a ground plane reaching back towards the camera
    public void Boxes_outside_the_view_are_dropped(float x, float y, float z, float scale, bool shown) =>
        Assert.Equal(shown, Cull.MayShow(Mesh.Box, At(new Vector3(x, y, z), scale)));

    [Fact]
    public void Custom_meshes_are_bounded_by_their_own_vertices()
    {
        var offCentre = new Mesh("offset", [new(10, 0, 0), new(12, 0, 0), new(11, 1, 0)], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2]);
        Assert.True(Cull.MayShow(offCentre, At(new Vector3(-11, 0, 10))));   // its vertices sit right in front
        Assert.False(Cull.MayShow(offCentre, At(new Vector3(20, 0, 10))));
    }

    [Fact]
    public void A_default_cull_keeps_everything() =>
        Assert.True(default(ViewCull).MayShow(Mesh.Box, At(new Vector3(0, 0, -50))));

    // The same camera over a 720-pixel-high view: about 624 pixels per metre at a metre's distance.
    private static readonly ViewCull Sized = new(Matrix4x4.Identity, 60f, 16f / 9f, 1000f, 0.01f, 720f);

    public static TheoryData<string, MeshShape, Matrix4x4, int> Details => new()
    {
        { "lamp far away", MeshShape.Sphere, Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(0, 0, 100), MeshDetail.Small },
        { "tree crown down the road", MeshShape.Sphere, Matrix4x4.CreateScale(3f) * Matrix4x4.CreateTranslation(0, 0, 100), MeshDetail.Medium },
        { "tree crown near", MeshShape.Sphere, Matrix4x4.CreateScale(3f) * Matrix4x4.CreateTranslation(0, 0, 20), MeshDetail.Full },
        { "tall thin pole: its girth counts, not its height", MeshShape.Cylinder, Matrix4x4.CreateScale(0.16f, 6.4f, 0.16f) * Matrix4x4.CreateTranslation(0, 0, 30), MeshDetail.Small },
        { "wheel on its side, near", MeshShape.Cylinder, Matrix4x4.CreateScale(1f, 0.25f, 1f) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 10), MeshDetail.Full },
        { "wheel on its side, far", MeshShape.Cylinder, Matrix4x4.CreateScale(1f, 0.25f, 1f) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, 60), MeshDetail.Medium },
        { "sphere round the camera", MeshShape.Sphere, Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(0, 0, 0.05f), MeshDetail.Full },
        { "box far away", MeshShape.Box, Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(0, 0, 100), MeshDetail.Full },
    };

    [Theory]
    [MemberData(nameof(Details))]
    public void Round_shapes_take_the_detail_their_size_on_screen_needs(string what, MeshShape shape, Matrix4x4 world, int detail)
    {
        var mesh = shape switch { MeshShape.Sphere => Mesh.Sphere, MeshShape.Cylinder => Mesh.Cylinder, _ => Mesh.Box };
        Assert.True(detail == Sized.DetailOf(mesh, world), what);
    }

    [Fact]
    public void Without_a_screen_size_everything_is_drawn_in_full() =>
        Assert.Equal(MeshDetail.Full, Cull.DetailOf(Mesh.Sphere, Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(0, 0, 100)));
}
