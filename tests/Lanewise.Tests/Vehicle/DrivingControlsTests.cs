/*
 * Checks the path from on-screen controls and keys to the player's car, and the camera that
 * follows it. Scene adds the dashboard, a DriverInput and the camera rig to the flat test floor,
 * and the tests reach the controls through the VehicleSettings of that host's runtime. Input is
 * set first and frames are run after it, since most effects are read once the scene has updated.
 */
using Lanewise.Engine.Input;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Vehicle;

public class DrivingControlsTests
{
    private static TestHost Scene() => VehicleScene.Flat(s =>
    {
        DrivingControls.Build(s.Add("drvCanves"));
        s.Add("Input").AddComponent(new DriverInput());
        FollowCamera.Create(s.Add("drvCamera"));
    });

    [Fact]
    public void Held_accelerator_and_keys_drive_the_player_car_only_while_it_can_be_controlled()
    {
        using var host = Scene();
        var car = host.Car();
        var controls = VehicleSettings.Of(host.Runtime).Controls!;
        host.Settle();

        controls.Accelerator!.Pressing = true; // as auto drive holds it
        host.Advance(2);
        Assert.True(car.SpeedKmh > 10f);

        controls.Accelerator.Pressing = false;
        car.CanControl = false;
        float before = car.SpeedKmh;
        // W stays held to the end of the test, so giving control back must bring the throttle to 1
        // without a new key press.
        host.Hold(Key.W);
        host.Advance(2);
        Assert.Equal(0f, car.ThrottleInput);
        Assert.True(car.SpeedKmh < before); // coasting, not driven

        car.CanControl = true;
        host.Advance(1);
        Assert.Equal(1f, car.ThrottleInput);
    }

    [Fact]
    public void Gear_buttons_change_role_and_press_from_code_and_the_camera_sits_two_levels_down()
    {
        using var host = Scene();
        var car = host.Car();
        var controls = VehicleSettings.Of(host.Runtime).Controls!;
        host.RunFrames(2);

        // The two buttons swap roles, which shows that Action decides what a press does, not the
        // button's name. One is pressed from code and the other by a click.
        controls.GearUp!.Action = DashboardAction.GearDown;
        controls.GearUp.Press();
        // No frame runs between the press and this check, so Press has to shift the gear at once.
        Assert.True(car.IsReversing);
        controls.GearDown!.Action = DashboardAction.GearUp;
        host.Click("GearDown");
        Assert.False(car.IsReversing);

        var rig = host.Find("drvCamera");
        Assert.NotNull(rig.Child(0)!.Child(0)!.GetComponent<Lanewise.Engine.Rendering.CameraView>());
        VehicleSettings.Of(host.Runtime).MinThirdPersonFieldOfView = 47;
        host.RunFrames(2);
        Assert.True(rig.Position.Z < car.Object.Position.Z - 3f); // behind the car
        VehicleSettings.Of(host.Runtime).CameraMode = CameraMode.Cockpit;
        host.RunFrames(1);
        Assert.InRange(rig.Position.Y, 0.8f, 1.6f);
    }

    [Fact]
    public void Mode_shows_arrows_or_wheel_and_the_dragged_wheel_steers()
    {
        using var host = Scene();
        var settings = VehicleSettings.Of(host.Runtime);
        settings.ControlMode = ControlMode.SteeringWheel;
        host.RunFrames(2);
        Assert.False(host.Find("SteerArrows").ActiveSelf);
        var wheel = host.Find("SteeringWheel");
        var rect = host.Runtime.Ui.RectOf(wheel);
        // A grip point 20 units inside the top edge of the wheel.
        var top = new System.Numerics.Vector2(rect.Center.X, rect.Y + 20);
        host.Runtime.Input.SetPointer(top, true);
        // The press must be seen at the top before the pointer moves, otherwise there is no
        // starting point to measure the turn from.
        host.RunFrames(1);
        host.Runtime.Input.SetPointer(new System.Numerics.Vector2(rect.X + rect.W - 20, rect.Center.Y), true); // quarter turn clockwise
        host.RunFrames(2);

        Assert.True(host.Car().Steer > 0.3f);

        host.Runtime.Input.SetPointer(top, false);
        // After release the wheel gets one second to return to exactly zero, not just close to it.
        host.Advance(1);
        Assert.Equal(0f, wheel.GetComponent<SteeringWheelControl>()!.Angle);
        settings.ControlMode = ControlMode.Buttons;
        host.RunFrames(1);
        Assert.True(host.Find("SteerArrows").ActiveSelf);
    }
}
