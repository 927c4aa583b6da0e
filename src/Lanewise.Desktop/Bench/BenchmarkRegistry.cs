/*
 * Maps benchmark names to the methods that run them, and runs one on request. The bench project's
 * Main takes its default names from All and calls Run once for each name; Run finds the entry,
 * hands it the caller's writer and turns the outcome into an exit code. Benchmarks share the
 * process-wide folder list in BenchFolders, which is emptied after each run, so two must not
 * overlap: the first to end would delete the other's data folders.
 */
namespace Lanewise.Desktop.Bench;

/// <summary>
/// Named benchmarks for <c>--bench NAME</c> and the bench project. Each writes <c>name: value</c> lines;
/// add one by adding an entry to <see cref="All"/>.
/// </summary>
public static class BenchmarkRegistry
{
    /// <summary>Every benchmark by name, with a one-line description for the list.</summary>
    public static readonly IReadOnlyList<(string Name, string About, Action<TextWriter> Run)> All =
    [
        ("engine", "headless frame cost (empty and stress scene) and rendered frame time against a bare raylib loop", EngineBenchmark.Run),
        ("city", "the lesson town with 30 traffic cars: headless frame cost, and rendered frame time at 1280x720", CityBenchmark.Run),
        ("lesson", "the lesson scene with traffic: headless frame cost, rendered frame time at 1280x720, and the engine's bare-raylib ratio", LessonBenchmark.Run),
        ("freecity", "the free city with 36 traffic cars, pick-ups and two computer racers: headless frame cost, rendered frame time at 1280x720, and the engine's bare-raylib ratio", FreeCityBenchmark.Run),
        ("menu", "the main menu over the showroom: headless frame cost, rendered frame time at 1280x720, and the engine's bare-raylib ratio", MenuBenchmark.Run),
        ("lessons", "the instructor drives all 24 lessons headless: simulated seconds per real second, the slowest lesson's frame cost", LessonsBenchmark.Run),
        ("referee", "fair judging: the instructor drives the 24 lessons with traffic and parks the 15 parking lessons under five seeds; runs, clean runs, penalties and the rules covered", RefereeBenchmark.Run),
        ("traffic", "the free city's traffic judged by the learner's rules for 60 simulated minutes while the learner's car stands where it must be passed: infractions per km, collisions caused, stuck cars", TrafficBenchmark.Run),
        ("gearbox", "how the gearboxes feel: 0-50 km/h and a 10 % hill start, automatic and manual, for two cars (simulated seconds and metres)", GearboxBenchmark.Run),
        ("parking", "the instructor parks all 15 parking lessons headless (simulated seconds per real second), and the parking scene's frame time at 1280x720", ParkingBenchmark.Run),
        ("scenes", "every scene on a moving drive (menu, three lessons, parking, the free city's race, both tracks, the VIP hall): median, 99th percentile, slowest 1 % and steady frame rate at 1280x720", ScenesBenchmark.Run),
        ("startup", "process start to the first frame on screen of the main menu and of a lesson, as new processes", StartupBenchmark.Run),
        ("scenes-1080", "the same scenes at 1920x1080", o => ScenesBenchmark.Run(o, 1920, 1080)),
    ];

    /// <summary>Runs the named benchmark; an unknown name lists the known ones and returns 2.</summary>
    public static int Run(string name, TextWriter output)
    {
        foreach (var entry in All)
        {
            // The match is exact and case-sensitive, so "City" does not find "city". The search
            // stops at the first match, so a second entry under the same name would never run.
            if (entry.Name == name)
            {
                try
                {
                    entry.Run(output);
                }
                finally
                {
                    // Runs even when the benchmark throws, so its temporary data folders do not
                    // outlive it; the exception still reaches the caller.
                    BenchFolders.RemoveAll();
                }

                // Zero means only that the benchmark returned; the figures it wrote have no say in
                // the code.
                return 0;
            }
        }

        // Goes to the error stream, not to output, so that output holds nothing but figures. Main
        // stops at this non-zero code and skips the names after it.
        Console.Error.WriteLine($"lanewise: unknown benchmark '{name}'; known: {string.Join(", ", All.Select(e => e.Name))}");
        return 2;
    }
}
