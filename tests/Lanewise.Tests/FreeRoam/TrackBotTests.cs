/*
 * Checks who drives on the track scenes. Without the autopilot choice, TrackBot has no Driver and
 * the car stays almost still. With it, each test first waits for a Driver to appear and then for a
 * goal: coming near the mountain's last bend, or one full lap of the coast.
 */
using System.Numerics;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Tracks;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class TrackBotTests
{
    [Fact]
    public void Without_the_autopilot_the_car_waits_for_the_player()
    {
        using var host = FreeCity.Start(buildIndex: GameScenes.MountainTrack);
        host.Advance(5f);
        Assert.Null(host.Get<TrackBot>().Driver);
        Assert.True(gameManager.instance!.PlayerCar!.Speed < 1f);
    }

    [Fact]
    public void With_the_autopilot_the_computer_drives_the_mountain_road_to_the_summit()
    {
        using var host = TestHost.Game(GameScenes.MountainTrack, services: r => AutopilotChoice.Of(r).Always = true);
        Assert.True(host.RunUntil(() => host.Get<TrackBot>().Driver != null, 20f), "the bot never took the car");
        var car = gameManager.instance!.PlayerCar!;
        // Children are searched in order, so the last one named Bend marks the summit. Coming
        // within 12 m counts as arrival, as the car need not touch the point.
        var top = host.Find("Mountain").Children.Last(c => c.Name == "Bend").Position;
        Assert.True(host.RunUntil(() => Vector3.Distance(car.Object.Position, top) < 12f, 240f), $"stuck at {car.Object.Position}");
    }

    [Fact]
    public void With_the_autopilot_the_computer_drives_round_the_coastal_loop()
    {
        using var host = TestHost.Game(GameScenes.CoastTrack, services: r => AutopilotChoice.Of(r).Always = true);
        Assert.True(host.RunUntil(() => host.Get<TrackBot>().Driver != null, 20f), "the bot never took the car");
        var driver = host.Get<TrackBot>().Driver!;
        Assert.True(host.RunUntil(() => driver.Laps >= 1, 240f), $"no lap; at point {driver.CurrentIndex}, car at {driver.Object.Position}");
    }
}
