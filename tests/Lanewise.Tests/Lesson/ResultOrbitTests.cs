/*
 * Ends lesson 4 by a forced failure or finish and checks that the camera, left to the lesson until
 * then, starts to circle the player's car. The turn is measured as the change in the camera's
 * bearing from the car.
 */
using System.Numerics;
using Lanewise.Game.Shared.Cameras;

namespace Lanewise.Tests.Lesson;

public class ResultOrbitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Behind_the_result_card_the_camera_turns_slowly_round_the_car(bool failed)
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        var camera = dm.DrivingCamera!;
        var turn = camera.GetComponent<CameraRotate>()!;
        Assert.False(turn.Enabled); // the lesson drives the camera until the result shows
        if (failed)
        {
            dm.ForceFailure();
        }
        else
        {
            dm.ForceFinish();
        }

        Assert.True(host.RunUntil(() => dm.completePanel!.ActiveSelf, 8f), "no result");
        host.RunFrames(2);
        Assert.True(turn.Enabled);
        Assert.Same(dm.playerCar, turn.target);

        var car = dm.playerCar!.Position;
        float Yaw() => MathF.Atan2(camera.Position.Z - car.Z, camera.Position.X - car.X) * 180f / MathF.PI;
        float before = Yaw();
        host.Advance(2f);
        float turned = MathF.Abs(Yaw() - before);
        // Two seconds at 1.8° make 3.6°, so the range fails both a still camera and one turning
        // twice as fast.
        Assert.InRange(turned, 2.5f, 5f); // 1.8° a second at rest
    }
}
