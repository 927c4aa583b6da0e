using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.Shared.Art;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School;

public static partial class LessonBuilder
{
    /// <summary>
    /// The 24 lesson objects, one per levelID, for the lesson scene's level list. Lessons not written yet
    /// get <see cref="Placeholder"/>. Every layout is checked; a problem is logged, never thrown.
    /// </summary>
    public static List<SceneObject> BuildLevels(RoadGraph graph, TrafficNetwork? network)
    {
        var levels = new List<SceneObject>(LessonSigns.LessonCount);
        for (int id = 0; id < LessonSigns.LessonCount; id++)
        {
            var layout = LessonLayouts.For(id) ?? Placeholder(id);
            foreach (var p in LayoutCheck.Route(layout, graph))
            {
                Log.Warn($"Lesson {id}: {p}");
            }

            var level = Build(layout, graph, network);
            foreach (var p in LayoutCheck.Built(level, id))
            {
                Log.Warn($"Lesson {id}: {p}");
            }

            levels.Add(level);
        }

        return levels;
    }

    /// <summary>A short drive north from Intersection_5 to a finish line, for a lesson whose layout is not written yet.</summary>
    public static LessonLayout Placeholder(int levelID) => new(levelID, [5, 9])
    {
        Start = RoutePoint.After(0, 10f),
        Finish = RoutePoint.BeforeJunction(0, 15f),
        Camera = [new CameraPoint(RoutePoint.After(0, 0f), 20f), new CameraPoint(RoutePoint.BeforeJunction(0, 10f), 16f)],
    };
}
