using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Lanewise.Engine.Storage;

/// <summary>
/// The few Linux calls .NET does not offer: opening without following a link and without blocking (a
/// FIFO would otherwise wait for its other end forever), asking what kind of file a handle or a path
/// names and which file it is (device and inode), locking a file, and flushing a folder after a rename.
/// </summary>
[SupportedOSPlatform("linux")]
internal static class UnixFiles
{
    public const int NotPermitted = 1;
    public const int NoSuchFile = 2;
    public const int PermissionDenied = 13;
    public const int NoDeviceOrAddress = 6;
    public const int IsAFolder = 21;
    public const int TooManyLinks = 40;
    public const int WouldBlock = 11;

    private const int OpenReadOnly = 0;
    private const int OpenWriteOnly = 1;
    private const int OpenReadWrite = 2;
    private const int OpenCreate = 0x40;
    private const int OpenNoTerminal = 0x100;
    private const int OpenAppend = 0x400;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int FileMode644 = 0x1A4;
    private const int EmptyPath = 0x1000;
    private const uint WantType = 0x1;
    private const uint WantLinkCount = 0x4;
    private const uint WantInode = 0x100;
    private const int AtCurrentFolder = -100;
    private const int NoFollowAtPath = 0x100;
    private const int InodeOffset = 32;
    private const int DeviceMajorOffset = 136;
    private const int DeviceMinorOffset = 140;
    private const int LinkCountOffset = 16;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const ushort TypeMask = 0xF000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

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

    // O_NOFOLLOW is the one flag whose value differs between the processors .NET runs on.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le
        ? 0x8000
        : 0x20000;

    /// <summary>
    /// Opens <paramref name="path"/> without following a link at its last step and without waiting on a FIFO;
    /// the write modes make the file when it is missing. Null with the OS error number on failure
    /// (<see cref="TooManyLinks"/> for a link).
    /// </summary>
    public static SafeFileHandle? Open(string path, DataFileAccess access, out int error)
    {
        int flags = NoFollow | OpenNonBlocking | OpenCloseOnExec | OpenNoTerminal | access switch
        {
            DataFileAccess.Read => OpenReadOnly,
            DataFileAccess.Append => OpenWriteOnly | OpenAppend | OpenCreate,
            _ => OpenReadWrite | OpenCreate,
        };
        int fd = open(path, flags, FileMode644);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Takes an exclusive lock on the open file without waiting; 0, or the OS error number (<see cref="WouldBlock"/> when held).</summary>
    public static int TryLock(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>Which file the open handle names, and how many names it has (0 once it was deleted); null when the kernel cannot say.</summary>
    public static (FileIdentity Identity, uint Links)? IdentityOf(SafeFileHandle handle) =>
        Stat(handle, WantInode | WantLinkCount) is { } buffer ? (IdentityIn(buffer), BitConverter.ToUInt32(buffer, LinkCountOffset)) : null;

    /// <summary>Which file is at <paramref name="path"/> itself (a link there is not followed); null when nothing is, or it can't be told.</summary>
    public static FileIdentity? IdentityAt(string path)
    {
        var buffer = new byte[StatxSize];
        return statx(AtCurrentFolder, path, NoFollowAtPath, WantInode, buffer) == 0 ? IdentityIn(buffer) : null;
    }

    /// <summary>The kind of file an open handle names; null when the kernel cannot say.</summary>
    public static Kind? KindOf(SafeFileHandle handle)
    {
        if (Stat(handle, WantType) is not { } buffer)
        {
            return null;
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

    private static byte[]? Stat(SafeFileHandle handle, uint want)
    {
        var buffer = new byte[StatxSize];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return statx((int)handle.DangerousGetHandle(), "", EmptyPath, want, buffer) == 0 ? buffer : null;
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    private static FileIdentity IdentityIn(byte[] buffer) => new(
        ((ulong)BitConverter.ToUInt32(buffer, DeviceMajorOffset) << 32) | BitConverter.ToUInt32(buffer, DeviceMinorOffset),
        BitConverter.ToUInt64(buffer, InodeOffset));

    /// <summary>Flushes a folder's entries to disk, so that a rename inside it survives a power cut. Best effort.</summary>
    public static void FlushFolder(string folder)
    {
        int fd = open(folder, OpenReadOnly | OpenCloseOnExec, 0);
        if (fd < 0)
        {
            return;
        }

        _ = fsync(fd);
        _ = close(fd);
    }

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
