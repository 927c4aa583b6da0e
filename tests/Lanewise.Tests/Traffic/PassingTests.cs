/*
 * Drives one traffic car past a player-tagged box standing at the kerb, recording its largest
 * sideways offset on the way, and checks that it swings out by a bounded amount and then returns.
 */
using System.Numerics;
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.Traffic;

public sealed class PassingTests
{
    [Fact]
    public void A_car_passes_the_players_car_standing_at_the_kerb_and_goes_back_into_its_lane()
    {
        using var f = TrafficFixture.Create();
        var lane = f.Node("Intersection_1").Outgoing[0][0];
        var player = f.PlaceOn(lane, 40f, "player", TrafficFlow.PlayerTag);
        var dir = Vector3.Normalize(lane.End - lane.Start);
        player.Position += new Vector3(-dir.Z, 0, dir.X) * 0.65f; // tight against the kerb on the right
        var car = f.Flow.Spawn(lane, 5f);

        float widest = 0f;
        Assert.True(f.Host.RunUntil(() =>
        {
            widest = MathF.Max(widest, car.Offset);
            // The box stands at 40 m, so 55 m is well past it; leaving the lane also ends the
            // wait.
            return car.Distance > 55f || car.Lane != lane;
        }, 20f), $"stuck at {car.Distance:0.0} m, offset {car.Offset:0.00}, waiting for {car.StoppedFor}");
        Assert.InRange(widest, 1.3f, 1.5f);
        Assert.True(f.Host.RunUntil(() => car.Offset == 0f, 10f), "back in its lane");
    }
}
