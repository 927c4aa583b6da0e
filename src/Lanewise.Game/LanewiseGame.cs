using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game;

/// <summary>Builds a ready-to-start runtime for the game: data folder, preference store, log, build table and content.</summary>
public static class LanewiseGame
{
    public const string PreferencesFileName = "preferences.json";
    public const string LogFileName = "lanewise.log";

    public static Runtime Create(GameOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        if (options.WriteLogFile)
        {
            Log.OpenFile(Path.Combine(options.DataFolder, LogFileName));
        }

        var prefs = new PreferenceStore(Path.Combine(options.DataFolder, PreferencesFileName));
        FirstRunVolumes.WriteIfMissing(prefs);
        var runtime = new Runtime(
            GameSceneTable.Build(options, new Random(options.Seed)),
            prefs,
            new RuntimeOptions { DataFolder = options.DataFolder, Seed = options.Seed, Headless = options.Headless });
        GameContent.Install(runtime, options);
        return runtime;
    }
}
