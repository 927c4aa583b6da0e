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
}
