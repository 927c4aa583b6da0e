/*
 * Checks that the camera glides smoothly although the car's physics pose moves in steps. The car
 * is brought to 40 km/h and left to coast, then the Z positions of both are recorded after each
 * frame and their frame-to-frame steps compared.
 */
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Vehicle;

public class FollowCameraTests
{
    [Theory]
    [InlineData(CameraMode.ThirdPerson)]
    [InlineData(CameraMode.Cockpit)]
    public void Camera_advances_evenly_each_frame_while_the_car_moves_in_physics_steps(CameraMode mode)
    {
        using var host = VehicleScene.Flat(s => FollowCamera.Create(s.Add("drvCamera")));
        var car = host.Car();
        var rig = host.Find("drvCamera");
        VehicleSettings.Of(host.Runtime).CameraMode = mode;
        host.Settle();
        car.Throttle = 1;
        Assert.True(host.RunUntil(() => car.SpeedKmh >= 40, 15));
        car.Throttle = 0;

        var camera = new List<float>();
        var physics = new List<float>();
        // 31 positions give 30 steps, since each step needs a pair of neighbours.
        for (int i = 0; i < 31; i++)
        {
            host.RunFrames(1);
            camera.Add(rig.Position.Z);
            physics.Add(car.Object.Position.Z);
        }

        var cameraSteps = camera.Zip(camera.Skip(1), (a, b) => b - a).ToList();
        var physicsSteps = physics.Zip(physics.Skip(1), (a, b) => b - a).ToList();
        float mean = cameraSteps.Average();
        Assert.True(mean > 0.1f, $"camera hardly moved: {mean}");
        // Guards the premise: if the physics pose moved in each frame, an even camera would prove
        // nothing about smoothing.
        Assert.True(physicsSteps.Min() < 0.2f * mean, "the car's physics pose should stand still in some frames");
        Assert.True(cameraSteps.Max() - cameraSteps.Min() < 0.1f * mean, string.Join(" ", cameraSteps));
    }
}
