/*
 * Mounts a size-limited tmpfs on a fresh folder so that tests can run out of disk space for real.
 * Mount gives null where that isn't possible, and callers then return early; otherwise Fill and
 * FreeUp switch the disk between full and roomy, and Dispose unmounts it.
 */
using System.Diagnostics;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

/// <summary>A small tmpfs for full-disk tests; only root may mount one, so <see cref="Mount"/> gives null otherwise.</summary>
public sealed class TinyDisk : IDisposable
{
    private TinyDisk(string folder) => Folder = folder;

    public string Folder { get; }

    public static TinyDisk? Mount(int bytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return null;
        }

        string folder = TestHost.NewDataFolder();
        Directory.CreateDirectory(folder);
        // A non-zero exit code means nothing was mounted, so the folder is still a plain empty one
        // and can be removed.
        if (Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", folder) != 0)
        {
            Directory.Delete(folder);
            return null;
        }

        return new TinyDisk(folder);
    }

    /// <summary>Fills the disk to the last byte.</summary>
    public void Fill()
    {
        using var f = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            // The loop has no other end than the IOException thrown when no space is left.
            // Flushing each block brings that error up inside the try.
            while (true)
            {
                f.Write(block);
                f.Flush();
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Removes the filler alone, so files written by the code under test stay for checking.
    /// </summary>
    public void FreeUp() => File.Delete(Path.Combine(Folder, "filler"));

    public void Dispose()
    {
        // Unmounting comes first, because a folder can't be removed while a file system is mounted
        // on it.
        Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    private static int Run(string tool, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        p.WaitForExit();
        return p.ExitCode;
    }
}
