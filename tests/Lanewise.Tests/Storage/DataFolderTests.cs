/*
 * Checks how a run treats its data folder. An explicit folder that can't be used ends the run with
 * code 2, an unusable default one falls back to memory, and one held by another copy gives code 3.
 * Most tests run the launcher in-process and read its messages from a StringWriter that the
 * constructor puts in place of stderr. Console and environment are process-wide, and xUnit does
 * not run tests of one collection in parallel with each other, hence the shared collection.
 */
using Lanewise.Desktop;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;
using Lanewise.Game.Shared.Saving;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

[Collection(SceneCollection.Name)]
public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = TestHost.NewDataFolder();
    private readonly StringWriter _stderr = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real stream before it
    /// is swapped.
    /// </summary>
    private readonly TextWriter _realStderr = Console.Error;

    public DataFolderTests()
    {
        Directory.CreateDirectory(_folder);
        Console.SetError(_stderr);
    }

    public void Dispose()
    {
        Console.SetError(_realStderr);
        // The log is closed before the folder is deleted, so no log file is still open in it.
        Log.CloseFile();
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string> UnusableFolders => new() { "file", "/dev/null", "file/below", "/proc/lanewise" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_dir_prints_one_line_and_exits_2(string folder)
    {
        File.WriteAllText(Path.Combine(_folder, "file"), "x");
        // Absolute entries are used as they are; the others are placed in the test's folder, where
        // "file" was just written as a plain file.
        string dir = folder.StartsWith('/') ? folder : Path.Combine(_folder, folder);

        int code = Launcher.Run(["--headless", "--frames", "3", "--data-dir", dir]);

        Assert.Equal(2, code);
        // Exactly one line is allowed, so a stack trace or a second message fails the test.
        string line = Assert.Single(Lines());
        Assert.StartsWith($"lanewise: can't use the data folder '{dir}': ", line);
    }

    [Fact]
    public void An_unusable_default_folder_runs_in_memory_and_tells_the_player()
    {
        // /dev/null is not a folder, so nothing can be made below it, even by root.
        using var host = TestHost.Game(1, dataFolder: "/dev/null/lanewise");
        host.Runtime.Preferences.SetInt("totalCoins", 5);
        host.RunFrames(5);

        Assert.Equal(5, host.Runtime.Preferences.GetInt("totalCoins"));
        Assert.Equal("Progress can't be saved: /dev/null/lanewise can't be made (/dev/null is a file)", host.Runtime.FindComponents<SaveNotice>().Single().Showing);
    }

    [Fact]
    public void The_default_folder_falls_back_to_memory_where_an_explicit_one_stops_the_run()
    {
        string? old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The default folder is derived from this variable, so the launcher meets the same
        // obstacle without a --data-dir. The run still ends with 0.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/dev/null");
        try
        {
            Assert.Equal(0, Launcher.Run(["--headless", "--frames", "3"]));
            Assert.Contains(Lines(), l => l.Contains("progress is kept in memory only"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }

    [Fact]
    public void A_level_that_does_not_exist_is_refused_before_anything_is_stored()
    {
        // The folder itself is usable, so the 2 comes from the level alone. The missing
        // preferences file shows that the check ran before anything was saved.
        Assert.Equal(2, Launcher.Run(["--headless", "--frames", "3", "--level", "999", "--data-dir", _folder]));
        Assert.Equal("lanewise: --level must be between 0 and 23, got 999", Assert.Single(Lines()));
        Assert.False(File.Exists(Path.Combine(_folder, "preferences.json")));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_turned_away_and_the_first_keeps_its_folder()
    {
        // The lock is held until this block ends. A second take gives null with a reason, even
        // within the same process, and a launcher run ends with 3 without writing preferences.
        using (var first = DataFolderLock.TryTake(_folder, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(_folder, out string reason));
            Assert.Contains("another copy of Lanewise is already using", reason);

            Assert.Equal(3, Launcher.Run(["--headless", "--frames", "3", "--level", "2", "--data-dir", _folder]));
            Assert.Contains("another copy of Lanewise is already using", Assert.Single(Lines()));
            Assert.False(File.Exists(Path.Combine(_folder, "preferences.json")));
        }

        // The lock goes with its holder: the next copy runs, and clears what a killed run left behind.
        File.WriteAllText(Path.Combine(_folder, ".preferences.json.4242.0123456789abcdef.tmp"), "{\"values\":[");
        Assert.Equal(0, Launcher.Run(["--headless", "--frames", "3", "--level", "2", "--data-dir", _folder]));
        Assert.True(File.Exists(Path.Combine(_folder, "preferences.json")));
        Assert.Empty(Directory.GetFiles(_folder, ".*.tmp"));
    }

    /// <summary>
    /// Empty entries are dropped so that the final newline does not count as a line.
    /// </summary>
    private string[] Lines() => _stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
