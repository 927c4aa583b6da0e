using System.Security.Cryptography;
using System.Text;
using Lanewise.Engine.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Lanewise.Engine.Storage;

/// <summary>
/// A lock on a small file outside the data folder, named after the folder's path, held for as long as the game
/// runs: the lock file inside the folder goes wherever the folder is moved, so this is what turns away a second
/// copy started on the same path while the first one's folder is away. It lives in the user's runtime folder
/// (<c>$XDG_RUNTIME_DIR</c>) or else the temporary folder. A claim that can't be made for any other reason than
/// another copy holding it is skipped with a log line: the lock inside the folder still keeps copies apart.
/// </summary>
public sealed class FolderClaim : IDisposable
{
    private readonly SafeFileHandle _handle;
    private readonly string _path;

    private FolderClaim(SafeFileHandle handle, string path)
    {
        _handle = handle;
        _path = path;
    }

    /// <summary>Claims <paramref name="folder"/>; null when it can't be, <paramref name="heldElsewhere"/> telling another copy holds it.</summary>
    public static FolderClaim? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path;
        try
        {
            path = PathFor(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn($"No claim on the data folder's path {folder} ({e.Message}); only the lock inside the folder keeps a second copy off it.");
            return null;
        }

        var handle = LockFile.Lock(path, out heldElsewhere, out string problem);
        if (handle == null && !heldElsewhere)
        {
            Log.Warn($"No claim on the data folder's path {folder}: {path} {problem}; only the lock inside the folder keeps a second copy off it.");
        }

        return handle == null ? null : new FolderClaim(handle, path);
    }

    /// <summary>The claim file of <paramref name="folder"/>: one per user and full path.</summary>
    public static string PathFor(string folder)
    {
        string? runtime = OperatingSystem.IsLinux() ? Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") : null;
        string place = runtime is { Length: > 0 } && Path.IsPathRooted(runtime) && Directory.Exists(runtime) ? runtime : Path.GetTempPath();
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(Environment.UserName + "\n" + Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))));
        return Path.Combine(place, "lanewise-" + Convert.ToHexStringLower(digest, 0, 12) + ".lock");
    }

    /// <summary>Lets the claim go; its file is removed first, while still locked, so that no claim file is left behind.</summary>
    public void Dispose()
    {
        if (_handle.IsClosed)
        {
            return;
        }

        try
        {
            File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind: the next copy on this path reuses it.
        }

        _handle.Dispose();
    }
}
