using System.Globalization;
using System.Text;
using Lanewise.Engine.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Lanewise.Engine.Storage;

/// <summary>
/// The data folder's lock file, "lanewise.lock": taking it (an exclusive lock on a regular file, never through a
/// link) and telling whether the file now at its name is still the one this copy holds open.
/// </summary>
internal static class LockFile
{
    public const string FileName = "lanewise.lock";

    /// <summary>Where the lock file held open stands now.</summary>
    public enum Standing
    {
        /// <summary>Still at its name in the data folder.</summary>
        Ours,

        /// <summary>Deleted (with its folder, say): no name leads to it any more.</summary>
        Deleted,

        /// <summary>Still on the disk but not at its name: the folder was moved or renamed, whatever is there now.</summary>
        Elsewhere,
    }

    /// <summary>Takes the lock of <paramref name="folder"/>; null with the reason when another copy holds it or the file can't be used.</summary>
    public static FileStream? Take(string folder, out string reason, out DateTime mark)
    {
        string path = Path.Combine(folder, FileName);
        mark = default;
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
        }

        var handle = Lock(path, out bool heldElsewhere, out string problem, opened.Problem == OpenProblem.Link ? null : opened);
        if (handle == null)
        {
            reason = heldElsewhere ? $"another copy of Lanewise is already using {folder}" : $"the lock file {path} {problem}";
            return null;
        }

        try
        {
            var stream = new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0);
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();

            // A last-write time no other file has marks this file, for systems where its inode can't be asked.
            mark = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(Random.Shared.Next(1, 500_000_000));
            File.SetLastWriteTimeUtc(handle, mark);
            reason = "";
            return stream;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            handle.Dispose();
            reason = $"the lock file {path} can't be written ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> (made when missing) and locks it exclusively without waiting. Null when that
    /// fails: <paramref name="heldElsewhere"/> when another process holds the lock, else <paramref name="problem"/> says why.
    /// </summary>
    public static SafeFileHandle? Lock(string path, out bool heldElsewhere, out string problem, OpenedFile? opened = null)
    {
        heldElsewhere = false;
        problem = "";
        var open = opened ?? DataFile.Open(path, DataFileAccess.ReadWrite);
        if (open.Handle is not { } handle)
        {
            heldElsewhere = open.Error is { } e && IsHeldElsewhere(e);
            problem = $"can't be made ({open.Reason})";
            return null;
        }

        if (OperatingSystem.IsLinux() && UnixFiles.TryLock(handle) is int error and not 0)
        {
            handle.Dispose();
            heldElsewhere = error == UnixFiles.WouldBlock;
            problem = $"can't be locked ({UnixFiles.Describe(error).ToLowerInvariant()})";
            return null;
        }

        return handle;
    }

    /// <summary>Whether the lock file held open through <paramref name="held"/> is still the file at its name in <paramref name="folder"/>.</summary>
    public static Standing StandingOf(SafeFileHandle held, string folder, DateTime mark)
    {
        string path = Path.Combine(folder, FileName);
        if (OperatingSystem.IsLinux() && UnixFiles.IdentityOf(held) is { } open)
        {
            return open.Links == 0 ? Standing.Deleted
                : UnixFiles.IdentityAt(path) == open.Identity ? Standing.Ours
                : Standing.Elsewhere;
        }

        // Elsewhere the file at the name is looked at, never opened (the system's own lock on it would refuse a
        // second open): ours carries the mark. A missing one can't be told from a deleted one.
        try
        {
            var there = new FileInfo(path);
            return !there.Exists || there.LinkTarget != null ? Standing.Deleted
                : there.LastWriteTimeUtc == mark ? Standing.Ours
                : Standing.Elsewhere;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Standing.Elsewhere;
        }
    }

    // A lock held by someone else: a sharing or lock violation on Windows, "would block" on macOS.
    private static bool IsHeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is 32 or 33
        : e.HResult is 11 or 35;
}
