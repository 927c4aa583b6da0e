namespace Lanewise.Engine.Storage;

/// <summary>Checks, before anything is read or written, that a data folder can hold the player's files.</summary>
public static class DataFolderCheck
{
    /// <summary>Makes the folder if needed and proves that a file can be written in it; null when it can, else why not.</summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder))
        {
            return $"{folder} is a file, not a folder";
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e is UnauthorizedAccessException
                ? $"no permission to make {folder}"
                : $"{folder} can't be made ({ParentProblem(folder) ?? e.Message})";
        }

        string probe = Path.Combine(folder, $".write-test.{Environment.ProcessId}.{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveFailure.Describe(e, probe) switch
            {
                string r when r.StartsWith("no permission", StringComparison.Ordinal) => $"no permission to write in {folder}",
                string r when r.StartsWith(".write-test", StringComparison.Ordinal) => $"{folder} can't be written ({e.Message})",
                string r => r,
            };
        }
    }

    // "Could not find a part of the path" says little; name the part that is in the way.
    private static string? ParentProblem(string folder)
    {
        for (string? p = Path.GetDirectoryName(Path.GetFullPath(folder)); p != null; p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p))
            {
                return $"{p} is a file";
            }

            if (Directory.Exists(p))
            {
                return null;
            }
        }

        return null;
    }
}
