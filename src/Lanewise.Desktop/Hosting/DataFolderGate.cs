using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;

namespace Lanewise.Desktop.Hosting;

/// <summary>
/// Decides, before the game touches any file, whether this run may use its data folder. An explicit
/// <c>--data-dir</c> that can't be used ends the run (exit 2): the player asked for that folder. An
/// unusable default folder lets the game run with its progress in memory, and the player is told.
/// One copy of the game per folder: a second copy is turned away (exit 3), so two copies never
/// overwrite each other's progress.
/// </summary>
public sealed class DataFolderGate : IDisposable
{
    public const int UnusableFolderExit = 2;
    public const int AlreadyRunningExit = 3;

    private readonly DataFolderLock? _lock;

    private DataFolderGate(string folder, string? inMemoryReason, DataFolderLock? folderLock)
    {
        Folder = folder;
        InMemoryReason = inMemoryReason;
        _lock = folderLock;
    }

    public string Folder { get; }

    /// <summary>Set when the folder is not used at all; the reason the player is shown.</summary>
    public string? InMemoryReason { get; }

    /// <summary>
    /// The gate for a run, or null with the exit code and the one line for standard error when the run must stop.
    /// </summary>
    public static DataFolderGate? Open(string? explicitFolder, Func<string> defaultFolder, out int exitCode, out string message)
    {
        exitCode = 0;
        message = "";
        string folder;
        try
        {
            folder = Path.GetFullPath(explicitFolder ?? defaultFolder());
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            if (explicitFolder != null)
            {
                exitCode = UnusableFolderExit;
                message = $"lanewise: can't use the data folder '{explicitFolder}': {e.Message}";
                return null;
            }

            return InMemory(explicitFolder ?? "", $"no data folder ({e.Message})");
        }

        string? problem = DataFolderCheck.Problem(folder);
        DataFolderLock? folderLock = null;
        if (problem == null)
        {
            folderLock = DataFolderLock.TryTake(folder, out string reason);
            if (folderLock == null && reason.StartsWith("another copy", StringComparison.Ordinal))
            {
                exitCode = AlreadyRunningExit;
                message = $"lanewise: {reason}; close it first, or start this copy with another --data-dir.";
                return null;
            }

            problem = folderLock == null ? reason : null;
        }

        if (problem == null)
        {
            // With the lock held no other copy writes here: temporary files are leftovers of a killed run.
            AtomicFile.RemoveLeftovers(folder);
            return new DataFolderGate(folder, null, folderLock);
        }

        if (explicitFolder != null)
        {
            exitCode = UnusableFolderExit;
            message = $"lanewise: can't use the data folder '{explicitFolder}': {problem}";
            return null;
        }

        return InMemory(folder, problem);
    }

    /// <summary>The folder's lock, which the runtime watches; null when the folder is not used.</summary>
    public DataFolderLock? Lock => _lock;

    /// <summary>Null while this copy may save into the folder (taking its lock again if the folder was deleted or replaced), else why not.</summary>
    public string? Confirm() => _lock?.Confirm();

    public void Dispose() => _lock?.Dispose();

    private static DataFolderGate InMemory(string folder, string problem)
    {
        Log.Error($"Data folder {folder} can't be used ({problem}); progress is kept in memory only.");
        return new DataFolderGate(folder, problem, null);
    }
}
