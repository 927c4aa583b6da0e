/*
 * Runs one seeded free-city race headless in steps of 1/30 s and samples the computer racers after
 * each step. Two dictionaries keyed by driver carry state between samples: the last position,
 * which reveals a jump, and the length of the current slow stretch. The loop ends when the race
 * finishes or simulated time runs out, and only then are the results printed.
 */
using System.Globalization;
using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The free city's race with the computer driving the player's car too: how long any computer racer stood
/// still (under 3 km/h) at a stretch once it had set off, and how often one was put back on its course.
/// </summary>
public static class RacerStands
{
    public const float MaxSeconds = 300f;
    private const float Frame = 1f / 30f;

    public static void Run(TextWriter output, int seed)
    {
        using var runtime = LanewiseGame.Create(new GameOptions { DataFolder = BenchFolders.New(), Headless = true, WriteLogFile = false, Seed = seed });
        runtime.Input.ScreenSize = new System.Numerics.Vector2(DesktopHost.Width, DesktopHost.Height);
        AutopilotChoice.Of(runtime).Always = true;
        runtime.Start(GameScenes.FreeCity);
        var still = new Dictionary<RaceDriver, float>();
        var last = new Dictionary<RaceDriver, System.Numerics.Vector3>();
        float longest = 0f;
        string who = "";
        int rescues = 0;
        bool finished = false;
        for (float t = 0; t < MaxSeconds && !finished; t += Frame)
        {
            runtime.Frame(Frame);
            // Time before the race runs still counts towards MaxSeconds, but nothing is sampled in
            // it.
            if (racemanager.LiveIn(runtime) is not { Running: true } rm)
            {
                continue;
            }

            foreach (var driver in rm.ai_drv_con)
            {
                if (driver is not { Enabled: true, Finished: false } || driver.Object.GetComponent<CarController>() is not { } car)
                {
                    continue;
                }

                var at = driver.Object.Position;
                // Over 6 m in one 1/30 s step would be more than 180 m/s, so it is taken as a
                // relocation, not driving. A driver's first sample has no earlier position and
                // cannot count.
                if (last.TryGetValue(driver, out var was) && System.Numerics.Vector3.Distance(at, was) > 6f)
                {
                    rescues++; // put back on the course
                }

                last[driver] = at;
                // Thirty slow frames in a row add up to 1 s; a single frame at 3 km/h or more
                // starts again from 0.
                float s = car.SpeedKmh < 3f ? still.GetValueOrDefault(driver) + Frame : 0f;
                still[driver] = s;
                // The CurrentIndex test keeps a wait at index 0, before the racer has made
                // progress, out of the record.
                if (s > longest && car.EngineRunning && driver.CurrentIndex > 0)
                {
                    longest = s;
                    who = driver.Object.Name;
                }
            }

            finished = rm.racefinished;
        }

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"race.racer_longest_stand_s: {longest:0.0}{(who.Length > 0 ? " (" + who + ")" : "")}"));
        output.WriteLine(string.Create(c, $"race.racer_rescues: {rescues}"));
        output.WriteLine($"race.finished: {(finished ? "yes" : "no")}");
    }
}
