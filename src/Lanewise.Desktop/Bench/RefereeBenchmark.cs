using System.Globalization;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.Parking;
using Lanewise.Game.Parking.Layouts;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// Is the referee fair to a careful driver? The instructor drives each of the 24 lessons with traffic, and parks
/// each of the 15 parking lessons, under <see cref="Seeds"/> seeds, headless. Prints each run that was not
/// clean (a penalty, or not finished), then the number of runs, of clean runs and of penalties, and the rules
/// the runs' judgements covered.
/// </summary>
public static class RefereeBenchmark
{
    public const int Seeds = 5;
    public const float MaxSeconds = 300f;
    private const float Frame = 1f / 25f;

    public static void Run(TextWriter output)
    {
        int runs = 0, clean = 0, penalties = 0;
        var covered = new SortedSet<string>(StringComparer.Ordinal);
        for (int seed = 1; seed <= Seeds; seed++)
        {
            for (int level = 0; level <= DrivingManager.LastLesson; level++)
            {
                var (done, judged) = Drive(level, seed);
                Tally(output, $"lesson {level + 1} seed {seed}", done, judged, ref runs, ref clean, ref penalties, covered);
            }

            for (int level = 0; level < ParkingLayouts.Count; level++)
            {
                var (done, judged) = Park(level, seed);
                Tally(output, $"parking {level + 1} seed {seed}", done, judged, ref runs, ref clean, ref penalties, covered);
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"referee.runs: {runs}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"referee.clean_runs: {clean}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"referee.penalties: {penalties}"));
        output.WriteLine($"referee.rules_covered: {covered.Count} ({string.Join(", ", covered)})");
    }

    private static void Tally(TextWriter output, string what, bool done, IReadOnlyList<Judgement> judged, ref int runs, ref int clean, ref int penalties, ISet<string> covered)
    {
        runs++;
        var bad = judged.Where(j => j.Coins < 0 || j.Rule == ParkingManager.ParkedCarHit.Name).ToList();
        penalties += bad.Count;
        foreach (var j in judged)
        {
            covered.Add(j.Rule);
        }

        if (done && bad.Count == 0)
        {
            clean++;
            return;
        }

        string detail = string.Join(" | ", bad.Select(j => string.Create(CultureInfo.InvariantCulture, $"{j.Text.Trim()} at {j.T:0.0} s ({j.Measured})")));
        output.WriteLine($"referee.unfair: {what}: {(done ? "finished" : "not finished")}; {detail}");
    }

    private static Runtime NewRuntime(int level, int seed)
    {
        var runtime = LanewiseGame.Create(new GameOptions { DataFolder = BenchFolders.New(), Headless = true, WriteLogFile = false, Seed = seed });
        runtime.Preferences.SetInt(PrefKeys.levelID, level);
        return runtime;
    }

    private static (bool Done, IReadOnlyList<Judgement> Judged) Drive(int level, int seed)
    {
        using var runtime = NewRuntime(level, seed);
        InstructorSeat.Of(runtime).Always = true;
        runtime.Start(GameScenes.DrivingSchool);
        bool done = false;
        for (float sim = 0; sim < MaxSeconds && !done; sim += Frame)
        {
            runtime.Frame(Frame);
            done = DrivingManager.LiveIn(runtime) is { checkComplete: true };
        }

        return (done, DrivingManager.LiveIn(runtime)?.Judge.Judgements.All ?? []);
    }

    private static (bool Done, IReadOnlyList<Judgement> Judged) Park(int level, int seed)
    {
        using var runtime = NewRuntime(level, seed);
        AutopilotChoice.Of(runtime).Always = true;
        runtime.Start(GameScenes.ParkingSchool);
        bool done = false;
        for (float sim = 0; sim < MaxSeconds && !done; sim += Frame)
        {
            runtime.Frame(Frame);
            done = ParkingManager.LiveIn(runtime) is { checkComplete: true } pm && pm.fillImage is { Fill: >= 1f };
        }

        return (done, ParkingManager.LiveIn(runtime)?.Run.Judgements.All ?? []);
    }
}
