/*
 * Runs the whole game on a data folder that can't take the preferences and checks what the player
 * sees, what is logged and what is kept. One test puts a folder where the file belongs; the other
 * fills a small disk, watches the retries, then frees the space. Both read the message through
 * Notice, which gives null while nothing is shown.
 */
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;
using Lanewise.Game.Shared.Saving;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

public class SaveNoticeTests
{
    [Fact]
    public void A_folder_in_place_of_the_preferences_runs_in_memory_with_the_notice_and_one_log_line()
    {
        string folder = TestHost.NewDataFolder();
        Directory.CreateDirectory(Path.Combine(folder, "preferences.json"));
        Log.ClearRecent();
        using var host = TestHost.Game(1, dataFolder: folder);

        host.Runtime.Preferences.SetInt("totalCoins", 10);
        host.Advance(10);

        Assert.Equal("Progress can't be saved: preferences.json is a folder, not a file", Notice(host));
        Assert.Equal(10, host.Runtime.Preferences.GetInt("totalCoins"));
        Assert.Single(Log.Recent(), l => l.Contains("preferences.json"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_full_disk_shows_the_notice_retries_with_backoff_and_clears_once_a_save_succeeds()
    {
        using var disk = TinyDisk.Mount(256 * 1024);
        if (disk == null)
        {
            return; // needs root to mount a small file system
        }

        using var host = TestHost.Game(1, dataFolder: disk.Folder);
        host.RunFrames(5);
        Assert.Null(Notice(host));
        disk.Fill();
        Log.ClearRecent();

        host.Runtime.Preferences.SetInt("totalCoins", 4210);
        var tries = new List<double>();
        int failures = 0;
        while (host.Runtime.Time.RealNow < 60)
        {
            host.RunFrames(1);
            // A rise in the failure count marks a new try. It is seen at the end of a frame, so
            // the times are slightly off and the gaps are rounded below.
            if (host.Runtime.Preferences.Retry.Failures != failures)
            {
                failures = host.Runtime.Preferences.Retry.Failures;
                tries.Add(host.Runtime.Time.RealNow);
            }
        }

        Assert.Equal("Progress can't be saved: the disk is full", Notice(host));
        var gaps = tries.Zip(tries.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        // The gaps 1, 2, 4, 8 and 16 add up to 31 s; a sixth of 30 would end at 61 s, past the 60
        // s loop. The slice therefore follows the number of gaps seen, and the next line demands
        // at least five.
        Assert.Equal(new double[] { 1, 2, 4, 8, 16, 30 }[..gaps.Length], gaps);
        Assert.True(gaps.Length >= 5);
        Assert.Single(Log.Recent(), l => l.Contains("cannot write"));
        // Failed saves must not leave temporary files behind on the full disk.
        Assert.Empty(Directory.GetFiles(disk.Folder, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories));

        disk.FreeUp();
        // One second more than the longest delay, so a retry falls due whatever the current wait
        // is.
        host.Advance(31);
        Assert.Null(Notice(host));
        Assert.Equal(4210, new Lanewise.Engine.Preferences.PreferenceStore(host.Runtime.Preferences.FilePath!).GetInt("totalCoins"));
    }

    private static string? Notice(TestHost host) => host.Runtime.FindComponents<SaveNotice>().Single().Showing;
}
