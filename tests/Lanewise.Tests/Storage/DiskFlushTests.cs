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
        string trace = Path.Combine(Path.GetTempPath(), $"lanewise-trace-{Guid.NewGuid():N}.txt");
        string game = Path.Combine(AppContext.BaseDirectory, "lanewise.dll");
        try
        {
            var run = Process.Start(new ProcessStartInfo("/usr/bin/strace", ["-f", "-e", "trace=openat,fsync,fdatasync,rename,renameat,renameat2", "-o", trace, "dotnet", game, "--headless", "--frames", "3", "--level", "3", "--data-dir", folder])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            run.StandardError.ReadToEnd();
            run.WaitForExit();

            var calls = File.ReadAllLines(trace).Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();
            int open = calls.FindIndex(c => c.StartsWith("openat(", StringComparison.Ordinal) && c.Contains(".preferences.json.") && c.Contains("O_CREAT"));
            Assert.True(open >= 0, "no temporary preferences file was written");
            string fd = calls[open][(calls[open].LastIndexOf('=') + 1)..].Trim();
            int rename = calls.FindIndex(open, c => c.StartsWith("rename", StringComparison.Ordinal) && c.Contains("preferences.json\""));
            Assert.True(rename > open, "the temporary file was never renamed into place");
            Assert.Contains(calls.Skip(open).Take(rename - open), c => c.StartsWith($"fsync({fd})", StringComparison.Ordinal) || c.StartsWith($"fdatasync({fd})", StringComparison.Ordinal));
            Assert.Contains(calls.Skip(rename + 1), c => c.StartsWith("fsync(", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(trace);
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
