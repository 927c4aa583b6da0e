using Microsoft.Win32.SafeHandles;

namespace Lanewise.Engine.Storage;

/// <summary>
/// Opens the files of the data folder the one safe way: never through a symbolic link (a link could send a
/// write anywhere on the disk), only a regular file, and never waiting on a FIFO. On Linux the kernel
/// enforces this on the open itself (O_NOFOLLOW, O_NONBLOCK, then the kind asked of the handle); elsewhere
/// the path is checked for a link just before .NET opens it.
/// </summary>
public static class DataFile
{
    public static OpenedFile Open(string path, DataFileAccess access)
    {
        string name = Path.GetFileName(path);
        return OperatingSystem.IsLinux() ? OpenOnLinux(path, name, access) : OpenElsewhere(path, name, access);
    }

    /// <summary>Whether a symbolic link (dangling or not) stands at <paramref name="path"/>.</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static OpenedFile OpenOnLinux(string path, string name, DataFileAccess access)
    {
        var handle = UnixFiles.Open(path, access, out int error);
        if (handle == null)
        {
            return error switch
            {
                UnixFiles.NoSuchFile when access == DataFileAccess.Read => Refusal(OpenProblem.Missing, $"{name} does not exist"),
                UnixFiles.TooManyLinks => Refusal(OpenProblem.Link, $"{name} is a link, not a file"),
                UnixFiles.PermissionDenied or UnixFiles.NotPermitted => Refusal(OpenProblem.Denied, $"no permission to {(access == DataFileAccess.Read ? "read" : "write")} {name}"),
                UnixFiles.IsAFolder => Refusal(OpenProblem.NotRegular, $"{name} is a folder, not a file"),
                UnixFiles.NoDeviceOrAddress => Refusal(OpenProblem.NotRegular, $"{name} is a socket or a pipe, not a file"),
                _ => Refusal(OpenProblem.Failed, $"{name} can't be opened ({UnixFiles.Describe(error).ToLowerInvariant()})"),
            };
        }

        var kind = UnixFiles.KindOf(handle);
        if (kind is UnixFiles.Kind.Regular or null)
        {
            return new OpenedFile(handle, OpenProblem.None, "");
        }

        handle.Dispose();
        return Refusal(OpenProblem.NotRegular, kind switch
        {
            UnixFiles.Kind.Fifo => $"{name} is a pipe, not a file",
            UnixFiles.Kind.CharacterDevice or UnixFiles.Kind.BlockDevice => $"{name} is a device, not a file",
            UnixFiles.Kind.Directory => $"{name} is a folder, not a file",
            UnixFiles.Kind.Socket => $"{name} is a socket, not a file",
            _ => $"{name} is not a regular file",
        });
    }

    private static OpenedFile OpenElsewhere(string path, string name, DataFileAccess access)
    {
        if (IsLink(path))
        {
            return Refusal(OpenProblem.Link, $"{name} is a link, not a file");
        }

        if (Directory.Exists(path))
        {
            return Refusal(OpenProblem.NotRegular, $"{name} is a folder, not a file");
        }

        try
        {
            SafeFileHandle handle = access switch
            {
                DataFileAccess.Read => File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite),
                DataFileAccess.Append => File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read),
                _ => File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None),
            };
            return new OpenedFile(handle, OpenProblem.None, "");
        }
        catch (FileNotFoundException) when (access == DataFileAccess.Read)
        {
            return Refusal(OpenProblem.Missing, $"{name} does not exist");
        }
        catch (UnauthorizedAccessException)
        {
            return Refusal(OpenProblem.Denied, $"no permission to {(access == DataFileAccess.Read ? "read" : "write")} {name}");
        }
        catch (IOException e)
        {
            return new OpenedFile(null, OpenProblem.Failed, e.Message) { Error = e };
        }
    }

    private static OpenedFile Refusal(OpenProblem problem, string reason) => new(null, problem, reason);
}
