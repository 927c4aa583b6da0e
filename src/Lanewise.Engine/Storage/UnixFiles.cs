using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Lanewise.Engine.Storage;

/// <summary>
/// The few Linux calls .NET does not offer: opening without blocking (a FIFO would otherwise wait for
/// a writer forever), asking what kind of file a handle names, and flushing a folder after a rename.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class UnixFiles
{
    private const int OpenReadOnly = 0;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int OpenNoTerminal = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint WantType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const ushort TypeMask = 0xF000;

    public enum Kind
    {
        Regular,
        Directory,
        Fifo,
        CharacterDevice,
        BlockDevice,
        Socket,
        Other,
    }

    /// <summary>Opens <paramref name="path"/> for reading without waiting on a FIFO; null with the OS error text on failure.</summary>
    public static SafeFileHandle? OpenForReading(string path, out int error)
    {
        int fd = open(path, OpenReadOnly | OpenNonBlocking | OpenCloseOnExec | OpenNoTerminal);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>The kind of file an open handle names; null when the kernel cannot say.</summary>
    public static Kind? KindOf(SafeFileHandle handle)
    {
        var buffer = new byte[StatxSize];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            int fd = (int)handle.DangerousGetHandle();
            if (statx(fd, "", EmptyPath, WantType, buffer) != 0)
            {
                return null;
            }
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }

        int mode = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return mode switch
        {
            0x8000 => Kind.Regular,
            0x4000 => Kind.Directory,
            0x1000 => Kind.Fifo,
            0x2000 => Kind.CharacterDevice,
            0x6000 => Kind.BlockDevice,
            0xC000 => Kind.Socket,
            _ => Kind.Other,
        };
    }

    /// <summary>Flushes a folder's entries to disk, so that a rename inside it survives a power cut. Best effort.</summary>
    public static void FlushFolder(string folder)
    {
        int fd = open(folder, OpenReadOnly | OpenCloseOnExec);
        if (fd < 0)
        {
            return;
        }

        _ = fsync(fd);
        _ = close(fd);
    }

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
