/*
 * Runs the city benchmark in-process with the temporary folder pointed at an empty one, then
 * checks that this folder is empty again. Environment variables and Console.Out belong to the
 * whole process, so both are restored in finally blocks.
 */
using Lanewise.Desktop;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

[Collection(SceneCollection.Name)]
public class BenchFolderTests
{
    [Fact]
    public void A_benchmark_removes_the_data_folders_it_made()
    {
        string temp = TestHost.NewDataFolder();
        Directory.CreateDirectory(temp);
        var saved = new[] { "TMPDIR", "DISPLAY", "WAYLAND_DISPLAY" }.ToDictionary(k => k, Environment.GetEnvironmentVariable);
        try
        {
            // On Unix, .NET takes its temporary path from TMPDIR, so what the benchmark creates
            // there lands in this folder.
            Environment.SetEnvironmentVariable("TMPDIR", temp);
            Environment.SetEnvironmentVariable("DISPLAY", null); // the headless half only
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            var output = new StringWriter();
            var stdout = Console.Out;
            Console.SetOut(output);
            try
            {
                Assert.Equal(0, Launcher.Run(["--bench", "city"]));
            }
            finally
            {
                Console.SetOut(stdout);
            }

            // The result line proves that the benchmark ran, so the empty folder means cleaning
            // up.
            Assert.Contains("city.headless.frame_median_ms", output.ToString());
            Assert.Empty(Directory.GetFileSystemEntries(temp));
        }
        finally
        {
            foreach (var (k, v) in saved)
            {
                // An unset variable was saved as null, and setting null removes it again.
                Environment.SetEnvironmentVariable(k, v);
            }

            Directory.Delete(temp, recursive: true);
        }
    }
}
