/*
 * Loads the free city, gets past its opening with Enter and checks that each traffic car stands at
 * least 25 m from the player's car.
 */
using System.Numerics;
using Lanewise.Game.Shared;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Traffic;

public class TrafficStartTests
{
    [Fact]
    public void No_traffic_car_starts_on_top_of_or_just_behind_the_player()
    {
        using var host = TestHost.Game(GameScenes.FreeCity);
        host.RunFrames(2);
        host.Tap(Lanewise.Engine.Input.Key.Enter); // past the free city's opening
        host.RunFrames(2);
        var player = Assert.Single(host.Runtime.FindAllWithTag("Player"), p => p.Parent?.Name == "PlayerCars");
        var cars = host.Runtime.FindAllWithTag(TrafficFlow.CarTag);
        // Assert.All passes on an empty list, so without this line a city with no traffic would
        // pass too.
        Assert.NotEmpty(cars);
        Assert.All(cars, c => Assert.True(Vector3.Distance(c.Position, player.Position) >= 25f, $"{c.Name} starts {Vector3.Distance(c.Position, player.Position):0.0} m from the player"));
    }
}
