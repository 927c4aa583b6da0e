/*
 * Sends the car at speed towards each of the four sides of the ground and checks that it neither
 * falls nor leaves the area. The ground's scale gives the limits, so the test follows a resized
 * town.
 */
using System.Numerics;
using Lanewise.Engine.Physics;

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
}
