/*
 * Checks that the preference store keeps its values and never confuses their types, and that it
 * copes with damaged or half-written files. Most tests save through one store and open a second on
 * the same path, which shows what really reached the disk. The last test checks when a running
 * game saves by itself.
 */
using Lanewise.Engine.Preferences;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Engine;

public class PreferenceStoreTests
{
    [Fact]
    public void Absent_and_mistyped_reads_give_the_empty_values()
    {
        var p = new PreferenceStore();
        Assert.Equal(0, p.GetInt("totalCoins"));
        Assert.Equal(0f, p.GetFloat("BGValue"));
        Assert.Equal("", p.GetString("PRIVACY"));
        Assert.False(p.HasKey("PRIVACY"));

        p.SetFloat("CarSelect", 0f); // the menu's first-run default writes it as a float
        Assert.True(p.HasKey("CarSelect"));
        Assert.Equal(0, p.GetInt("CarSelect"));
        // A stored 0 could not show whether the read was refused or converted; with 3 stored, the
        // result 0 proves that it is refused.
        p.SetFloat("CarSelect", 3f);
        Assert.Equal(0, p.GetInt("CarSelect")); // still car 0: a float is not an integer
    }

    [Fact]
    public void Values_survive_a_restart_exactly()
    {
        string folder = TestHost.NewDataFolder();
        string file = Path.Combine(folder, "prefs.json");
        var p = new PreferenceStore(file);
        p.SetInt("totalCoins", -150);
        p.SetFloat("BGValue", 0.4f);
        p.SetFloat("odd", 0.1f + 0.2f);
        p.SetString("PRIVACY", "Yes \"quoted\" ✓");
        p.SaveIfChanged();

        // A second store on the same file plays the part of the restart. Floats are compared
        // without tolerance, so the file must hold enough digits to restore them exactly.
        var again = new PreferenceStore(file);
        Assert.Equal(-150, again.GetInt("totalCoins"));
        Assert.Equal(0.4f, again.GetFloat("BGValue"));
        Assert.Equal(0.1f + 0.2f, again.GetFloat("odd"));
        Assert.Equal("Yes \"quoted\" ✓", again.GetString("PRIVACY"));
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// An empty file counts as damaged too, not as a store without values.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        string folder = TestHost.NewDataFolder();
        // Writing a file does not create its folder, so this must come first.
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "prefs.json");
        File.WriteAllText(file, content);

        var p = new PreferenceStore(file);

        Assert.Equal(0, p.Count);
        Assert.False(File.Exists(file));
        // The damaged content is kept unchanged under a new name, which frees the usual path for
        // the save below.
        var aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        p.SetInt("levelID", 2);
        p.SaveIfChanged();
        Assert.Equal(2, new PreferenceStore(file).GetInt("levelID"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_write_cut_short_leaves_the_previous_file_in_place()
    {
        string folder = TestHost.NewDataFolder();
        string file = Path.Combine(folder, "prefs.json");
        var p = new PreferenceStore(file);
        p.SetInt("drivingID", 7);
        p.SaveIfChanged();

        // A crash mid-write leaves only a partial temporary file; the real one is untouched.
        File.WriteAllText(file + ".tmp", "{\"values\": [");
        // Loading reads only the real file, so the broken temporary one beside it is ignored.
        Assert.Equal(7, new PreferenceStore(file).GetInt("drivingID"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Frames_write_only_when_something_changed()
    {
        string folder = TestHost.NewDataFolder();
        using var host = TestHost.Game(1, dataFolder: folder);
        // Lets anything written during start-up be saved before the count is taken as the
        // baseline.
        host.RunFrames(3);
        int saves = host.Runtime.Preferences.SaveCount;
        host.RunFrames(3);
        Assert.Equal(saves, host.Runtime.Preferences.SaveCount);
        host.Runtime.Preferences.SetInt("totalCoins", 40);
        host.RunFrames(1);
        // One change followed by one frame gives exactly one more save, with no explicit save
        // call.
        Assert.Equal(saves + 1, host.Runtime.Preferences.SaveCount);
        Assert.Equal(40, new PreferenceStore(host.Runtime.Preferences.FilePath!).GetInt("totalCoins"));
    }
}
