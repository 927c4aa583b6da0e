using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.school;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.content.lesson;

/// <summary>
/// One layout per lesson (all inactive; the lesson activates its own): a start on a lane, the intro
/// camera points, the speed limit and a finish zone down the road. The full routes with their rule
/// zones replace these; the start, cameras and finish are what the lesson set-up needs.
/// </summary>
public static class LessonLayouts
{
    public const string FinishTag = "FinishLine";

    private static readonly Material FinishMat = new("finish line", Color.Hex("#ffffffd0"), glow: true);
    private static readonly Material CheckMat = new("checkpoint", Color.Hex("#39d35380"), glow: true);

    /// <summary>The limit each lesson starts with, km/h (lower in the speed and school-zone lessons).</summary>
    public static float StartLimit(int levelID) => levelID switch
    {
        3 => 40f,
        17 => 30f,
        _ => 60f,
    };

    public static List<SceneObject> Build(SceneObject root, RoadGraph graph)
    {
        var levels = new List<SceneObject>();
        for (int id = 0; id < LessonObjectives.All.Count; id++)
        {
            var level = root.AddChild("Level_" + id);
            var lane = StartLane(graph, id);
            var start = lane.PointAt(12f) + new Vector3(0, 0.05f, 0);
            var ahead = lane.PointAt(MathF.Min(lane.Length - 4f, 70f));
            var flat = ahead - start;
            flat.Y = 0;
            var heading = Vector3.Normalize(flat);
            var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));

            var carPos = Point(level, "CarPostion", start, facing);
            var camStart = Point(level, "CamStartPos", start + new Vector3(0, 45, 0) - heading * 60, LookAt(-heading * 60 + new Vector3(0, 45, 0)));
            var camEnd = Point(level, "CamEndPos", start - heading * 6.2f + new Vector3(0, 2.4f, 0), facing);
            var indicatorCheck = level.AddChild("LeftIndicatorCheckPoint");
            indicatorCheck.SetActive(false);

            var finish = Zone(level, "FinishLine", ahead, facing, new Vector3(9, 3, 2), FinishTag, FinishMat);
            var celebration = finish.Add(new SceneObject("Celebration"), 0);
            celebration.LocalPosition = new Vector3(0, 3, 0);
            celebration.SetActive(false);
            var checkPoint = Zone(level, "CheckPoint_0", ahead, facing, new Vector3(9, 4, 1), "CheckPoint", CheckMat);
            checkPoint.SetActive(false);

            level.AddComponent(new LevelHolder
            {
                carPostion = carPos,
                camStartPos = camStart,
                camEndPos = camEnd,
                leftIndicatorCheckPoint = indicatorCheck,
                checkPoints = [checkPoint],
                cameraAnimation = [camStart, camEnd],
                speedLimit = StartLimit(id),
                instruction = LessonObjectives.All[id].Text,
            });
            level.AddComponent(new SignalTimeCount());
            level.SetActive(false);
            levels.Add(level);
        }

        return levels;
    }

    // Lessons start on different roads of the town, each on a lane long enough for a run to the finish.
    private static Lane StartLane(RoadGraph graph, int id)
    {
        var lanes = graph.Intersections.SelectMany(n => n.Outgoing.Where(r => r != null && r.Length > 0).Select(r => r[0]))
            .Where(l => l.Length > 60f).ToList();
        return lanes[(id * 7) % lanes.Count];
    }

    private static SceneObject Point(SceneObject level, string name, Vector3 at, Quaternion turn)
    {
        var o = level.AddChild(name);
        o.LocalPosition = at;
        o.LocalRotation = turn;
        return o;
    }

    private static Quaternion LookAt(Vector3 fromTarget) => Engine.Core.MathUtil.LookRotation(Vector3.Normalize(-fromTarget));

    private static SceneObject Zone(SceneObject level, string name, Vector3 at, Quaternion turn, Vector3 size, string tag, Material look)
    {
        var zone = level.AddChild(name, tag);
        zone.LocalPosition = at + new Vector3(0, size.Y / 2, 0);
        zone.LocalRotation = turn;
        zone.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        var mark = zone.AddChild("Mark");
        mark.LocalPosition = new Vector3(0, -size.Y / 2 + 0.03f, 0);
        mark.LocalScale = new Vector3(size.X, 0.02f, MathF.Min(size.Z, 1.2f));
        mark.AddComponent(new MeshRenderer(Mesh.Box, look));
        return zone;
    }
}
