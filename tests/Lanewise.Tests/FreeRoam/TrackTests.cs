/*
 * Covers the coast and mountain tracks from the menu to the road: the menu tiles open the right
 * scene, the car pulls away under a held key, and the coast's ground pieces sit below the road
 * without overlapping. The menu test clicks through the real buttons, while the others start the
 * scene directly through FreeCity.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class TrackTests
{
    [Theory]
    [InlineData("Track_2", GameScenes.CoastTrack)]
    [InlineData("Track_3", GameScenes.MountainTrack)]
    public void The_menu_track_list_opens_the_tracks(string tile, int buildIndex)
    {
        using var host = Menu.MenuSteps.Menu();
        host.Click("PlayButton");
        host.Click("TracksMode");
        host.Click(tile);
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 5f));
        host.Click("TapToContinue");
        // The scene index alone is not enough: the manager must also be enabled before the track
        // counts as open.
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == buildIndex && gameManager.instance is { IsActiveAndEnabled: true }, 10f));
    }

    [Theory]
    [InlineData(GameScenes.CoastTrack)]
    [InlineData(GameScenes.MountainTrack)]
    public void Each_track_starts_with_the_display_and_its_car_drives_off_along_the_road(int buildIndex)
    {
        using var host = FreeCity.Start(buildIndex: buildIndex);
        var car = gameManager.instance!.PlayerCar!;
        var start = car.Object.Position;
        host.Hold(Key.W);
        host.Advance(5f);
        Assert.True(car.SpeedKmh > 20f, $"only {car.SpeedKmh:0} km/h");
        Assert.True(System.Numerics.Vector3.Distance(start, car.Object.Position) > 25f);
        // The range is lopsided so that a climb of up to 15 m passes, while a car dropping more
        // than 2 m fails.
        Assert.InRange(car.Object.Position.Y, start.Y - 2f, start.Y + 15f);
        Assert.True(host.Find("MiniMap").ActiveInHierarchy);
    }

    [Fact]
    public void The_coasts_grass_and_beach_lie_side_by_side_under_the_shore_road()
    {
        using var host = FreeCity.Start(buildIndex: GameScenes.CoastTrack);
        var coast = host.Find("Coast");
        var road = coast.FindDescendant("Road_0")!.FindDescendant("Surface")!;
        float roadTop = road.Position.Y + road.WorldScale.Y / 2f;
        var grounds = coast.Children.Where(c => c.Name is "Ground" or "Beach").ToList();
        Assert.Equal(2, grounds.Count);
        foreach (var g in grounds)
        {
            Assert.True(g.Position.Y + g.LocalScale.Y / 2f < roadTop - 0.03f, $"{g.Name} stands up to the road's surface");
        }

        // Where keeps the child order, so this needs the grass to come before the beach. Edges may
        // touch, and the 1 mm tolerance absorbs float rounding.
        float grassEast = grounds[0].Position.X + grounds[0].LocalScale.X / 2f;
        float beachWest = grounds[1].Position.X - grounds[1].LocalScale.X / 2f;
        Assert.True(grassEast <= beachWest + 1e-3f, $"grass to x {grassEast} overlaps the beach from x {beachWest}");
    }
}
