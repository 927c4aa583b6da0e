/*
 * Makes two passes over seeds 1 to 5, each run in a fresh headless runtime stepped at 25 frames a
 * second. Drive and Park both return whether the run finished and the judgements it collected. In
 * the first pass Tally turns these into shared counters and a set of rule names; the second pass
 * checks its charges itself, because there a penalty is the wanted result. Misses are printed as
 * they happen, totals after each pass.
 */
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
/// the runs' judgements covered. Then the one-rule drives under the same seeds: the instructor breaks one rule
/// once and must be charged exactly that rule's penalty; prints each drive that was not, and the count of exact ones.
/// </summary>
public static class RefereeBenchmark
{
    public const int Seeds = 5;
    /// <summary>
    /// Simulated seconds per run, so at most about 7500 frames; a run that reaches the limit is
    /// reported as not finished.
    /// </summary>
    public const float MaxSeconds = 300f;
    private const float Frame = 1f / 25f;

    /// <summary>The one-rule drives: the lesson, the rule the instructor sets aside once, and the only penalty it may earn.</summary>
    private static readonly (int Level, Carelessness Careless, string Rule)[] OneRule =
    [
        (0, Carelessness.RunRedLights, SchoolRules.LightRun.Name),
        (4, Carelessness.SkipStops, SchoolRules.StopSignMissed.Name),
        (5, Carelessness.SkipStops, SchoolRules.GiveWayMissed.Name),
        (3, Carelessness.Speeding, SchoolRules.OverSpeed.Name),
        (2, Carelessness.CrossLine, SchoolRules.DoubleLine.Name),
        (22, Carelessness.StandInNoStopping, SchoolRules.NoStopping.Name),
        (1, Carelessness.NoIndicator, SchoolRules.LeftIndicatorMissed.Name),
        (10, Carelessness.WrongIndicator, SchoolRules.RightIndicatorMissed.Name),
        (4, Carelessness.NoSeatBelt, SchoolRules.SeatBeltOpen.Name),
    ];

    public static void Run(TextWriter output)
    {
        int runs = 0, clean = 0, penalties = 0;
        // The set drops repeated names, and ordinal order keeps the printed list the same under
        // any culture.
        var covered = new SortedSet<string>(StringComparer.Ordinal);
        for (int seed = 1; seed <= Seeds; seed++)
        {
            for (int level = 0; level <= DrivingManager.LastLesson; level++)
            {
                var (done, judged) = Drive(level, seed);
                // Levels count from 0 in the code and from 1 in the output, so level 3 prints as
                // lesson 4.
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

        int oneRuleRuns = 0, exact = 0;
        var charged = new SortedSet<string>(StringComparer.Ordinal);
        for (int seed = 1; seed <= Seeds; seed++)
        {
            foreach (var (level, careless, rule) in OneRule)
            {
                // Adding the Once flag to the rule's own flag has the instructor break it a single
                // time; the combined value is not None, so Drive seats a careless instructor.
                var (done, judged) = Drive(level, seed, careless | Carelessness.Once);
                var charges = judged.Where(j => j.Coins < 0).ToList();
                oneRuleRuns++;
                // Gathered before the exactness test, so the penalties covered include rules
                // charged on drives that missed.
                charged.UnionWith(charges.Select(j => j.Rule));
                // The right rule charged twice is a miss as well, since the count is then 2; so is
                // a correct single charge on a drive that never finished.
                if (done && charges.Count == 1 && charges[0].Rule == rule)
                {
                    exact++;
                    continue;
                }

                string got = string.Join(" | ", charges.Select(j => string.Create(CultureInfo.InvariantCulture, $"{j.Rule} at {j.T:0.0} s ({j.Measured})")));
                output.WriteLine($"referee.one_rule_miss: lesson {level + 1} {careless} seed {seed}: {(done ? "finished" : "not finished")}; wanted {rule}, got [{got}]");
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"referee.one_rule_runs: {oneRuleRuns}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"referee.one_rule_exact: {exact}"));
        output.WriteLine($"referee.penalties_covered: {charged.Count} ({string.Join(", ", charged)})");
    }

    /// <summary>
    /// Adds one run to the totals through the ref counters and prints a line only if the run was
    /// not clean.
    /// </summary>
    private static void Tally(TextWriter output, string what, bool done, IReadOnlyList<Judgement> judged, ref int runs, ref int clean, ref int penalties, ISet<string> covered)
    {
        runs++;
        // Hitting a parked car counts as bad whatever its Coins value, so it is matched by rule
        // name beside the negative charges. A judgement meeting both conditions is still counted
        // once.
        var bad = judged.Where(j => j.Coins < 0 || j.Rule == ParkingManager.ParkedCarHit.Name).ToList();
        penalties += bad.Count;
        // Takes in all judgements, good ones too: this set shows which rules were exercised, not
        // which were broken.
        foreach (var j in judged)
        {
            covered.Add(j.Rule);
        }

        // A run that timed out without a penalty is not clean either; its line then ends with an
        // empty detail.
        if (done && bad.Count == 0)
        {
            clean++;
            return;
        }

        string detail = string.Join(" | ", bad.Select(j => string.Create(CultureInfo.InvariantCulture, $"{j.Text.Trim()} at {j.T:0.0} s ({j.Measured})")));
        output.WriteLine($"referee.unfair: {what}: {(done ? "finished" : "not finished")}; {detail}");
    }

    /// <summary>
    /// Leaves the scene unstarted, so that the caller can first choose who drives. The caller owns
    /// the runtime and must dispose of it.
    /// </summary>
    private static Runtime NewRuntime(int level, int seed)
    {
        var runtime = LanewiseGame.Create(new GameOptions { DataFolder = BenchFolders.New(), Headless = true, WriteLogFile = false, Seed = seed });
        runtime.Preferences.SetInt(PrefKeys.levelID, level);
        return runtime;
    }

    /// <summary>
    /// Seats the instructor in one of two ways. A careful drive sets Always before the scene
    /// starts; a careless one leaves it off and adds its own Instructor component during the loop,
    /// as that is where Careless can be set.
    /// </summary>
    private static (bool Done, IReadOnlyList<Judgement> Judged) Drive(int level, int seed, Carelessness careless = Carelessness.None)
    {
        using var runtime = NewRuntime(level, seed);
        InstructorSeat.Of(runtime).Always = careless == Carelessness.None;
        runtime.Start(GameScenes.DrivingSchool);
        bool done = false;
        for (float sim = 0; sim < MaxSeconds && !done; sim += Frame)
        {
            runtime.Frame(Frame);
            // The manager can only be found once the scene is live, hence the check after each
            // frame. The null test stops a second instructor from being added on later frames.
            if (careless != Carelessness.None && DrivingManager.LiveIn(runtime) is { } dm && dm.Object.GetComponent<Instructor>() == null)
            {
                dm.Object.AddComponent(new Instructor { Careless = careless });
            }

            done = DrivingManager.LiveIn(runtime) is { checkComplete: true };
        }

        // Without a live manager the list is empty, which alone would look penalty-free; callers
        // must therefore test Done too.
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
            // Completion needs both the flag and a full fill image; a missing image counts as not
            // done, so the loop goes on until the time limit.
            done = ParkingManager.LiveIn(runtime) is { checkComplete: true } pm && pm.fillImage is { Fill: >= 1f };
        }

        return (done, ParkingManager.LiveIn(runtime)?.Run.Judgements.All ?? []);
    }
}
