using Lanewise.Engine.Scenes;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.City;

/// <summary>
/// The free city's own content on top of the shared drive: coins and cash along the roads, the race, the
/// stunt course, the slow-motion key, the practice switch and the destination chosen on the big map.
/// </summary>
public static class FreeCityContent
{
    public static void Build(Scene scene, DriveWorld world, RoadGraph graph, gameManager gm, Random random)
    {
        var pickups = Pickups.AlongRoads(scene, graph, random);
        var race = RaceBuilder.Build(scene, world, graph, RaceCourses.Town, world.Hud.Main, world.Hud.Overlay, pickups);
        race.trafficholder = world.Traffic;
        var stunt = StuntCourseBuilder.Build(scene, world, graph, StuntCourses.AboveCity, world.Hud.Main, world.Hud.Overlay, race.countingtogo, gm.bhMusic);
        race.stunttriggers = stunt.popupstutnm == null ? null : scene.Roots.First(r => r.Name == "stunttriggers");
        gm.abovecityobj = race.stunttriggers;
        gm.abovecityobj?.SetActive(false);

        SlowMotionKey.Build(scene, world, gm);
        PracticeDrive.Build(world, gm);
        RouteGuide.Build(world, graph, gm).CourseRunning = () => race.Running || stunt.OnCourse;
    }
}
