using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.Traffic;

/// <summary>
/// A traffic car turning left gives way to the player's car coming the other way, as it does to oncoming
/// traffic, instead of turning across it and stopping in the crossing once the car is in its path.
/// </summary>
public sealed class LeftTurnGiveWayTests
{
    [Theory]
    [InlineData(8f, 0f, true)]    // standing at the oncoming line, its light green: about to go
    [InlineData(-2f, 0f, true)]   // over its line, short of the crossing
    [InlineData(40f, 8f, true)]   // driving towards the crossing
    [InlineData(35f, 0f, false)]  // standing far back: not coming yet
    public void A_left_turner_waits_for_the_players_car_coming_the_other_way(float beforeLine, float speed, bool waits)
    {
        using var f = TrafficFixture.Create();
        f.Network.SwitchToGreenForGood(5, 0);
        Assert.True(f.Host.RunUntil(() => f.Network.StateOf(5, 2) == SignalState.Green, 10f));
        var south = f.Node("Intersection_5").Incoming[2][0];
        var north = f.Node("Intersection_5").Incoming[0][0];
        var player = f.PlaceOn(north, north.Length, "player", TrafficFlow.PlayerTag);
        var heading = Vector3.Normalize(north.End - north.PointAt(north.Length - 2f));
        player.Position -= heading * beforeLine;
        player.AddComponent(new Rolling(heading * speed));

        var car = f.SpawnHeading(south, south.Length - 12f, LaneKind.TurnLeft);
        f.Host.Advance(2.5f);

        if (waits)
        {
            Assert.Same(south, car.Lane);
            Assert.True(car.Speed < 0.3f, $"still moving at {car.Speed:0.0} m/s");
        }
        else
        {
            Assert.NotSame(south, car.Lane);
        }
    }

    private sealed class Rolling(Vector3 velocity) : Component
    {
        protected override void OnPhysicsStep() => Object.Position += velocity * Time.Delta;
    }
}
