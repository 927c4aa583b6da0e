namespace Lanewise.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy already uses: a lock file in the
/// folder, held open with an exclusive lock for as long as the game runs. The operating system drops
/// the lock when the process ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lanewise.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the folder's lock; null with the reason when another copy holds it or the file can't be made.</summary>
    public static DataFolderLock? TryTake(string folder, out string reason)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            stream.Flush();
            reason = "";
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            reason = $"another copy of Lanewise is already using {folder}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"the lock file {path} can't be made ({e.Message})";
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();

    // A lock held by someone else: a sharing or lock violation on Windows, "would block" on Linux and macOS.
    private static bool IsHeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is 32 or 33
        : e.HResult is 11 or 35;
}
