using System.Diagnostics;
using System.Globalization;
using Lanewise.Desktop.Hosting;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// Start-up as a player meets it: the game started as a new process, from the process's start to the first frame
/// on screen of the main menu, and of a lesson (scene 3, lesson 4: the town, its traffic and the lesson, live and
/// taking the player's input), each over a few runs after one to warm the disk cache. Needs a display.
/// </summary>
public static class StartupBenchmark
{
    private const int Runs = 5;

    public static void Run(TextWriter output)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            output.WriteLine("startup: skipped (no display; run under Xvfb or a desktop session)");
            return;
        }

        Report(output, "startup.menu_first_frame_ms", ["--scene", "1"]);
        Report(output, "startup.lesson_first_frame_ms", ["--scene", "3", "--level", "3"]);
    }

    private static void Report(TextWriter output, string name, string[] args)
    {
        Launch(args);
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            if (Launch(args) is double ms)
            {
                times.Add(ms);
            }
        }

        if (times.Count == 0)
        {
            output.WriteLine(name + ": no run reported its first frame");
            return;
        }

        Line(output, name + "_median", FrameTimeStats.Percentile(times, 0.5));
        Line(output, name + "_max", times.Max());
    }

    /// <summary>Starts the game in a fresh data folder, lets it draw for a moment, and reads its start-up line from the log.</summary>
    private static double? Launch(string[] args)
    {
        string folder = BenchFolders.New();
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath ?? "") == "dotnet")
        {
            start.ArgumentList.Add(typeof(Launcher).Assembly.Location);
        }

        foreach (string a in args.Concat(["--data-dir", folder, "--quit-after", "0.5"]))
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            return null;
        }

        string log = Path.Combine(folder, "lanewise.log");
        return File.Exists(log) ? File.ReadLines(log).Select(StartupReport.Parse).FirstOrDefault(ms => ms != null) : null;
    }

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0}"));
}
