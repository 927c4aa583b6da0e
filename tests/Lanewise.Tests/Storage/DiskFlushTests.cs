/*
 * Runs the game under strace and checks the order that lets a save survive a power cut: create the
 * temporary file, sync it, rename it to preferences.json, sync again. The traces are plain text,
 * so the steps are found as line indexes, and the syncs are looked for between and after them.
 */
using System.Diagnostics;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

/// <summary>Traces the real game's system calls (with strace, when the machine has it) around a save.</summary>
public class DiskFlushTests
{
    [Fact]
    public void A_save_reaches_the_disk_before_it_is_renamed_into_place_and_the_folder_after()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/strace"))
        {
            return; // needs strace
        }

        string folder = TestHost.NewDataFolder();
        string traces = Path.Combine(Path.GetTempPath(), $"lanewise-trace-{Guid.NewGuid():N}");
        Directory.CreateDirectory(traces);
        string game = Path.Combine(AppContext.BaseDirectory, "lanewise.dll");
        try
        {
            // With -ff and -o, strace writes one file per thread, and the filter keeps only calls
            // that open, sync or rename.
            var run = Process.Start(new ProcessStartInfo("/usr/bin/strace", ["-ff", "-e", "trace=openat,fsync,fdatasync,rename,renameat,renameat2", "-o", Path.Combine(traces, "t"), "dotnet", game, "--headless", "--frames", "3", "--level", "3", "--data-dir", folder])
            {
                RedirectStandardError = true,
            })!;
            // The output is drained before the wait, because a full pipe would block the child and
            // the wait would not end.
            run.StandardError.ReadToEnd();
            run.WaitForExit();

            // One trace per thread (so no call is split by another thread's); the save runs on one of them.
            var calls = Directory.GetFiles(traces)
                .Select(File.ReadAllLines)
                .FirstOrDefault(lines => lines.Any(c => c.Contains(".preferences.json.")))?.ToList() ?? [];
            int open = calls.FindIndex(c => c.StartsWith("openat(", StringComparison.Ordinal) && c.Contains(".preferences.json.") && c.Contains("O_CREAT"));
            Assert.True(open >= 0, "no temporary preferences file was written");
            // A line ending in "= 57" gives "57", the descriptor that the sync below must name.
            string fd = calls[open][(calls[open].LastIndexOf('=') + 1)..].Trim();
            int rename = calls.FindIndex(open, c => c.StartsWith("rename", StringComparison.Ordinal) && c.Contains("preferences.json\""));
            Assert.True(rename > open, "the temporary file was never renamed into place");
            Assert.Contains(calls.Skip(open).Take(rename - open), c => c.StartsWith($"fsync({fd})", StringComparison.Ordinal) || c.StartsWith($"fdatasync({fd})", StringComparison.Ordinal));
            // A rename changes the folder and not the file's data, so it needs a sync of its own
            // afterwards.
            Assert.Contains(calls.Skip(rename + 1), c => c.StartsWith("fsync(", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(traces, recursive: true);
            // The game creates this folder, so it may be missing if the run stopped early.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
