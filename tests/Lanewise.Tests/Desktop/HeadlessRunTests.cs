/*
 * Runs the launcher without a window for five frames in a data folder of its own and checks the
 * exit code and the stored level.
 */
using Lanewise.Desktop;
using Lanewise.Engine.Preferences;
using Lanewise.Game;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Desktop;

[Collection(SceneCollection.Name)]
public class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_stores_the_level_and_stops_after_its_frames()
    {
        string folder = TestHost.NewDataFolder();
        try
        {
            Assert.Equal(0, Launcher.Run(["--headless", "--frames", "5", "--level", "7", "--data-dir", folder]));
            // A new store reads the file back, proving the level reached the disk.
            var prefs = new PreferenceStore(Path.Combine(folder, LanewiseGame.PreferencesFileName));
            Assert.Equal(7, prefs.GetInt(Launcher.LevelKey));
        }
        finally
        {
            // Closed before the delete, since Windows will not remove an open file.
            Lanewise.Engine.Diagnostics.Log.CloseFile();
            Directory.Delete(folder, recursive: true);
        }
    }
}
