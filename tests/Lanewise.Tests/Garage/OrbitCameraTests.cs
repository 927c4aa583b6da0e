/*
 * Checks how the garage camera turns under a drag, trails its target and glides between fixed
 * poses. The first test calls OnDrag on a bare OrbitCamera, and the second runs one in a small
 * scene frame by frame. The others start the garage through GarageRig, feed it pointer positions
 * or button clicks, and then run frames until the camera arrives. Those waits are bounded, so a
 * camera that does not arrive fails its test instead of hanging it.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Garage;

public class OrbitCameraTests
{
    [Fact]
    public void A_drag_turns_the_yaw_freely_and_the_pitch_within_its_limits()
    {
        // With sensitivity 1 a drag of 900 adds 900 to currentX, which is not wrapped at 360.
        // currentY moves against the drag and is clamped: -500 stops at 90, and 5000 from there
        // would give -4910 but stops at -90.
        var orbit = new OrbitCamera { sensitivity = 1f };
        orbit.OnDrag(new PointerEvent(Vector2.Zero, new Vector2(900, 0), Vector2.Zero));
        Assert.Equal(900f, orbit.currentX);
        orbit.OnDrag(new PointerEvent(Vector2.Zero, new Vector2(0, -500), Vector2.Zero)); // up lowers the pitch... by a negative delta
        Assert.Equal(90f, orbit.currentY);
        orbit.OnDrag(new PointerEvent(Vector2.Zero, new Vector2(0, 5000), Vector2.Zero));
        Assert.Equal(-90f, orbit.currentY);
        Assert.True(orbit.isDragging);
    }

    [Fact]
    public void The_camera_covers_an_eighth_of_the_way_each_frame()
    {
        OrbitCamera? orbit = null;
        using var host = TestHost.Scene(s =>
        {
            var target = s.Add("Target");
            var cam = s.Add("Camera");
            cam.Position = new Vector3(0, 0, 0);
            orbit = cam.AddComponent(new OrbitCamera { target = target, distance = 10f, currentX = 0, currentY = 0 });
            target.Position = new Vector3(0, 0, 16);
        });
        host.RunFrames(1);
        // Wanted: 10 m behind the target along +Z, at (0, 0, 6); one frame covers 1/8 of the 6 m.
        Assert.Equal(0.75f, orbit!.Object.Position.Z, 3);
        // The step is an eighth of what remains, not of the first distance: 5.25 m are left, so
        // the second frame adds 0.65625 and ends near 1.406.
        host.RunFrames(1);
        Assert.Equal(0.75f + (6 - 0.75f) / 8, orbit.Object.Position.Z, 3);
    }

    [Fact]
    public void Dragging_the_showroom_orbits_the_camera_and_it_glides_home_after_release()
    {
        using var rig = GarageRig.Start();
        var host = rig.Host;
        var cam = host.Find("GarageCamera");
        var home = host.Find("CamPosition");
        host.Click("GarageButton");
        var start = new Vector2(300, 600);
        host.Runtime.Input.SetPointer(start, true);
        host.RunFrames(1);
        Assert.False(host.Find("GaragePanel").ActiveSelf); // hidden while dragging
        for (int i = 1; i <= 20; i++)
        {
            host.Runtime.Input.SetPointer(start + new Vector2(i * 20, 0), true);
            host.RunFrames(1);
        }

        Assert.True(Vector3.Distance(cam.Position, home.Position) > 1f);
        // Released at the last dragged position, so that letting go adds no further movement.
        host.Runtime.Input.SetPointer(start + new Vector2(400, 0), false);
        host.RunFrames(1);
        Assert.True(host.Find("GaragePanel").ActiveSelf);
        var glide = host.Find("CameraHome").GetComponent<ShowroomCameraHome>()!;
        // Time passes before the wait because !glide.move also holds for a glide that has not
        // begun.
        host.Advance(0.6f);
        Assert.True(host.RunUntil(() => !glide.move, 10f), "the camera did not glide home");
        Assert.True(Vector3.Distance(cam.Position, home.Position) < 0.05f);
        Assert.False(cam.GetComponent<OrbitCamera>()!.Enabled);
    }

    // Each picker brings the camera in to its own close-up of the car, and DONE takes it back home.
    [Theory]
    [InlineData("ColorButton", "Done", "CamPaintCloseUp")]
    [InlineData("WheelButton", "Done", "CamCloseUp")]
    public void A_picker_glides_the_camera_to_its_close_up_and_done_glides_it_home(string open, string done, string pose)
    {
        using var rig = GarageRig.Start();
        var host = rig.Host;
        var cam = host.Find("GarageCamera");
        var home = host.Find("CamPosition");
        var closeUp = host.Find(pose);
        host.Click("GarageButton");
        var glide = host.Find("CameraHome").GetComponent<ShowroomCameraHome>()!;
        host.RunUntil(() => !glide.move, 10f);
        host.Click(open);
        Assert.True(host.RunUntil(() => Vector3.Distance(cam.Position, closeUp.Position) < 0.3f, 10f), "the camera did not reach the close-up");
        Assert.True(Vector3.Distance(cam.Position, Vector3.Zero) < Vector3.Distance(home.Position, Vector3.Zero) - 2f);

        // Whatever the stand's angle, the car turns its side to the close-up and stays there.
        var stand = host.Find("Stand").GetComponent<Turntable>()!;
        Assert.True(host.RunUntil(() => MathF.Abs(stand.angle - GaragePanelView.PickerAngle) < 0.01f, 4f), $"the stand stopped at {stand.angle:0}");
        host.Advance(1f);
        Assert.Equal(GaragePanelView.PickerAngle, stand.angle, 2);
        // The camera's height is dropped, so only the heading counts. A dot product above 0.8 puts
        // the camera within about 37 degrees of the car's sideways axis, and the absolute value
        // accepts either side.
        var carRight = Vector3.Transform(Vector3.UnitX, stand.Object.Rotation);
        var toCamera = Vector3.Normalize((cam.Position - stand.Object.Position) with { Y = 0 });
        Assert.True(MathF.Abs(Vector3.Dot(carRight, toCamera)) > 0.8f, "the close-up does not look at the car's side");

        host.Click(done);
        Assert.True(host.RunUntil(() => Vector3.Distance(cam.Position, home.Position) < 0.3f, 10f), "the camera did not glide home");
        float after = stand.angle;
        host.Advance(1f);
        Assert.NotEqual(after, stand.angle); // turning again
    }
}
