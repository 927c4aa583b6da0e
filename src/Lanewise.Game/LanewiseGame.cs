using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Storage;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game;

/// <summary>Builds a ready-to-start runtime for the game: data folder, preference store, log, build table and content.</summary>
public static class LanewiseGame
{
    public const string PreferencesFileName = "preferences.json";
    public const string LogFileName = "lanewise.log";

    /// <summary>Never throws for a data folder that can't be used: the game then keeps its progress in memory and says so.</summary>
    public static Runtime Create(GameOptions options)
    {
        string? inMemory = options.InMemoryReason;
        if (inMemory == null && DataFolderCheck.Problem(options.DataFolder) is { } problem)
        {
            inMemory = problem;
            Log.Error($"Data folder {options.DataFolder} can't be used ({problem}); progress is kept in memory only.");
        }

        if (options.WriteLogFile && inMemory == null)
        {
            Log.OpenFile(Path.Combine(options.DataFolder, LogFileName));
        }

        var prefs = inMemory != null
            ? PreferenceStore.InMemory(inMemory)
            : new PreferenceStore(Path.Combine(options.DataFolder, PreferencesFileName));
        FirstRunVolumes.WriteIfMissing(prefs);
        var runtime = new Runtime(
            GameSceneTable.Build(options, new Random(options.Seed)),
            prefs,
            new RuntimeOptions
            {
                DataFolder = options.DataFolder,
                Seed = options.Seed,
                Headless = options.Headless,
                StrictWiring = options.StrictWiring,
                WriteCheck = options.WriteCheck ?? (options.FolderLock is { } folderLock ? folderLock.Confirm : null),
                FolderLock = options.FolderLock,
            });
        GameContent.Install(runtime, options, useDataFolder: inMemory == null);
        if (inMemory == null && options.FolderLock != null)
        {
            CarryAcrossFolderChanges(runtime, options.DataFolder);
        }

        // Lesson reports are written off the frame; the last ones queued are on disk before the game goes.
        runtime.Exiting += Shared.Lesson.LessonReports.Flush;
        return runtime;
    }

    // A data folder replaced while the game runs gets back the files read at start that no scene holds yet.
    private static void CarryAcrossFolderChanges(Runtime runtime, string folder)
    {
        var carried = Shared.Saving.CarriedFiles.Read(folder, Garage.SaveLoadManager.FileName, Lanewise.Packages.ads.HouseAdSettings.FileName);
        runtime.DataFolderReturned += isNew =>
        {
            Shared.Lesson.LessonReports.WriteHeld();
            if (isNew)
            {
                carried.WriteAgain(name => name == Garage.SaveLoadManager.FileName && runtime.Services.Get<Garage.SaveLoadManager>() is { HoldsRecord: true }, runtime.Options.WriteCheck);
            }
        };
    }
}
