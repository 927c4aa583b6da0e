using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Intro;

/// <summary>
/// On the intro camera of the driving school: one second after the scene starts, flies from the lesson's
/// camera start point through its chain of camera points, turning toward a look point, and at the last
/// point starts the driver's walk-in and shows the skip button. Runs in the physics step.
/// </summary>
public sealed class DriverModeCutScene : Component
{
    public SceneObject? startPos;
    public SceneObject? EndPos;
    public float posSpeed = 12f;
    public float RotSpeed = 30f;
    public bool startAnim;
    public int levelID;
    public int count;
    public SceneObject? temp;

    private SceneObject[] _points = [];
    private CameraFlight? _flight;

    protected override void OnCreated()
    {
        startAnim = false;
        levelID = Runtime.Preferences.GetInt("levelID");
    }

    protected override void OnStarted()
    {
        var manager = DrivingManager.Instance;
        var level = manager != null && levelID >= 0 && levelID < manager.levels.Count ? manager.levels[levelID] : null;
        var holder = level?.GetComponent<LevelHolder>();
        var points = holder?.cameraAnimation.OfType<SceneObject>().ToArray() ?? [];
        if (holder?.camStartPos == null || points.Length < 2 || count + 1 >= points.Length)
        {
            // Nothing to fly over: go straight on to the walk-in, so the lesson still starts. Only the first
            // twelve lessons have a flight; a missing one there is a layout fault worth a log line.
            if (LessonLayouts.For(levelID) is { HasFlight: true })
            {
                Log.Warn($"Camera flight of lesson {levelID}: no start point or fewer than two camera points; no flight.");
            }

            EndFlight();
            return;
        }

        _points = points; // a missing point is skipped, never flown to
        FlightClearance.Lift(Runtime.Physics, _points);
        startPos = holder.camStartPos;
        EndPos = _points[count + 1];
        Object.Position = startPos.Position;
        Object.Rotation = startPos.Rotation;
        CallLater(nameof(Delay), 1f);
    }

    /// <summary>Starts the flight; called by name one second after the scene starts.</summary>
    public void Delay() => startAnim = true;

    protected override void OnPhysicsStep()
    {
        if (!startAnim || EndPos == null)
        {
            return;
        }

        // The flight both schools share; the fields stay the state the designer and the tests see.
        var flight = _flight ??= new CameraFlight(_points);
        flight.Count = count;
        flight.EndPos = EndPos;
        bool ended = flight.Step(Object, posSpeed, RotSpeed, Time.Delta);
        count = flight.Count;
        temp = flight.Look ?? temp;
        EndPos = flight.EndPos;
        if (ended)
        {
            EndFlight();
        }
    }

    private void EndFlight()
    {
        startAnim = false;
        var manager = DrivingManager.Instance;
        manager?.playerCar?.GetComponent<PlayerHolder>()?.walkDriver?.SetActive(true);
        manager?.skipButton?.SetActive(true);
        Object.SetActive(false);
    }
}
