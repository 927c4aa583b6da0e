using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Intro;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Shell;
using Lanewise.Game.Shared.Sounds;
using Lanewise.Game.Shared.World;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.City;

/// <summary>
/// Builds the free city: the town with its traffic (off until the controller starts), one drivable car per
/// garage car, the driving camera and controls, the pick-ups, the race and the stunt course, the display
/// and its panels, the music, and the controller <see cref="gameManager"/>.
/// </summary>
public static class FreeCityScene
{
    public static void Build(Scene scene, Random random, SoundLibrary sounds)
    {
        Shared.Ads.TopBannerHold.AddTo(scene);
        var city = CityBuilder.Build(scene, new CityOptions { TrafficCount = 36, TrafficSeed = 5, DoubleLine = false });
        city.Traffic.Object.SetActive(false);
        var lane = city.Graph.Find("Intersection_5")!.Outgoing[0][0];
        var start = new Pose(lane.PointAt(18f) + new Vector3(0, 0.05f, 0), RoadGraph.Facing(0));
        Passersby.Build(city.Root, count: 14, seed: 11, busy: start.Position);
        ZebraCrossers.Build(city.Traffic, count: 8, seed: 3, busy: start.Position);
        var world = new DriveWorld(scene, RoadLayout.FromGraph(city.Graph), start, city.Traffic.Object);
        var gm = world.Build(random, sounds);
        FreeCityContent.Build(scene, world, city.Graph, gm, random);
        IntroBuilder.Build(scene, start, gm.Object, [world.Hud.Root, world.Controls], world.Exit);
    }
}
