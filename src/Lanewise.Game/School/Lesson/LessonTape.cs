using Lanewise.Game.Shared.Replay;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Lesson;

/// <summary>Starts the lesson's drive recording once its layout is up: the car, the layout's walkers and its scripted traffic (the crossing car of a give-way junction).</summary>
internal static class LessonTape
{
    public static void Begin(DrivingManager dm)
    {
        if (dm.GetComponent<DriveRecorder>() is not { Enabled: true } recorder)
        {
            return;
        }

        recorder.Walkers.Clear();
        recorder.ExtraTraffic.Clear();
        if (LevelHolder.LiveIn(dm.Runtime) is { } level)
        {
            foreach (var walk in level.Object.GetComponentsInChildren<Walk>())
            {
                recorder.Walkers.Add(walk.Object);
            }

            level.Object.Visit(o =>
            {
                if (o.Tag == TrafficFlow.CarTag && o.GetComponent<TrafficCar>() == null)
                {
                    recorder.ExtraTraffic.Add(o);
                }
            });
        }

        recorder.Ended = () => dm.checkComplete;
        recorder.Begin(dm.playerCar, dm.Judge.StartedAt);
    }
}
