using System.Globalization;
using System.Text;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy already uses: a lock file in the
/// folder, held open with an exclusive lock for as long as the game runs. The operating system drops
/// the lock when the process ends, however it ends, so a crash never leaves the folder locked. The lock
/// file is opened like every data file (never through a link, never anything but a regular file); a link
/// in its place is set aside. If the folder is deleted while the game runs, the lock goes with it:
/// <see cref="Confirm"/>, asked before each save, makes the folder and takes the lock again, or says why
/// saving must stop.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lanewise.lock";

    private const int MaxLockFileBytes = 64;

    private readonly string _folder;
    private FileStream? _stream;
    private string? _lost;

    private DataFolderLock(string folder, FileStream stream)
    {
        _folder = folder;
        _stream = stream;
    }

    /// <summary>Takes the folder's lock; null with the reason when another copy holds it or the file can't be used.</summary>
    public static DataFolderLock? TryTake(string folder, out string reason)
    {
        var stream = Take(folder, out reason);
        return stream == null ? null : new DataFolderLock(folder, stream);
    }

    /// <summary>
    /// Null while this copy still holds the folder's lock, taking it again (and making the folder) when the folder
    /// was deleted; else the reason saving must stop: another copy took the folder over meanwhile.
    /// </summary>
    public string? Confirm()
    {
        if (_lost != null || _stream == null)
        {
            return _lost ?? "the data folder's lock was let go";
        }

        // Windows does not let a folder go while a file in it is open, and our own lock keeps us from reading it there.
        if (OperatingSystem.IsWindows() || StillOurs())
        {
            return null;
        }

        _stream.Dispose();
        _stream = null;
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _lost = $"the data folder {_folder} was removed and can't be made again ({e.Message})";
            return _lost;
        }

        _stream = Take(_folder, out string reason);
        if (_stream == null)
        {
            _lost = reason.StartsWith("another copy", StringComparison.Ordinal) ? $"another copy of Lanewise took over {_folder}" : reason;
            Log.Error($"Data folder {_folder} was removed while the game ran and can't be locked again ({reason}); saving stops.");
            return _lost;
        }

        Log.Warn($"Data folder {_folder} was removed while the game ran; it is made again and locked again.");
        return null;
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    // On Linux the open lock file itself says whether it still has a name. Elsewhere, our lock file names this
    // process; a missing one (the folder went) or one naming another process is not ours.
    private bool StillOurs()
    {
        if (OperatingSystem.IsLinux() && UnixFiles.LinkCount(_stream!.SafeFileHandle) is { } names)
        {
            return names > 0;
        }

        var read = AtomicFile.Read(Path.Combine(_folder, FileName), MaxLockFileBytes);
        return read.Status == FileReadStatus.Read && Encoding.ASCII.GetString(read.Bytes).Trim() == ProcessIdText;
    }

    private static string ProcessIdText => Environment.ProcessId.ToString(CultureInfo.InvariantCulture);

    private static FileStream? Take(string folder, out string reason)
    {
        string path = Path.Combine(folder, FileName);
        var opened = DataFile.Open(path, DataFileAccess.ReadWrite);
        if (opened.Problem == OpenProblem.Link)
        {
            try
            {
                string aside = DamagedFile.SetAside(path);
                Log.Warn($"The lock file {path} was a link; set aside as {Path.GetFileName(aside)} (never followed).");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reason = $"the lock file {path} is a link and can't be moved aside ({e.Message})";
                return null;
            }

            opened = DataFile.Open(path, DataFileAccess.ReadWrite);
        }

        if (opened.Handle is not { } handle)
        {
            reason = opened.Error is { } e && IsHeldElsewhere(e)
                ? $"another copy of Lanewise is already using {folder}"
                : $"the lock file {path} can't be made ({opened.Reason})";
            return null;
        }

        if (OperatingSystem.IsLinux() && UnixFiles.TryLock(handle) is int error and not 0)
        {
            handle.Dispose();
            reason = error == UnixFiles.WouldBlock
                ? $"another copy of Lanewise is already using {folder}"
                : $"the lock file {path} can't be locked ({UnixFiles.Describe(error).ToLowerInvariant()})";
            return null;
        }

        try
        {
            var stream = new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0);
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(ProcessIdText + "\n"));
            stream.Flush();
            reason = "";
            return stream;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            handle.Dispose();
            reason = $"the lock file {path} can't be written ({e.Message})";
            return null;
        }
    }

    // A lock held by someone else: a sharing or lock violation on Windows, "would block" on macOS.
    private static bool IsHeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is 32 or 33
        : e.HResult is 11 or 35;
}
