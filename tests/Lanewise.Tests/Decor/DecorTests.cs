/*
 * Exercises the decor components and the walking grid, mostly by building a small scene in a
 * TestHost, moving simulated time on and reading the result back from the scene objects. The scene
 * callback adds objects and components, then Advance (seconds) or RunFrames (frames) lets the
 * scripts work, and only then are rotation, colour, texture offset or grid cells compared. One
 * grid test needs no scene: it blocks cells on a NavGrid directly and asks for paths. The expected
 * values depend on elapsed time, so changing a step length means reworking the numbers after it.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Navigation;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Decor;

public class DecorTests
{
    /// <summary>
    /// The last three rows expect no turn: one has zero speed, the others cast numbers that match
    /// no named axis. A zero vector stands for that and is mapped to the identity, since an
    /// axis-angle quaternion built from a zero axis would not have unit length.
    /// </summary>
    [Theory]
    [InlineData(RotatorScript.Axis.XAxis, 90f, 1, 0, 0)]
    [InlineData(RotatorScript.Axis.XAxis_Invert, 90f, -1, 0, 0)]
    [InlineData(RotatorScript.Axis.YAxis, 90f, 0, 1, 0)]
    [InlineData(RotatorScript.Axis.YAxis_Invert, 90f, 0, -1, 0)]
    [InlineData(RotatorScript.Axis.ZAxis, 90f, 0, 0, 1)]
    [InlineData(RotatorScript.Axis.ZAxis_Invert, 90f, 0, 0, -1)]
    [InlineData(RotatorScript.Axis.ZAxis, 0f, 0, 0, 0)]
    [InlineData((RotatorScript.Axis)6, 90f, 0, 0, 0)]
    [InlineData((RotatorScript.Axis)(-1), 90f, 0, 0, 0)]
    public void A_rotator_turns_about_its_axis_at_its_speed(RotatorScript.Axis axis, float speed, float ax, float ay, float az)
    {
        SceneObject sign = null!;
        using var host = TestHost.Scene(s =>
        {
            sign = s.Add("Sign");
            sign.AddComponent(new RotatorScript { selectAxis = axis, speed = speed });
        });
        host.Advance(0.5f);

        // Half a second at 90 degrees a second: a quarter of a right angle about the expected axis.
        var expected = new Vector3(ax, ay, az) == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(new Vector3(ax, ay, az), 45f * MathF.PI / 180f);
        // A quaternion and its negative describe the same rotation, hence the absolute dot
        // product. The 0.9999 limit allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, sign.LocalRotation)) > 0.9999f, $"rotation {sign.LocalRotation}, expected {expected}");
    }

    [Fact]
    public void Object_blinks_flip_on_the_beat_and_lamp_blinks_swap_the_glow()
    {
        SceneObject lamp = null!, bulb = null!;
        using var host = TestHost.Scene(s =>
        {
            lamp = s.Add("Lamp");
            lamp.AddComponent(new MeshRenderer(Mesh.Box, new Material("lamp", Color.Black)));
            bulb = lamp.AddChild("Bulb");
            lamp.AddComponent(new EnableDisableScript { initialDelay = 1f, repeatRateInSeconds = 0.5f, objects = [bulb] });
            lamp.AddComponent(new EnableDisableScript
            {
                selectType = EnableDisableScript.BlinkType.EnablingEmission,
                initialDelay = 1f,
                repeatRateInSeconds = 0.5f,
                emisionColor1 = Color.Red,
                emisionColor2 = Color.Yellow,
            });
        });
        // Fetched once and read at each sample, so the test relies on the blink script recolouring
        // this same material object.
        var glow = lamp.GetComponent<MeshRenderer>()!.Material;
        var seen = new List<(bool On, Color Glow)>();
        float now = 0;
        // With a delay of 1 s and a repeat of 0.5 s the flips fall at 1.0, 1.5 and 2.0 s. The
        // samples sit 0.05 s before or after a flip, clear of frame rounding: off and red after
        // the first, still so at 1.45, on and yellow after the second, off and red again after the
        // third.
        foreach (float at in new[] { 0.95f, 1.05f, 1.45f, 1.55f, 2.05f })
        {
            // Advance takes a duration, not a point in time, so the time already played is
            // subtracted.
            host.Advance(at - now);
            now = at;
            seen.Add((bulb.ActiveSelf, glow.Color));
        }

        Assert.Equal([(true, Color.Black), (false, Color.Red), (false, Color.Red), (true, Color.Yellow), (false, Color.Red)], seen);
    }

    [Fact]
    public void A_scrolling_texture_moves_by_its_speed_each_frame_and_stops_when_its_renderer_is_off()
    {
        SceneObject water = null!;
        using var host = TestHost.Scene(s =>
        {
            water = s.Add("Water");
            water.AddComponent(new MeshRenderer(Mesh.Plane, new Material("water", Color.White)));
            water.AddComponent(new Animationtexture { Animationspeed = new Vector2(-0.5f, 0.25f) });
        });
        host.RunFrames(30);
        var material = water.GetComponent<MeshRenderer>()!.Material;

        // Thirty frames count as half a second here: -0.5 × 0.5 = -0.25 and 0.25 × 0.5 = 0.125.
        Assert.Equal(-0.25f, material.PictureOffset.X, 3);
        Assert.Equal(0.125f, material.PictureOffset.Y, 3);
        water.GetComponent<MeshRenderer>()!.Enabled = false;
        host.RunFrames(30);
        Assert.Equal(-0.25f, material.PictureOffset.X, 3);
        // The script's own offset runs on to -0.5 while the renderer is off; only the copy to the
        // material stops, which is why both values are checked.
        Assert.Equal(-0.5f, water.GetComponent<Animationtexture>()!.uvOffset.X, 3);
    }

    [Fact]
    public void The_walking_grid_goes_round_a_wall_and_finds_no_way_into_a_closed_room()
    {
        var grid = new NavGrid(Vector3.Zero, 20, 20, 1f);
        // A wall across x = 10 from z = 0 to z = 15, leaving a gap at the far end.
        grid.BlockBox(new WorldBox(new Vector3(10, 0, 0), new Vector3(10.9f, 2, 15)), 0f, 0.1f, 1.8f);
        var from = new Vector3(5.5f, 0, 2.5f);
        var to = new Vector3(15.5f, 0, 2.5f);

        var path = grid.FindPath(from, to);
        Assert.NotNull(path);
        Assert.All(path, p => Assert.True(grid.IsWalkable(grid.CellOf(p).X, grid.CellOf(p).Z)));
        // Start and goal both lie at z = 2.5, so a point beyond z = 15 shows that the path used
        // the gap.
        Assert.Contains(path, p => p.Z > 15f);
        Assert.Equal(grid.CenterOf(15, 2), path[^1]);

        // A box of walls round the goal: no way in.
        foreach (var (min, max) in new[] { (new Vector3(13, 0, 0), new Vector3(13.5f, 2, 5)), (new Vector3(13, 0, 5), new Vector3(19.5f, 2, 5.5f)) })
        {
            grid.BlockBox(new WorldBox(min, max), 0f, 0.1f, 1.8f);
        }

        for (int z = 0; z < 6; z++)
        {
            grid.Block(19, z);
        }

        Assert.Null(grid.FindPath(from, to));
        Assert.Null(grid.FindPath(from, new Vector3(10.5f, 0, 2.5f))); // into the wall itself
    }

    [Fact]
    public void Baked_grid_blocks_static_boxes_and_ignores_zones_and_low_kerbs()
    {
        using var host = TestHost.Scene(s =>
        {
            // With a walker radius of 0 no margin is asked for round obstacles, so the pillar,
            // spanning 5.1 to 5.9 on both axes, stays within cell (5, 5).
            s.Add("Baker").AddComponent(new BakeRoadnew { corner = Vector3.Zero, size = new Vector2(10, 10), cellSize = 1f, walkerRadius = 0f });
            var pillar = s.Add("Pillar");
            pillar.LocalPosition = new Vector3(5.5f, 1, 5.5f);
            pillar.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 2, 0.8f) });
            var zone = s.Add("Zone");
            zone.LocalPosition = new Vector3(2.5f, 1, 2.5f);
            zone.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 2, 0.8f), IsTrigger = true });
            var floor = s.Add("Floor");
            floor.LocalPosition = new Vector3(5, -0.5f, 5);
            floor.AddComponent(new BoxCollider { Size = new Vector3(10, 1, 10) });
        });
        host.RunFrames(1);

        var grid = BakeRoadnew.Of(host.Runtime)!;
        Assert.False(grid.IsWalkable(5, 5));
        Assert.True(grid.IsWalkable(2, 2));
        // The floor's top lies at y = 0 under the whole grid. Had it counted as an obstacle, far
        // more than one cell would be blocked, so the exact count covers it as well as the zone.
        Assert.Equal(1, grid.BlockedCount);
    }

    // A hit parked car's painted parts flash together, and after the flashing every part of the car
    // shows the colour it had before, whatever its paint.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_blinking_car_flashes_its_paint_and_gets_every_colour_back(int seed)
    {
        using var host = TestHost.Scene(s =>
        {
            var car = s.Add("ParkedCar");
            car.Add(Lanewise.Game.Shared.Cars.CarModels.BuildTrafficBody(seed % 7, new Random(seed)));
        });
        var car = host.Find("ParkedCar");
        var renderers = car.GetComponentsInChildren<MeshRenderer>();
        // ToArray copies the colours now, before ColorBlink is added. A lazy query would read the
        // materials again at the end and compare them with themselves.
        var before = renderers.Select(r => r.Material.Color).ToArray();
        // The first renderer's colour is taken as the car's paint, so the body has to list a
        // painted part first.
        var paint = before[0];
        car.AddComponent(new ColorBlink());
        host.Advance(ColorBlink.SwapSeconds + 0.05f);
        var painted = renderers.Where((r, i) => before[i] == paint).ToList();
        Assert.True(painted.Count > 1, "the car has one painted part only");
        Assert.All(painted, r => Assert.Equal(Color.White, r.Material.Color));
        // Together with the earlier step this passes BlinkSeconds by SwapSeconds + 0.05 s, so the
        // flashing is over when the colours are compared.
        host.Advance(ColorBlink.BlinkSeconds);
        Assert.Equal(before, renderers.Select(r => r.Material.Color).ToArray());
    }
}
