using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.World;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public sealed class TownEdgeTests
{
    // A car driven straight on past the town meets the ground's edge: it must stop there, not fall off.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void A_car_driven_out_of_town_stays_on_the_ground(float dx, float dz)
    {
        using var host = Lesson.Start(0);
        host.ToEnginePrompt();
        var ground = host.Find("Ground");
        var half = ground.LocalScale / 2f;
        var car = host.Dm().playerCar!;
        var body = car.GetComponent<RigidBody>()!;
        var outward = new Vector3(dx, 0, dz);
        // Starts 25 units inside the edge. At 40 units a second that takes about 0.6 s, so the 3 s
        // run leaves ample time to go over if nothing stops the car.
        car.Position = new Vector3(dx * (half.X - 25f), car.Position.Y, dz * (half.Z - 25f));
        // Turns the car to face its direction of travel: (1, 0) gives a quarter turn and (0, -1) a
        // half turn about the vertical axis.
        car.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dx, dz));
        body.Velocity = outward * 40f;

        host.Advance(3f);

        var at = car.Position;
        Assert.True(at.Y > -1f, $"the car fell to {at.Y}");
        Assert.InRange(at.X, -half.X, half.X);
        Assert.InRange(at.Z, -half.Z, half.Z);
    }

    public static TheoryData<int> Towns() => new(GameScenes.DrivingSchool, GameScenes.FreeCity);

    // What stops the car at the edge is what the player sees there: each wall is drawn as a hedge that fills
    // its collider exactly, and together they close the ground on all four sides.
    [Theory]
    [MemberData(nameof(Towns))]
    public void Each_wall_at_the_edge_is_drawn_as_a_hedge_filling_it_exactly(int buildIndex)
    {
        using var host = TestHost.Game(buildIndex);
        host.RunFrames(2);
        var ground = host.Find("Ground");
        var walls = Descendants(host.Find(CityBuilder.RootName)).Where(o => o.Name.StartsWith("EdgeWall", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, walls.Count);
        foreach (var wall in walls)
        {
            var collider = wall.GetComponent<BoxCollider>()!;
            var (solidMin, solidMax) = Bounds(wall.Position + collider.Center, collider.Size * wall.WorldScale);
            var drawn = Descendants(wall).Prepend(wall).Where(o => o.GetComponent<MeshRenderer>() != null).ToList();
            Assert.True(drawn.Count == 1, $"{wall.Name} is drawn by {drawn.Count} shapes");
            var (shownMin, shownMax) = Bounds(drawn[0].Position, drawn[0].WorldScale);
            Assert.True(Vector3.Distance(solidMin, shownMin) < 0.01f && Vector3.Distance(solidMax, shownMax) < 0.01f, $"{wall.Name}: solid {solidMin}..{solidMax}, drawn {shownMin}..{shownMax}");
        }

        var half = ground.LocalScale / 2f;
        foreach (var (x, z) in new[] { (half.X, 0f), (-half.X, 0f), (0f, half.Z), (0f, -half.Z) })
        {
            var probe = new Vector3(x, 1f, z);
            Assert.True(host.Runtime.Physics.OverlapBox(probe, new Vector3(0.2f), Quaternion.Identity).Any(c => walls.Contains(c.Object)), $"no wall at the edge point {probe}");
        }
    }

    // Past the hedge the country goes on: on every side, beyond the edge, grass is drawn and trees, houses and
    // hills stand taller than the hedge, so the town's edge is no flat lawn ending in nothing.
    [Theory]
    [MemberData(nameof(Towns))]
    public void Beyond_every_edge_the_country_rises_above_the_hedge(int buildIndex)
    {
        using var host = TestHost.Game(buildIndex);
        host.RunFrames(2);
        var half = host.Find("Ground").LocalScale / 2f;
        var shapes = Descendants(host.Find(CityBuilder.RootName)).Where(o => o.GetComponent<MeshRenderer>() != null).ToList();
        foreach (var outward in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            float edge = Vector3.Dot(half, Vector3.Abs(outward));
            var beyond = shapes.Where(o =>
            {
                float out_ = Vector3.Dot(o.Position, outward) - edge;
                return out_ > 2f && out_ < TownEdge.Apron;
            }).ToList();
            int tall = beyond.Count(o => o.Position.Y + o.WorldScale.Y / 2f > TownEdge.HedgeHeight + 2f);
            Assert.True(tall >= 20, $"beyond the {outward} edge only {tall} shapes stand above the hedge");
            var outside = outward * (edge + 30f);
            Assert.Contains(beyond, o => o.WorldScale.Y <= 1.01f && Contains(o, outside));
        }
    }

    private static (Vector3 Min, Vector3 Max) Bounds(Vector3 centre, Vector3 size) => (centre - size / 2f, centre + size / 2f);

    // Whether a flat box covers the point on the ground (x, z).
    private static bool Contains(SceneObject box, Vector3 point)
    {
        var (min, max) = Bounds(box.Position, box.WorldScale);
        return point.X >= min.X && point.X <= max.X && point.Z >= min.Z && point.Z <= max.Z;
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root) => root.Children.SelectMany(c => Descendants(c).Prepend(c));
}
