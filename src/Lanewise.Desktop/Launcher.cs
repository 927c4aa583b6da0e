/*
 * Chooses one kind of run from the parsed command line and returns its exit code. Help, a
 * benchmark and the save file tool return early, before any data folder gate is opened or runtime
 * built. Other runs need a display unless headless, then a gate on the data folder, and only then
 * a runtime, which is started before the headless loop or the window takes it over. The gate's
 * folder, lock, write check and in-memory reason feed the runtime, so it must be opened first.
 */
using Lanewise.Desktop.Bench;
using Lanewise.Desktop.Cli;
using Lanewise.Desktop.Demo;
using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Engine.Preferences;
using Lanewise.Game;

namespace Lanewise.Desktop;

/// <summary>Turns the command line into a run: help, a benchmark, the headless loop or the window.</summary>
public static class Launcher
{
    /// <summary>The preference the game reads to know which lesson to open.</summary>
    public const string LevelKey = "levelID";

    public static int Run(string[] args)
    {
        CommandLine cl;
        try
        {
            cl = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"lanewise: {e.Message}");
            return 2;
        }

        if (cl.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (cl.Bench != null)
        {
            return BenchmarkRegistry.Run(cl.Bench, Console.Out);
        }

        if (cl.SaveFile != null)
        {
            return SaveFileTool.Run(cl.SaveFile, Path.GetFullPath(cl.DataDir ?? DataFolder.Default()), Console.Out);
        }

        // Tested before the gate opens, so a windowed run without a display returns 1 without
        // touching the data folder lock.
        if (!cl.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 1;
        }

        // Declared before the runtime, so on every return the runtime is disposed first and the
        // gate, whose lock it was given, last.
        using var gate = DataFolderGate.Open(cl.DataDir, DataFolder.Default, out int refusal, out string message);
        if (gate == null)
        {
            Console.Error.WriteLine(message);
            if (refusal == DataFolderGate.AlreadyRunningExit && !cl.Headless)
            {
                // Cuts the console prefix and capitalises the rest: "lanewise: already open" would
                // show as "Already open". The message must therefore start with that prefix and
                // have text after it, or the slice or text[0] throws.
                string text = message["lanewise: ".Length..];
                MessageWindow.Show("Lanewise is already running", char.ToUpperInvariant(text[0]) + text[1..], AssetsFolder);
            }

            return refusal;
        }

        string dataFolder = gate.Folder;
        using var runtime = CreateRuntime(cl, gate);
        Lanewise.Game.School.Autopilot.InstructorSeat.Of(runtime).Always = cl.Autopilot;
        runtime.Start(cl.Scene);
        var limits = new RunLimits(cl.Frames, cl.QuitAfter);
        var keys = new KeyScript(cl.Presses);
        Lanewise.Engine.Input.RecordedPad? feed = null;
        if (cl.PadFeed != null)
        {
            try
            {
                feed = Lanewise.Engine.Input.RecordedPad.Parse(File.ReadAllText(cl.PadFeed));
            }
            catch (FormatException e)
            {
                // Text that does not parse gives 2, like a bad command line; a file that cannot be
                // read throws past this catch.
                Console.Error.WriteLine("lanewise: " + e.Message);
                return 2;
            }
        }

        return cl.Headless
            ? HeadlessLoop.Run(runtime, limits, keys)
            : DesktopHost.Run(runtime, new DesktopHost.Options(dataFolder, AssetsFolder, limits, cl.Screenshot, cl.ScreenshotAfter) { Keys = keys, LogButtons = cl.LogButtons, PadFeed = feed, WriteCheck = gate.Confirm });
    }

    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    private static Runtime CreateRuntime(CommandLine cl, DataFolderGate gate)
    {
        string dataFolder = gate.Folder;
        Runtime runtime;
        if (cl.Demo)
        {
            // A non-null reason selects a preference store in memory; otherwise preferences live
            // in a file in the gate's folder.
            runtime = new Runtime(
                DemoScene.Table(),
                gate.InMemoryReason is { } reason ? PreferenceStore.InMemory(reason) : new PreferenceStore(Path.Combine(dataFolder, LanewiseGame.PreferencesFileName)),
                new RuntimeOptions { DataFolder = dataFolder, Seed = cl.Seed, Headless = cl.Headless, WriteCheck = gate.Confirm, FolderLock = gate.Lock });
            runtime.Pictures.Add(DemoScene.Checker());
        }
        else
        {
            runtime = LanewiseGame.Create(new GameOptions
            {
                DataFolder = dataFolder,
                AssetsFolder = AssetsFolder,
                Seed = cl.Seed,
                Headless = cl.Headless,
                Clock = new Devices.SystemClock(),
                InMemoryReason = gate.InMemoryReason,
                WriteCheck = gate.Confirm,
                FolderLock = gate.Lock,
            });
        }

        // Written before Run starts the runtime, so the first scene can already read it. Without a
        // level the stored preference stays as it was; level 0 still counts as given.
        if (cl.Level is int level)
        {
            runtime.Preferences.SetInt(LevelKey, level);
        }

        return runtime;
    }
}
