using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file, and reads that only take regular files of a
/// bounded size. A write goes to a temporary file beside the target (a name no other process uses),
/// is flushed to the disk, and is renamed over the target; a crash at any point leaves either the old
/// file or the new one.
/// </summary>
public static class AtomicFile
{
    /// <summary>Ending of the temporary files; a leftover one (from a power cut) is safe to delete.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>. On failure the old
    /// file is untouched, the temporary file is removed, and an <see cref="IOException"/> says why.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? throw new IOException($"{path} has no folder");
        string temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            TryDelete(temp);
            throw new IOException(SaveFailure.Describe(e, full), e);
        }

        if (OperatingSystem.IsLinux())
        {
            UnixFiles.FlushFolder(folder);
        }
    }

    /// <summary>
    /// Reads a whole regular file of at most <paramref name="maxBytes"/> bytes. Refuses links, folders, FIFOs,
    /// devices, sockets and larger files, without following a link or blocking on a FIFO.
    /// </summary>
    public static bool TryReadRegularFile(string path, long maxBytes, out byte[] bytes, out string reason)
    {
        var read = Read(path, maxBytes);
        bytes = read.Bytes;
        reason = read.Reason;
        return read.Status == FileReadStatus.Read;
    }

    /// <summary>As <see cref="TryReadRegularFile"/>, telling a missing file, a link and a file we may not read apart from a refused one.</summary>
    public static FileRead Read(string path, long maxBytes)
    {
        string name = Path.GetFileName(path);
        var opened = DataFile.Open(path, DataFileAccess.Read);
        switch (opened.Problem)
        {
            case OpenProblem.Missing:
                return FileRead.Missing(path);
            case OpenProblem.Link:
                return new FileRead(FileReadStatus.Link, [], opened.Reason);
            case OpenProblem.Denied:
                return new FileRead(FileReadStatus.Denied, [], opened.Reason);
            case not OpenProblem.None:
                return FileRead.Refused(opened.Reason);
        }

        try
        {
            using var handle = opened.Handle!;
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            return ReadCapped(stream, name, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return FileRead.Refused(SaveFailure.Describe(e, path, reading: true));
        }
    }

    /// <summary>
    /// Deletes the temporary files a killed process left in <paramref name="folder"/>. Only safe while no
    /// other process writes there (the caller holds the folder's lock). Returns how many went.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        int removed = 0;
        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, "." + "*" + TempSuffix))
            {
                TryDelete(temp);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not look for leftover temporary files in {folder}: {e.Message}");
        }

        if (removed > 0)
        {
            Log.Info($"Removed {removed} temporary file(s) left in {folder} by an earlier run.");
        }

        return removed;
    }

    /// <summary>Deletes a file, ignoring failure (used for temporary files).</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not remove {path}: {e.Message}");
        }
    }

    private static FileRead ReadCapped(FileStream stream, string name, long maxBytes)
    {
        long length = stream.CanSeek ? stream.Length : -1;
        if (length > maxBytes)
        {
            return FileRead.Refused($"{name} is too large ({length:N0} bytes, at most {maxBytes:N0})");
        }

        // Read one byte past the cap: a file that grows while we read, or reports no length, is still bounded.
        var buffer = new MemoryStream(length > 0 ? (int)length : 4096);
        var chunk = new byte[64 * 1024];
        while (true)
        {
            int n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length));
            if (n == 0)
            {
                break;
            }

            buffer.Write(chunk, 0, n);
            if (buffer.Length > maxBytes)
            {
                return FileRead.Refused($"{name} is too large (more than {maxBytes:N0} bytes)");
            }
        }

        return new FileRead(FileReadStatus.Read, buffer.ToArray(), "");
    }
}
