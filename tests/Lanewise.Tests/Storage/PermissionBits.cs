using System.Runtime.InteropServices;

namespace Lanewise.Tests.Storage;

/// <summary>
/// Makes a file's permission bits count on the calling thread, even for root: root reads through any
/// permission, so as root the thread's file-system user becomes "nobody" (setfsuid acts on one thread only,
/// and drops root's override of the bits with it) until disposed. Does nothing for other users.
/// </summary>
public sealed class PermissionBits : IDisposable
{
    private const int Nobody = 65534;

    private readonly bool _switched;

    private PermissionBits(bool switched) => _switched = switched;

    /// <summary>Removes every permission of <paramref name="path"/>, then makes the bits count on this thread.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static PermissionBits Unreadable(string path)
    {
        File.SetUnixFileMode(path, UnixFileMode.None);
        bool root = OperatingSystem.IsLinux() && Environment.UserName == "root";
        if (root)
        {
            _ = setfsuid(Nobody);
        }

        return new PermissionBits(root);
    }

    public void Dispose()
    {
        if (_switched)
        {
            _ = setfsuid(0);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setfsuid(int uid);
}
