using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Autopilot;

/// <summary>A rule zone of the lesson that lies on the instructor's path, with where it starts and ends along it.</summary>
public sealed record RuleZone(SceneObject Object, string Tag, float Start, float End)
{
    private static readonly HashSet<string> Watched =
        [ZoneTags.TrafficLight, ZoneTags.CheckStop, ZoneTags.GiveWay, ZoneTags.NotStopPoint, ZoneTags.Speedlimit, ZoneTags.LightBrake, ZoneTags.Stop, ZoneTags.Rain, ZoneTags.HillStart];

    /// <summary>Whether the zone still judges (its box on and its object live).</summary>
    public bool Live => Object.ActiveInHierarchy && Object.GetComponent<BoxCollider>() is { Enabled: true };

    /// <summary>The watched zones under <paramref name="level"/> that stand on <paramref name="path"/>, in driving order.</summary>
    public static List<RuleZone> Along(InstructorPath path, SceneObject level)
    {
        var zones = new List<RuleZone>();
        level.Visit(o =>
        {
            if (!Watched.Contains(o.Tag) || o.GetComponent<BoxCollider>() is not { } box)
            {
                return;
            }

            var (s, off) = path.Project(o.Position, 0f, path.Length);
            // A zone judges the drivers it faces (light zones face the arriving car): skip the other direction's.
            float facing = System.Numerics.Vector3.Dot(o.Forward, path.DirectionAt(s)) * (o.Tag == ZoneTags.TrafficLight ? -1f : 1f);
            if (off > 6f || facing < 0.5f)
            {
                return;
            }

            float half = box.Size.Z / 2f;
            zones.Add(new RuleZone(o, o.Tag, s - half, s + half));
        });
        zones.Sort((a, b) => a.Start.CompareTo(b.Start));
        return zones;
    }
}
