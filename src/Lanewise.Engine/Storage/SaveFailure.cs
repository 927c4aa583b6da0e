/*
 * Turns an exception from a file operation into one short phrase. Disk conditions are tested
 * first, from the low bits of the HResult, then denied access, a folder at the path and a missing
 * parent, with the exception's own message as the last resort. DataFolderCheck.Problem matches how
 * the text starts ("no permission" or the file name), so rewording it changes that check.
 */
namespace Lanewise.Engine.Storage;

/// <summary>Turns a failed file operation into the short reason the player and the log are shown.</summary>
public static class SaveFailure
{
    private const int DiskFull = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = 0x70;
    private const int WindowsHandleDiskFull = 0x27;

    public static string Describe(Exception e, string path, bool reading = false)
    {
        string name = Path.GetFileName(path);
        // A Windows HResult of 0x80070070 leaves 0x70, while a bare errno such as 28 is unchanged.
        int code = e.HResult & 0xFFFF;
        if (e is IOException && IsUnixError(e) && code is DiskFull or QuotaExceeded)
        {
            return "the disk is full";
        }

        if (e is IOException && !IsUnixError(e) && code is WindowsDiskFull or WindowsHandleDiskFull)
        {
            return "the disk is full";
        }

        if (e is IOException && IsUnixError(e) && code == ReadOnlyFileSystem)
        {
            return "the disk is read-only";
        }

        if (e is UnauthorizedAccessException)
        {
            // Opening a folder as a file can also surface as denied access, so this is ruled out
            // before permissions are blamed.
            return Directory.Exists(path)
                ? $"{name} is a folder, not a file"
                : reading ? $"no permission to read {name}" : $"no permission to write in {Path.GetDirectoryName(path)}";
        }

        if (Directory.Exists(path))
        {
            return $"{name} is a folder, not a file";
        }

        if (e is DirectoryNotFoundException)
        {
            return $"the folder of {name} is missing";
        }

        return $"{name}: {e.Message}";
    }

    // .NET reports Unix errors with their errno in the low bits of a 0x8007xxxx-free HResult.
    private static bool IsUnixError(Exception e) => !OperatingSystem.IsWindows() && (e.HResult & unchecked((int)0xFFFF0000)) == 0;
}
