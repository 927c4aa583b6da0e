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
public sealed class DriverModeCutScene : CameraFlyIn
{
    protected override void OnStarted()
    {
        var manager = DrivingManager.LiveIn(Runtime);
        var level = manager != null && levelID >= 0 && levelID < manager.levels.Count ? manager.levels[levelID] : null;
        var holder = level?.GetComponent<LevelHolder>();
        var points = holder?.cameraAnimation.OfType<SceneObject>().ToArray() ?? [];
        if (!CanFly(holder?.camStartPos, points))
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

        // A missing point is skipped, never flown to.
        FlightClearance.Lift(Runtime.Physics, points);
        Prepare(holder!.camStartPos, points);
    }

    protected override void Landed() => EndFlight();

    private void EndFlight()
    {
        startAnim = false;
        var manager = DrivingManager.LiveIn(Runtime);
        manager?.playerCar?.GetComponent<PlayerHolder>()?.walkDriver?.SetActive(true);
        manager?.skipButton?.SetActive(true);
        Object.SetActive(false);
    }
}
