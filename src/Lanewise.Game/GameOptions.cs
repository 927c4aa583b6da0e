namespace Lanewise.Game;

/// <summary>How the game is started: from the command line or by a test host.</summary>
public sealed class GameOptions
{
    /// <summary>Folder of the preference store, the save files, screenshots and the log. Made if missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Folder of the shipped assets (font, spoken lines). Defaults to "assets" beside the program.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public int Seed { get; init; } = 1;

    public bool Headless { get; init; }

    /// <summary>The date and time for the daily reward; none in headless runs (the calendar then stands still).</summary>
    public Lanewise.Packages.device.IWallClock? Clock { get; init; }

    /// <summary>
    /// Set when the data folder can't be used: nothing is read from it or written to it, progress is kept
    /// in memory, and the player is shown this reason. <see cref="LanewiseGame.Create"/> sets it itself
    /// when it finds the folder unusable.
    /// </summary>
    public string? InMemoryReason { get; init; }

    /// <summary>A service a component needs and cannot find throws instead of being logged (the tests set it).</summary>
    public bool StrictWiring { get; init; }

    /// <summary>Asked before each save of the player's progress (the data folder's lock); see <see cref="Lanewise.Engine.RuntimeOptions.WriteCheck"/>.</summary>
    public Func<string?>? WriteCheck { get; init; }

    /// <summary>The data folder's lock: the runtime watches it, and asks it before each save when no <see cref="WriteCheck"/> is given.</summary>
    public Lanewise.Engine.Storage.DataFolderLock? FolderLock { get; init; }

    /// <summary>Write the engine log into the data folder.</summary>
    public bool WriteLogFile { get; init; } = true;
}
