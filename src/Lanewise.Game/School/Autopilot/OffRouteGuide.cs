using Lanewise.Engine.Core;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Autopilot;

/// <summary>
/// Tells a learner who has left the lesson's route: after a moment well off it, the "Wrong way" notice
/// and the guidance arrow pointing back to the nearest point of the route; both go once the car is back
/// on it. Uses the route the instructor drives, so it is the same road the lesson's checks lie on.
/// </summary>
public sealed class OffRouteGuide : Component
{
    public const string Notice = "Wrong way: turn back to the route";

    /// <summary>Further than this from the route's lane, metres, counts as off it (two lanes and the kerb).</summary>
    public const float OffMetres = 10f;

    /// <summary>Closer than this counts as back on the route, metres.</summary>
    public const float BackMetres = 6f;

    /// <summary>Seconds off the route before the notice shows (a wide turn is not a wrong way).</summary>
    public const float GraceSeconds = 1f;

    private const float CheckEvery = 0.25f;

    private InstructorPath? _path;
    private bool _tried;
    private float _next;
    private float _offFor;

    /// <summary>Whether the notice and the arrow back are up.</summary>
    public bool Off { get; private set; }

    protected override void OnFrame()
    {
        var dm = DrivingManager.LiveIn(Runtime);
        var car = dm?.playerCar;
        if (dm == null || car == null || dm.checkComplete || !dm.isEngine)
        {
            return;
        }

        float now = (float)Time.Now;
        if (now < _next)
        {
            return;
        }

        float dt = CheckEvery + (now - _next);
        _next = now + CheckEvery;
        if (Path(dm) is not { } path)
        {
            return;
        }

        var (s, off) = path.Project(car.Position, 0f, path.Length);
        if (off > OffMetres)
        {
            _offFor += dt;
            if (_offFor >= GraceSeconds)
            {
                Point(dm, path.PointAt(s));

                // Shown again while the car stays off, should an earlier notice's close have hidden it.
                if (!Off || dm.statusNotifaction is { ActiveSelf: false })
                {
                    Off = true;
                    dm.ShowStatus(Notice, DrivingManager.NoticeRed, dm.sadEmoji, 0, 0f);
                }
            }
        }
        else if (off < BackMetres)
        {
            _offFor = 0f;
            if (Off)
            {
                Off = false;
                Point(dm, null);
                if (dm.statusText?.Text == Notice)
                {
                    dm.CloseStatus_Notifaction();
                }
            }
        }
    }

    private static void Point(DrivingManager dm, System.Numerics.Vector3? back)
    {
        if (dm.playerCar?.GetComponent<PlayerHolder>()?.arrow?.GetComponent<ArrowFollow>() is { } arrow)
        {
            arrow.Back = back;
        }
    }

    private InstructorPath? Path(DrivingManager dm)
    {
        if (_path != null || _tried)
        {
            return _path;
        }

        var layout = LessonLayouts.For(dm.levelID);
        var network = TrafficNetwork.Instance;
        if (layout == null || network == null || network.Object.Runtime != Runtime)
        {
            return null;
        }

        _tried = true;
        _path = InstructorPath.For(layout, network.Graph);
        return _path;
    }
}
