using System.Numerics;
using Lanewise.Engine.Input;
using Lanewise.Engine.Physics;
using Lanewise.Game.Parking;

namespace Lanewise.Tests.Parking;

public sealed class LotFenceTests
{
    // Full throttle at each side of the fence (the north side through its gate): the car stays in the lot.
    [Theory]
    [InlineData(-90f, ParkingGround.West + 6f, 0f)]
    [InlineData(90f, ParkingGround.East - 6f, 0f)]
    [InlineData(180f, 0f, ParkingGround.South + 6f)]
    [InlineData(0f, (ParkingGround.West + ParkingGround.East) / 2f, ParkingGround.North - 6f)]
    public void The_car_cannot_drive_out_of_the_lot(float yawDegrees, float x, float z)
    {
        using var host = ParkingLesson.Start(0);
        host.StartEngine();
        var car = host.Pm().playerCar!;
        car.Position = new Vector3(x, car.Position.Y, z);
        car.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        car.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;

        host.Hold(Key.W);
        host.Advance(8f);
        host.Release(Key.W);

        var at = car.Position;
        const float fence = 3f + 1f; // the fence stands 3 m out from the lot's edge
        Assert.InRange(at.X, ParkingGround.West - fence, ParkingGround.East + fence);
        Assert.InRange(at.Z, ParkingGround.South - fence, ParkingGround.North + fence);
        Assert.True(at.Y > -0.5f, $"the car fell to {at.Y}");
    }
}
