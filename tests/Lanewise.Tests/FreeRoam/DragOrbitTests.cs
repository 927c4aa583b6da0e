/*
 * Tests the rotation component, which orbits a camera round a target as the pointer is dragged.
 * Orbit builds a small scene with known limits and a sensitivity of 0.5, and Drag feeds it pointer
 * positions frame by frame. The tests compare the resulting angles with pixels times sensitivity,
 * with the pitch limits, or, in game, with the starting rotation.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class DragOrbitTests
{
    /// <summary>
    /// The scene callback assigns both objects before Scene returns. The caller owns the host and
    /// must dispose it.
    /// </summary>
    private static (TestHost Host, SceneObject Camera, SceneObject Target) Orbit(bool inGame)
    {
        SceneObject? cam = null, target = null;
        var host = TestHost.Scene(scene =>
        {
            target = scene.Add("Target");
            target.Position = new Vector3(3, 1, 2);
            cam = scene.Add("Camera");
            cam.Rotation = MathUtil.FromEulerDegrees(new Vector3(20, 0, 0));
            cam.AddComponent(new rotation { target = target, distance = 10f, sensitivity = new Vector2(0.5f, 0.5f), minVerticalAngle = 5f, maxVerticalAngle = 60f, inGame = inGame });
        });
        host.RunFrames(1);
        return (host, cam!, target!);
    }

    /// <summary>Drags by <paramref name="by"/> over some frames, holds still for <paramref name="hold"/> seconds, lets go.</summary>
    private static void Drag(TestHost host, Vector2 from, Vector2 by, int frames, float hold = 3f)
    {
        // Sends frames + 1 positions, from the start point to the full distance. frames must be at
        // least 1, as it is the divisor.
        for (int i = 0; i <= frames; i++)
        {
            host.Runtime.Input.SetPointer(from + by * i / frames, true);
            host.RunFrames(1);
        }

        // The pointer stays down here, so the camera can settle on the dragged angle before
        // release.
        host.Advance(hold);

        host.Runtime.Input.SetPointer(from + by, false);
        host.RunFrames(1);
    }

    private static Vector3 Angles(SceneObject cam) => MathUtil.ToEulerDegrees(cam.Rotation);

    [Fact]
    public void A_sideways_drag_swings_the_camera_round_the_target_at_its_distance()
    {
        var (host, cam, target) = Orbit(inGame: false);
        // A deconstructed tuple cannot itself be disposed, so this extra variable ties the host to
        // the end of the test.
        using var _ = host;
        Assert.Equal(20f, Angles(cam).X, 0.1f);
        Drag(host, new Vector2(400, 300), new Vector2(180, 0), 30);
        var e = Angles(cam);
        // 180 pixels at 0.5 degrees each give 90 degrees of yaw; the pitch keeps its starting 20.
        Assert.Equal(90f, e.Y, 0.5f);
        Assert.Equal(20f, e.X, 0.5f);
        Assert.Equal(10f, Vector3.Distance(cam.Position, target.Position), 0.01f);
        Assert.True(Vector3.Dot(cam.Forward, Vector3.Normalize(target.Position - cam.Position)) > 0.999f, "not looking at the target");
    }

    [Theory]
    [InlineData(-400f, 60f)] // dragging down tilts the view down, to the upper limit
    [InlineData(400f, 5f)] // dragging up tilts it up, to the lower limit
    public void A_vertical_drag_tilts_the_camera_only_as_far_as_its_limits(float up, float pitch)
    {
        var (host, cam, _) = Orbit(inGame: false);
        using var __ = host;
        // 400 pixels would turn 200 degrees, far beyond either limit from a start of 20, so the
        // result is the limit itself. Screen Y grows downwards, hence the minus sign.
        Drag(host, new Vector2(400, 300), new Vector2(0, -up), 20);
        Assert.Equal(pitch, Angles(cam).X, 0.5f);
    }

    [Fact]
    public void In_game_the_camera_eases_back_to_where_it_started_once_the_drag_ends()
    {
        var (host, cam, _) = Orbit(inGame: true);
        using var _ = host;
        var start = cam.Rotation;
        Drag(host, new Vector2(400, 300), new Vector2(120, 40), 20, hold: 0.5f);
        // The drag asks for 60 degrees of yaw, so more than 10 shows a clear move even if the
        // camera is still easing. Without this check, a camera that never moved would pass the
        // last one.
        Assert.True(MathUtil.Angle(start, cam.Rotation) > 10f);
        host.Advance(3f);
        Assert.True(MathUtil.Angle(start, cam.Rotation) < 0.5f);
    }
}
