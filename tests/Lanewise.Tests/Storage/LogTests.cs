/*
 * Runs the process-wide Log against repeated lines, a size cap, a full disk and a path it can't
 * open. Log and Console.Error are shared static state, so the constructor redirects stderr into a
 * writer and clears the recent lines before each test, and Dispose puts everything back. The
 * collection attribute keeps these tests from running in parallel with others of the same
 * collection. Tests read results from Log.Recent, the captured stderr or the files on disk.
 */
using Lanewise.Engine.Diagnostics;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

[Collection(SceneCollection.Name)]
public sealed class LogTests : IDisposable
{
    private readonly StringWriter _stderr = new();
    private readonly TextWriter _realStderr = Console.Error;

    public LogTests()
    {
        Console.SetError(_stderr);
        Log.ClearRecent();
    }

    public void Dispose()
    {
        // Runs after a failed test too, so a small size limit or an open file can't leak into the
        // next test.
        Log.CloseFile();
        Log.FileSizeLimit = Log.DefaultFileSizeLimit;
        Console.SetError(_realStderr);
    }

    [Fact]
    public void Identical_lines_in_a_row_fold_into_one_repeated_line()
    {
        // Of 601 equal calls the first stays as a line and the other 600 are counted; the
        // different line after the loop ends the run.
        for (int i = 0; i < 601; i++)
        {
            Log.Error("Preferences: cannot write x");
        }

        Log.Info("next");

        Assert.Equal(["[ERROR] Preferences: cannot write x", "… repeated 600 times", "[INFO] next"], Log.Recent());
    }

    [Fact]
    public void The_log_file_is_capped_with_one_rotated_copy()
    {
        string folder = TestHost.NewDataFolder();
        Directory.CreateDirectory(folder);
        Log.FileSizeLimit = 8 * 1024;
        Log.OpenFile(Path.Combine(folder, "lanewise.log"));
        // The messages alone come to about 80 KB against a cap of 8 KB, so the log must rotate
        // many times and still leave two files.
        for (int i = 0; i < 2000; i++)
        {
            Log.Info($"line {i} of a long run of distinct lines");
        }

        Log.CloseFile();
        var files = Directory.GetFiles(folder);
        Assert.Equal(2, files.Length);
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, (8 * 1024) + 100)); // the cap, passed by at most the last line
        Assert.Contains(files, f => File.ReadAllText(f).Contains("line 1999 of"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_full_disk_never_makes_logging_throw_and_is_reported_once()
    {
        using var disk = TinyDisk.Mount(64 * 1024);
        if (disk == null)
        {
            return; // needs root to mount a small file system
        }

        Log.OpenFile(Path.Combine(disk.Folder, "lanewise.log"));
        Log.Info("before");
        disk.Fill();
        for (int i = 0; i < 3000; i++)
        {
            Log.Error($"save {i} failed: the disk is full");
        }

        Log.CloseFile();
        Assert.Single(_stderr.ToString().Split('\n'), l => l.Contains("log file can't be written"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_logging_working()
    {
        string folder = TestHost.NewDataFolder();
        Directory.CreateDirectory(Path.Combine(folder, "lanewise.log"));
        Log.OpenFile(Path.Combine(folder, "lanewise.log"));
        Log.Warn("still here");
        Assert.Contains("[WARNING] still here", Log.Recent());
        Assert.Contains("still here", _stderr.ToString());
        Log.CloseFile();
        Directory.Delete(folder, true);
    }
}
