/*
 * Checks the direct queries of the physics world, Raycast and OverlapBox, against small scenes
 * built with BodyTests.Host. The tests pin down which colliders a query sees: a ray passes through
 * zones, a rays-only collider stops rays but not bodies, and an overlap lists zones when asked to.
 * They also check that a moved static collider is found at its new place.
 */
using System.Numerics;
using Lanewise.Engine.Physics;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void Raycast_hits_the_floor_through_a_zone_and_honours_the_filter()
    {
        using var host = BodyTests.Host(s =>
        {
            BodyTests.Floor(s);
            var zone = s.Add("Zone");
            zone.LocalPosition = new Vector3(0, 3, 0);
            zone.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
        });
        var physics = host.Runtime.Physics;

        // The direction has length 2, yet the distance must come out as 10: it is measured in
        // metres, not in multiples of the direction. The zone fills y 2 to 4, right in the ray's
        // way.
        Assert.True(physics.Raycast(new Vector3(0, 10, 0), new Vector3(0, -2, 0), 20, out var hit));
        Assert.Equal("Floor", hit.Collider.Object.Name);
        Assert.Equal(10f, hit.Distance, 3);
        Assert.True(Vector3.Distance(Vector3.Zero, hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-3f);

        // From y = 10 a reach of 9.5 ends half a metre above the floor. In the next check the
        // filter turns the floor down and the zone still does not count, so nothing is left to
        // hit.
        Assert.False(physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 9.5f, out _));
        Assert.False(physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, out _, c => c.Object.Name != "Floor"));
    }

    [Fact]
    public void A_rays_only_shelf_is_hit_by_rays_while_a_falling_box_passes_through_it_to_the_floor()
    {
        using var host = BodyTests.Host(s =>
        {
            BodyTests.Floor(s);
            var shelf = s.Add("Shelf");
            shelf.LocalPosition = new Vector3(0, 2, 0);
            shelf.AddComponent(new BoxCollider { Size = new Vector3(6, 0.4f, 6), RaysOnly = true });
            var box = s.Add("Box");
            box.LocalPosition = new Vector3(0, 5, 0);
            box.AddComponent(new BoxCollider());
            box.AddComponent(new RigidBody { Mass = 10 });
        });

        Assert.True(host.Runtime.Physics.Raycast(new Vector3(0, 4, 0), -Vector3.UnitY, 10, out var hit));
        Assert.Equal("Shelf", hit.Collider.Object.Name);
        host.RunFrames(150);
        // A 1 m box resting on the floor has its centre at 0.5; on the shelf, whose top is at 2.2,
        // it would be at 2.7.
        Assert.InRange(host.Find("Box").Position.Y, 0.45f, 0.55f); // on the floor, not on the shelf
    }

    [Fact]
    public void Moved_static_collider_is_hit_where_it_now_stands()
    {
        using var host = BodyTests.Host(s =>
        {
            var wall = s.Add("Wall");
            wall.AddComponent(new BoxCollider { Size = new Vector3(1, 4, 4) });
        });
        host.Find("Wall").Position = new Vector3(10, 0, 0);
        host.RunFrames(1);

        Assert.True(host.Runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 50, out var hit));
        // The wall is 1 m thick and centred at x = 10, so its near face is at 9.5.
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void Overlap_box_finds_solids_in_creation_order_and_zones_only_when_asked()
    {
        using var host = BodyTests.Host(s =>
        {
            for (int i = 0; i < 3; i++)
            {
                var b = s.Add($"Block {i}");
                b.LocalPosition = new Vector3(i * 3, 0, 0);
                b.AddComponent(new BoxCollider());
            }

            s.Add("Zone").AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(10, 1, 1) });
        });
        var physics = host.Runtime.Physics;

        // The second argument holds half extents: the box spans x 0.3 to 2.7 and so reaches Block
        // 0 (up to 0.5) and Block 1 (from 2.5), but not Block 2 (from 5.5).
        var found = physics.OverlapBox(new Vector3(1.5f, 0, 0), new Vector3(1.2f, 0.5f, 0.5f), Quaternion.Identity);
        Assert.Equal(["Block 0", "Block 1"], found.Select(c => c.Object.Name));
        // A quarter turn about Y swaps the X and Z extents, leaving x 1 to 2, inside the gap
        // between the two blocks.
        var turned = physics.OverlapBox(new Vector3(1.5f, 0, 0), new Vector3(1.2f, 0.5f, 0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        Assert.DoesNotContain(turned, c => !c.IsTrigger);
        Assert.Contains(physics.OverlapBox(new Vector3(1.5f, 0, 0), Vector3.One, Quaternion.Identity, includeTriggers: true), c => c.IsTrigger);
    }
}
