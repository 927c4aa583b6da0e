/*
 * Writes settings files with various contents and checks what HouseAdSettings.LoadOrCreate
 * returns, leaves on disk and logs. Content that cannot be read is set aside and replaced by
 * defaults, while readable values out of range are only corrected. The recent log lines are shared
 * static state, so the constructor clears them and the counts cover one test case.
 */
using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.ads;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

public sealed class HouseAdSettingsFileTests : IDisposable
{
    private readonly string _folder = TestHost.NewDataFolder();
    private readonly string _file;

    public HouseAdSettingsFileTests()
    {
        Directory.CreateDirectory(_folder);
        _file = Path.Combine(_folder, HouseAdSettings.FileName);
        Log.ClearRecent();
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Four kinds of damage: an empty file, JSON cut off in the middle, an unknown enum name, and
    /// valid JSON that holds no object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"LoadLatencySeconds\": ")]
    [InlineData("{\"FailureMode\": \"Sometimes\"}")]
    [InlineData("null")]
    public void A_damaged_file_is_set_aside_and_written_again_with_the_defaults(string content)
    {
        File.WriteAllText(_file, content);

        var settings = HouseAdSettings.LoadOrCreate(_file);

        Assert.Equal(0.4f, settings.LoadLatencySeconds);
        // The old content must survive unchanged in exactly one copy, so that the player's edits
        // can be recovered.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "house-ads.json.damaged-*"))));
        // This second load reads the file just written. It must find nothing to complain about, or
        // the single log line expected next would become two.
        Assert.Equal(0.4f, HouseAdSettings.LoadOrCreate(_file).LoadLatencySeconds);
        Assert.Single(Log.Recent(), l => l.Contains("set aside"));
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_read_past()
    {
        File.WriteAllText(_file, "\uFEFF{\"FillRate\": 0.5}");

        Assert.Equal(0.5f, HouseAdSettings.LoadOrCreate(_file).FillRate);
        Assert.Empty(Directory.GetFiles(_folder, "house-ads.json.damaged-*"));
    }

    [Fact]
    public void Out_of_range_values_are_brought_into_range_with_one_line_each()
    {
        File.WriteAllText(_file, """{"LoadLatencySeconds": 1e30, "FillRate": -2, "FailureMode": 42, "AdsEnabled": false}""");

        var s = HouseAdSettings.LoadOrCreate(_file);

        // 1e30 drops to the maximum, -2 rises to 0 and the undefined 42 becomes None. AdsEnabled
        // is valid and stays false, so three lines are logged and not four.
        Assert.Equal((HouseAdSettings.MaxLoadLatencySeconds, 0f, HouseAdFailure.None, false), (s.LoadLatencySeconds, s.FillRate, s.FailureMode, s.AdsEnabled));
        Assert.Equal(3, Log.Recent().Count(l => l.Contains("House ad settings") && l.Contains("using")));
    }

    // A file from before the interstitial pacing keeps its values and gets the default pacing.
    [Theory]
    [InlineData("""{"LoadLatencySeconds": 2, "FillRate": 0.5}""", 180f, 180f, 0)]
    [InlineData("""{"InterstitialStartDelaySeconds": 30, "InterstitialGapSeconds": 60}""", 30f, 60f, 0)]
    [InlineData("""{"InterstitialStartDelaySeconds": -5, "InterstitialGapSeconds": 1e9}""", 0f, HouseAdSettings.MaxInterstitialSeconds, 2)]
    public void The_interstitial_pacing_has_defaults_and_is_brought_into_range(string content, float startDelay, float gap, int warnings)
    {
        File.WriteAllText(_file, content);

        var s = HouseAdSettings.LoadOrCreate(_file);

        // Missing values become 180 without a warning. In the last row -5 becomes 0 and 1e9
        // becomes the maximum, which gives two warnings.
        Assert.Equal((startDelay, gap), (s.InterstitialStartDelaySeconds, s.InterstitialGapSeconds));
        Assert.Equal(warnings, Log.Recent().Count(l => l.Contains("House ad settings") && l.Contains("Interstitial")));
        // A value out of range does not count as damage, so the file is not set aside.
        Assert.Empty(Directory.GetFiles(_folder, "house-ads.json.damaged-*"));
    }

    [Fact]
    public void The_first_start_writes_the_defaults_whole_and_a_fifo_is_left_alone()
    {
        HouseAdSettings.LoadOrCreate(_file);
        Assert.Contains("\"FillRate\": 1", File.ReadAllText(_file));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));

        // The path has to be free before a pipe can be made there.
        File.Delete(_file);
        AtomicFileTests.Make("fifo", _file);
        // The defaults are still returned when nothing can be read, so the caller gets usable
        // settings.
        Assert.Equal(1f, HouseAdSettings.LoadOrCreate(_file).FillRate);
        Assert.Single(Log.Recent(), l => l.Contains("left alone"));
    }
}
