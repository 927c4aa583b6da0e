namespace Lanewise.Engine;

/// <summary>Start-up settings of a runtime, from the command line or a test.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Folder of the preference store, save files and the log.</summary>
    public string DataFolder { get; init; } = "";

    public int Seed { get; init; } = 1;

    /// <summary>True without a window: no audio device, fixed frame duration.</summary>
    public bool Headless { get; init; }

    /// <summary>A service a component needs and cannot find throws instead of being logged once (the tests set it).</summary>
    public bool StrictWiring { get; init; }

    /// <summary>Asked before each save of the player's progress: null when it may go ahead, else why not (the data folder's lock).</summary>
    public Func<string?>? WriteCheck { get; init; }

    /// <summary>The data folder's lock, which the runtime checks about once a second (see <see cref="Runtime.DataFolderReturned"/>).</summary>
    public Storage.DataFolderLock? FolderLock { get; init; }
}
