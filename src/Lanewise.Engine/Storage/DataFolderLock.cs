using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy already uses: a lock file in the folder, held
/// open with an exclusive lock for as long as the game runs. The operating system drops it when the process ends, however it ends, so a crash never leaves the folder
/// locked. <see cref="Confirm"/>, asked before each save and about once a second, checks that the lock file held
/// open is still the one in the folder at the path:
/// <list type="bullet">
/// <item>the folder deleted: it is made again and locked again;</item>
/// <item>the folder moved or renamed: nothing is written until a folder is at the path again; one that is put
/// back is ours again, a new one is locked (the moved one is let go) and the game writes all it holds into it;</item>
/// <item>another copy took the folder over meanwhile: saving stops for good.</item>
/// </list>
/// Whenever the lock was taken again, <see cref="TakeReturn"/> tells the runtime once, so that everything is
/// written again. All of it may be asked from any thread.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = LockFile.FileName;

    private static int s_replacements;

    private readonly object _gate = new();
    private readonly string _folder;
    private FileStream? _stream;
    private DateTime _mark;
    private string? _lost;
    private bool _away;
    private FolderReturn _return;

    private DataFolderLock(string folder, FileStream stream, DateTime mark)
    {
        _folder = folder;
        _stream = stream;
        _mark = mark;
    }

    /// <summary>How the folder came back, told once by <see cref="TakeReturn"/>.</summary>
    public enum FolderReturn
    {
        None,

        /// <summary>The folder that was moved away is at its path again, with what it held.</summary>
        Back,

        /// <summary>A folder that is not the one first locked (made again, or put in the moved one's place).</summary>
        New,
    }

    /// <summary>Why nothing is written now, as the player is told; null while the folder is ours.</summary>
    public string? Problem
    {
        get
        {
            lock (_gate)
            {
                return _lost ?? (_away ? AwayReason : null);
            }
        }
    }

    /// <summary>
    /// How many times, in this process, a data folder's lock was taken again in a folder that is not the first one:
    /// files held open for appending (the log, analytics) open their name again when it changes, so they follow.
    /// </summary>
    internal static int Replacements => Volatile.Read(ref s_replacements);

    private string AwayReason => $"the data folder {_folder} was moved or renamed";

    /// <summary>Takes the folder's lock; null with the reason when another copy holds it or the file can't be used.</summary>
    public static DataFolderLock? TryTake(string folder, out string reason)
    {
        var stream = LockFile.Take(folder, out reason, out DateTime mark);
        return stream == null ? null : new DataFolderLock(folder, stream, mark);
    }

    /// <summary>
    /// Null while this copy holds the folder at its path (taking the lock again where it can); else why nothing may
    /// be written there now.
    /// </summary>
    public string? Confirm()
    {
        lock (_gate)
        {
            return ConfirmLocked(atExit: false);
        }
    }

    /// <summary>
    /// The last check, as the game ends: a folder still moved away is made again at its path, so that what the game
    /// holds is written somewhere the next start finds it (the moved folder keeps the older copy).
    /// </summary>
    public string? ConfirmAtExit()
    {
        lock (_gate)
        {
            return ConfirmLocked(atExit: true);
        }
    }

    /// <summary>How the folder came back since last asked (once), or <see cref="FolderReturn.None"/>.</summary>
    public FolderReturn TakeReturn()
    {
        lock (_gate)
        {
            var told = _return;
            _return = FolderReturn.None;
            return told;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    private string? ConfirmLocked(bool atExit)
    {
        if (_lost != null || _stream == null)
        {
            return _lost ?? "the data folder's lock was let go";
        }

        // Windows lets no folder go, nor be moved, while a file in it is open.
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        switch (LockFile.StandingOf(_stream.SafeFileHandle, _folder, _mark))
        {
            case LockFile.Standing.Ours:
                if (_away)
                {
                    _away = false;
                    _return = FolderReturn.Back;
                    Log.Info($"Data folder {_folder} is back where it was; everything the game holds is saved into it again.");
                }

                return null;
            case LockFile.Standing.Deleted:
                return TakeAgain(made: "was removed while the game ran; it is made again and locked again");
        }

        if (!_away)
        {
            _away = true;
            Log.Warn($"Data folder {_folder} was moved or renamed while the game ran; nothing is saved until a folder is there again (progress is kept in memory).");
        }

        if (!Directory.Exists(_folder) && !atExit)
        {
            return AwayReason;
        }

        return TakeAgain(made: atExit && !Directory.Exists(_folder)
            ? "was still moved away as the game ended; it is made again, locked, and everything the game holds is written into it (the moved folder keeps the older copy)"
            : "is a new folder, not the one that was moved away; it is locked, and everything the game holds is written into it (the moved folder keeps the older copy)");
    }

    // Makes the folder if needed and takes its lock in place of the one held; a folder another copy holds is lost for good.
    private string? TakeAgain(string made)
    {
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return _away ? $"{AwayReason} ({e.Message})" : Lose($"the data folder {_folder} was removed and can't be made again ({e.Message})", e.Message);
        }

        var stream = LockFile.Take(_folder, out string reason, out DateTime mark);
        if (stream == null)
        {
            if (reason.StartsWith("another copy", StringComparison.Ordinal))
            {
                return Lose($"another copy of Lanewise took over {_folder}", reason);
            }

            return _away ? $"{AwayReason} ({reason})" : Lose(reason, reason);
        }

        _stream?.Dispose();
        _stream = stream;
        _mark = mark;
        _away = false;
        _return = FolderReturn.New;
        Interlocked.Increment(ref s_replacements);
        Log.Warn($"Data folder {_folder} {made}.");
        return null;
    }

    private string Lose(string lost, string why)
    {
        _lost = lost;
        _stream?.Dispose();
        _stream = null;
        Log.Error($"Data folder {_folder} can't be locked again ({why}); saving stops.");
        return lost;
    }
}
