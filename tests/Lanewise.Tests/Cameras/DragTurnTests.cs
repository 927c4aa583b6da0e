/*
 * Feeds simulated pointer positions to InputController and checks the direction it reports, then
 * checks what reacts to a drag: the orbiting camera and the menu's main canvas. A separate test
 * covers labels that take on the camera's orientation. Each test builds its own host and runs a
 * frame or two before judging anything, since input and component state only change as frames run.
 * Drag state is read through InputController's static members, or written by hand through the
 * DragInput that belongs to the host's runtime.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Cameras;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Cameras;

/// <summary>The drag reader, the camera turn it drives, and world labels facing the camera.</summary>
public class DragTurnTests
{
    private static (TestHost Host, InputController Drag) DragRig(InputTypes kind)
    {
        var host = TestHost.Scene(s => s.Add("Drag").AddComponent(new InputController { E_inputType = kind, DeScenctivity = 3f }));
        host.RunFrames(1);
        return (host, host.Find("Drag").GetComponent<InputController>()!);
    }

    /// <summary>
    /// Sets the pointer and runs exactly one frame, so each call is one input sample. The height
    /// stays at 300, which leaves horizontal movement as the only thing that varies.
    /// </summary>
    private static void Pointer(TestHost host, float x, bool down)
    {
        host.Runtime.Input.SetPointer(new Vector2(x, 300), down);
        host.RunFrames(1);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)] // half the screen width ahead of the reference point
    [InlineData(-0.25f, -0.25f)]
    [InlineData(3f, 1f)] // never beyond 1
    public void A_swipe_gives_its_share_of_the_screen_width(float widths, float dir)
    {
        var (host, _) = DragRig(InputTypes.Editor);
        using var _host = host;
        float width = host.Runtime.Input.ScreenSize.X;
        // The first press sets the reference point at x = 100 and the second sample is measured
        // against it. Offsets are built from the host's own screen width, so a share of 0.5 means
        // half a screen at any resolution, and 3 widths must be cut to 1.
        Pointer(host, 100, true);
        Pointer(host, 100 + widths * width, true);
        Assert.True(InputController.move);
        Assert.Equal(dir, InputController.Dir.X, 3);
    }

    [Theory]
    [InlineData(InputTypes.Editor, false)] // the mouse: released
    [InlineData(InputTypes.Touch, true)] // a finger resting still counts as released
    public void Once_let_go_the_direction_decays_and_the_press_is_cleared(InputTypes kind, bool fingerStaysDown)
    {
        var (host, _) = DragRig(kind);
        using var _host = host;
        Pointer(host, 100, true);
        Pointer(host, 740, true);
        float start = InputController.Dir.X;
        host.Runtime.Input.SetPointer(new Vector2(740, 300), fingerStaysDown);
        host.Advance(1f);
        Assert.False(InputController.move);
        float left = InputController.Dir.X;
        // With DeScenctivity at 3, each frame keeps 0.95 of the value, and 0.95 to the 60th is
        // about 0.046. The upper bound proves the decay happened; the lower one proves the
        // direction fades instead of snapping to zero.
        Assert.InRange(left, 0.001f, start * 0.1f); // (1 − 3/s × 1/60 s) a frame: about 5 % after a second
    }

    [Fact]
    public void With_no_finger_down_the_camera_keeps_turning_slowly_and_a_drag_turns_it_faster()
    {
        using var host = TestHost.Scene(s =>
        {
            var target = s.Add("Target");
            var cam = s.Add("Camera");
            cam.Position = new Vector3(10, 2, 0);
            cam.AddComponent(new CameraRotate { target = target, speed = 0.1f });
            s.Add("Drag").AddComponent(new InputController());
        });
        host.RunFrames(1);
        var cam = host.Find("Camera");
        // Angle around the vertical axis, in degrees. The camera starts at (10, 2, 0), so yaw
        // begins at 0 and the two turns of about 18° each stay far from the jump at ±180°.
        float Yaw() => MathF.Atan2(cam.Position.Z, cam.Position.X) * 180f / MathF.PI;

        float before = Yaw();
        host.Advance(10f);
        float idle = MathF.Abs(Yaw() - before);
        Assert.Equal(0.1f * 360f * CameraRotate.IdleShare * 10f, idle, 0.2f); // 1.8° a second
        // The turn must be a pure orbit: the horizontal radius stays 10 and the height stays 2.
        Assert.Equal(10f, new Vector2(cam.Position.X, cam.Position.Z).Length(), 2);
        Assert.Equal(2f, cam.Position.Y, 3);

        // Held half a screen ahead, the turn runs ten times faster.
        DragInput.Of(host.Runtime).Move = true;
        var drag = host.Find("Drag").GetComponent<InputController>()!;
        // Without this the reader would see no pressed pointer and let the direction decay, so the
        // hand-written values would not last the full second.
        drag.Enable_Input = false;
        DragInput.Of(host.Runtime).Dir = new Vector2(0.5f, 0f);
        before = Yaw();
        host.Advance(1f);
        // 0.1 × 360 × 0.5 gives 18° in one second, against 1.8° when idle.
        Assert.Equal(0.1f * 360f * 0.5f, MathF.Abs(Yaw() - before), 0.2f);
    }

    [Fact]
    public void A_label_faces_the_way_the_camera_looks_and_says_so_when_it_has_no_camera()
    {
        using var host = TestHost.Scene(s =>
        {
            var cam = s.Add("Camera");
            cam.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, -0.2f, 0f);
            var view = cam.AddComponent(new CameraView());
            s.Add("Label").AddComponent(new LookAtCamera { mainCamera = view });
            s.Add("Lost").AddComponent(new LookAtCamera());
        });
        host.RunFrames(2);
        var camera = host.Find("Camera").Rotation;
        var label = host.Find("Label").Rotation;
        // The label must share the camera's rotation, not point at its position; half a degree is
        // allowed.
        Assert.True(MathUtil.Angle(camera, label) < 0.5f, $"label {label} against camera {camera}");
        Assert.Contains(Log.Recent(), l => l.Contains("Main camera not found!"));
    }

    [Fact]
    public void In_the_menu_a_held_drag_hides_the_main_canvas_and_the_release_shows_it()
    {
        using var host = Lanewise.Tests.Menu.MenuSteps.Menu();
        var menu = Lanewise.Tests.Menu.MenuSteps.Manager(host);
        menu.Object.AddComponent(new InputController());
        host.RunFrames(1);
        Pointer(host, 600, true);
        // A press alone hides the canvas, before any movement; it stays hidden through the drag
        // and returns in the frame of the release.
        Assert.False(menu.canvesMain!.ActiveSelf);
        Pointer(host, 700, true);
        Assert.False(menu.canvesMain.ActiveSelf);
        Pointer(host, 700, false);
        Assert.True(menu.canvesMain.ActiveSelf);
    }
}
