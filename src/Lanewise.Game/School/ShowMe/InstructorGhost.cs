using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Scenes;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Replay;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.ShowMe;

/// <summary>
/// SHOW ME's drive. The instructor — the one that drives the lessons — drives the stretch in a second copy of the
/// lesson, run headless off screen with preferences of its own in memory (nothing the player keeps is touched):
/// the lesson starts there as usual (the instructor skips the intro, starts the engine, fastens the belt), its
/// traffic is switched off so nothing blocks the example, then the car is set down where the player's car was at
/// the replay's start, at the player's speed, and every signal is set to what the recording shows at each step.
/// It drives until it is well past the judged place, the lesson there ends, or <see cref="MaxSeconds"/> run out.
/// A second copy costs a moment when SHOW ME is pressed, but the ghost then answers to the same lights and
/// the same rules the player met, with nothing kept between replays.
/// </summary>
public sealed class InstructorGhost(Action<Scene> buildLesson, Func<int> levelID) : IGhostDriver
{
    /// <summary>Longest drive, lesson seconds from its start.</summary>
    public const float MaxSeconds = 24f;

    /// <summary>Metres past the judged place the ghost drives on before it stops.</summary>
    public const float PastBy = 14f;

    /// <summary>Metres from the judged place within which the ghost counts as having reached it.</summary>
    public const float ReachedWithin = 10f;

    // Lesson seconds the copy may take to get its engine running before the ghost is given up.
    private const float StartLimit = 20f;

    private const float Step = Engine.Timing.GameTime.PhysicsStep;

    public GhostTrack? Drive(DriveTape tape, Judgement judgement, float from)
    {
        var live = Runtime.Current;

        // The copy's own lines (its scene loading, its engine start) land in the same log: these two mark them off.
        Log.Info("SHOW ME: the instructor drives the stretch in a copy of the lesson.");
        var prefs = PreferenceStore.InMemory("the instructor's example drive keeps nothing");
        prefs.SetInt(PrefKeys.levelID, levelID());
        var table = new SceneTable().Add(GameScenes.DrivingSchool, GameScenes.DrivingSchoolName, buildLesson);
        using var copy = new Runtime(table, prefs, new RuntimeOptions { Headless = true, Seed = live?.Options.Seed ?? 0 });
        try
        {
            copy.Start(GameScenes.DrivingSchool);

            // The copy records nothing of its own: its recorder is off before the lesson there starts.
            if (DrivingManager.LiveIn(copy)?.GetComponent<DriveRecorder>() is { } recorder)
            {
                recorder.Enabled = false;
            }

            return DriveIn(copy, tape, judgement, from);
        }
        finally
        {
            live?.MakeCurrent();
            Log.Info("SHOW ME: the copy of the lesson is done.");
        }
    }

    private static GhostTrack? DriveIn(Runtime copy, DriveTape tape, Judgement judgement, float from)
    {
        copy.Frame(Step);
        if (DrivingManager.LiveIn(copy) is not { } dm || dm.playerCar?.GetComponent<CarController>() is not { } car)
        {
            return null;
        }

        dm.Traffic_OFF();
        var instructor = dm.Object.AddComponent(new Instructor());
        for (float t = 0; !(dm.isEngine && car.CanControl && car.EngineRunning); t += 0.1f)
        {
            if (t > StartLimit)
            {
                Log.Warn("SHOW ME: the instructor's copy of the lesson never got under way; no ghost.");
                return null;
            }

            copy.Frame(0.1f);
        }

        int start = Math.Max(0, tape.IndexAt(from));
        var at = tape.CarAt(start);
        car.Object.Position = at.Position;
        car.Object.Rotation = at.Rotation;
        if (car.Body is { } body)
        {
            body.Velocity = Vector3.Transform(Vector3.UnitZ, at.Rotation) * (at.SpeedKmh / 3.6f);
            body.AngularVelocity = Vector3.Zero;
        }

        instructor.Relocate();
        var judged = new Vector3(judgement.X, at.Position.Y, judgement.Z);
        var holder = car.Object.GetComponent<PlayerHolder>();
        int most = (int)(MaxSeconds / Step) + 1;
        var poses = new CarSample[most];
        int count = 0;
        bool reached = false;
        int past = 0;
        float t0 = tape.TimeAt(start);
        while (count < most && !dm.checkComplete)
        {
            SetSignals(copy, tape, t0 + (count * Step));
            copy.Frame(Step);
            var pose = Sample(car, holder);
            poses[count++] = pose;
            float d = Vector3.Distance(pose.Position with { Y = 0 }, judged with { Y = 0 });
            reached |= d < ReachedWithin;
            if (reached && d > PastBy && ++past > 25)
            {
                break;
            }
        }

        return new GhostTrack(t0, poses, count);
    }

    // The signals as the recording shows them at lesson time t; past its end they run on by themselves.
    private static void SetSignals(Runtime copy, DriveTape tape, float t)
    {
        int i = tape.IndexAt(t);
        if (i < 0 || t > tape.LastTime || TrafficNetwork.LiveIn(copy) is not { } network)
        {
            return;
        }

        foreach (var junction in network.Intersections)
        {
            int index = junction.Node.Index;
            if (index < tape.JunctionCount)
            {
                var s = tape.SignalAt(i, index);
                junction.Cycle.Restore(s.Phase, s.PhaseTime, s.ForcedRoad);
            }
        }
    }

    private static CarSample Sample(CarController car, PlayerHolder? holder)
    {
        var signals = car.Indicator switch
        {
            IndicatorState.Left => CarSignals.LeftIndicator,
            IndicatorState.Right => CarSignals.RightIndicator,
            IndicatorState.Both => CarSignals.LeftIndicator | CarSignals.RightIndicator,
            _ => CarSignals.None,
        };
        if (holder?.headLight is { ActiveSelf: true })
        {
            signals |= CarSignals.HeadLights;
        }

        return new CarSample(car.Object.Position, car.Object.Rotation, car.SpeedKmh, car.ThrottleInput, car.BrakeInput, car.SteerInput, signals);
    }
}
