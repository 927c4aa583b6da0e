namespace Lanewise.Desktop.Bench;

/// <summary>The temporary data folders a benchmark run makes; <see cref="RemoveAll"/> deletes them when it ends.</summary>
public static class BenchFolders
{
    private static readonly List<string> Made = new();

    /// <summary>A fresh, empty data folder under the system's temporary folder.</summary>
    public static string New()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanewise-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        lock (Made)
        {
            Made.Add(folder);
        }

        return folder;
    }

    public static void RemoveAll()
    {
        lock (Made)
        {
            foreach (string folder in Made)
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine($"lanewise: could not remove the benchmark folder {folder}: {e.Message}");
                }
            }

            Made.Clear();
        }
    }
}
