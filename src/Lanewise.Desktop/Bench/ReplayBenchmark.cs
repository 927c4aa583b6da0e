using System.Diagnostics;
using System.Globalization;
using Lanewise.Engine;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Replay;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// What the replay costs in the lesson scene: one recorded frame (a physics step: the car, the nearest of the 30
/// traffic cars, the walkers and the twelve junctions' signals) in microseconds and bytes allocated, the tape's
/// memory, and how long SHOW ME takes to have the instructor drive a stretch in its headless copy of the lesson.
/// </summary>
public static class ReplayBenchmark
{
    private const int Blocks = 40;
    private const int PerBlock = 500;

    /// <summary>Runs it on <paramref name="runtime"/>, a started lesson scene with traffic.</summary>
    public static void Run(TextWriter output, Runtime runtime)
    {
        var dm = DrivingManager.LiveIn(runtime);
        var recorder = dm?.GetComponent<DriveRecorder>();
        if (dm == null || recorder == null)
        {
            output.WriteLine("lesson.replay: skipped (no recorder in the lesson scene)");
            return;
        }

        // The instructor drives a while, so the recording holds a real stretch with traffic round the car.
        dm.Object.AddComponent(new Instructor());
        for (int i = 0; i < 50 * 25; i++)
        {
            runtime.Frame(0.02f);
        }

        var tape = recorder.Tape;
        var judgement = new Judgement(tape.LastTime - 3f, "bench", "bench", -1, 0f, 0f, 0f, "", "", "");
        var at = tape.CarAt(tape.IndexAt(judgement.T)).Position;
        judgement = judgement with { X = at.X, Z = at.Z };
        var player = runtime.SceneServices.Get<JudgementReplayer>();
        if (player?.Ghosts is { } ghosts)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            var ghost = ghosts.Drive(tape, judgement, judgement.T - JudgementReplayer.Before);
            Line(output, "lesson.replay.show_me_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Line(output, "lesson.replay.show_me_allocated_mb", (GC.GetAllocatedBytesForCurrentThread() - bytes) / 1e6);
            Line(output, "lesson.replay.show_me_seconds_driven", ghost == null ? 0 : ghost.End - ghost.Start);
        }

        // Sampling over and over overwrites the drive: the stretch above is measured first.
        for (int i = 0; i < PerBlock; i++)
        {
            recorder.Sample(); // warm up
        }

        var perStep = new double[Blocks];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int b = 0; b < Blocks; b++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < PerBlock; i++)
            {
                recorder.Sample();
            }

            perStep[b] = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0 / PerBlock;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(perStep);
        Line(output, "lesson.replay.record_us_per_step_median", perStep[Blocks / 2]);
        Line(output, "lesson.replay.record_us_per_step_p90", perStep[(int)(Blocks * 0.9)]);
        // At 60 frames a second a frame runs at most one physics step (two after a stall): a frame's cost is a step's.
        Line(output, "lesson.replay.record_ms_per_frame", perStep[Blocks / 2] / 1000.0);
        Line(output, "lesson.replay.record_alloc_bytes_per_step", (double)allocated / (Blocks * PerBlock));
        Line(output, "lesson.replay.tape_bytes", tape.Bytes);
        Line(output, "lesson.replay.tape_seconds", tape.Capacity * Engine.Timing.GameTime.PhysicsStep);
        Line(output, "lesson.replay.traffic_per_frame", tape.TrafficCountAt(tape.Count - 1));
    }

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine(name + ": " + value.ToString("0.####", CultureInfo.InvariantCulture));
}
