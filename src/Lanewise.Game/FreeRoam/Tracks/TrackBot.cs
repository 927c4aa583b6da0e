using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Tracks;

/// <summary>
/// With the autopilot switched on, the computer driver takes the player's car round the track once the start
/// countdown lets it go: it follows the track's centre line, lining up a few metres before and after each bend.
/// </summary>
public sealed class TrackBot : Component
{
    /// <summary>Metres before and after a bend where the driver lines up for it.</summary>
    public const float LineUp = 7f;

    public SceneObject? DriverInput { get; init; }

    public SceneObject? Course { get; init; }

    public bool Loop { get; init; }

    public float RaceSpeed { get; init; } = 30f;

    public float CornerSpeed { get; init; } = 8f;

    public float ReachRadius { get; init; } = 4f;

    /// <summary>The driver on the player's car, once it has taken over.</summary>
    public RaceDriver? Driver { get; private set; }

    /// <summary>The driving points through <paramref name="points"/> (a bend at each), from the one after the start on.</summary>
    public static SceneObject BuildCourse(SceneObject parent, IReadOnlyList<Vector3> points, bool loop)
    {
        var course = parent.AddChild("TrackBotCourse");
        int last = loop ? points.Count : points.Count - 1;
        for (int i = 1; i <= last; i++)
        {
            var p = points[i % points.Count];
            var back = points[i - 1] - p;
            if (back.Length() > 2 * LineUp)
            {
                course.AddChild("Before").Position = p + Vector3.Normalize(back) * LineUp;
            }

            course.AddChild("Bend").Position = p;
            var on = points[(i + 1) % points.Count] - p;
            if ((loop || i + 1 < points.Count) && on.Length() > 2 * LineUp)
            {
                course.AddChild("After").Position = p + Vector3.Normalize(on) * LineUp;
            }
        }

        return course;
    }

    protected override void OnFrame()
    {
        if (Driver != null || DriverInput is not { ActiveSelf: true } || !AutopilotChoice.Of(Runtime).Always
            || gameManager.LiveIn(Runtime)?.PlayerCar is not { } car)
        {
            return;
        }

        Driver = car.Object.AddComponent(new RaceDriver { Course = Course, Loop = Loop, RaceSpeed = RaceSpeed, CornerSpeed = CornerSpeed, ReachRadius = ReachRadius });
    }
}
