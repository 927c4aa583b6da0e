using System.Text.Json.Nodes;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Saving;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Garage;

/// <summary>
/// How the garage's save file comes back from trouble, seen through the game: a hand-edited file, a write
/// that fails for a while, and something in the file's place that is not a save record.
/// </summary>
public sealed class SaveRecoveryTests : IDisposable
{
    private static readonly bool[] OnlyCar0 = [true, false, false, false, false, false, false];

    private static readonly DateTime Written = new(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly string _folder = TestHost.NewDataFolder();

    private string FilePath => Path.Combine(_folder, SaveLoadManager.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    public static TheoryData<string> HandEdits => new() { "coins raised", "digest removed", "digest of another record" };

    [Theory]
    [MemberData(nameof(HandEdits))]
    public void A_hand_edited_file_is_kept_aside_and_a_fresh_record_that_the_next_start_keeps_takes_its_place(string edit)
    {
        using (var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, 4000), _folder))
        {
            rig.Show(1);
            rig.Garage.CarBuy_fun();
        }

        // The player gives themselves car 3 and breaks the digest doing it.
        var json = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        json["carData"]![3]!["carUnlock"] = true;
        switch (edit)
        {
            case "coins raised": json["UserCoins"] = 999999; break;
            case "digest removed": json.Remove("hashedSaveData"); break;
            default: json["hashedSaveData"] = "0123456789ABCDEF"; break;
        }

        string editedText = json.ToJsonString(new() { WriteIndented = true });
        File.WriteAllText(FilePath, editedText);

        using (var rig = GarageRig.Start(dataFolder: _folder))
        {
            Assert.Equal(OnlyCar0, Owned(rig));
            Assert.Null(Notice(rig));
        }

        Assert.Equal(editedText, File.ReadAllText(Assert.Single(Directory.GetFileSystemEntries(_folder, "SaveFile.json.damaged-*"))));
        Assert.Equal(1500, JsonNode.Parse(File.ReadAllText(FilePath))!["UserCoins"]!.GetValue<int>());
        AssertFileHoldsAValidRecord(OnlyCar0);
    }

    [Theory]
    [InlineData(0.0, 1.0)] // cleared before the first retry, 1 s after the failure
    [InlineData(1.5, 3.0)] // the retry at 1 s fails too; the next comes 2 s later
    public void A_failed_write_shows_the_notice_until_a_later_retry_writes_the_new_data(double clearedAt, double writtenAt)
    {
        using (var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, 4000), _folder))
        {
            // A folder in the file's place: the rename over it fails the way a full disk does.
            File.Delete(FilePath);
            Directory.CreateDirectory(FilePath);
            File.WriteAllText(Path.Combine(FilePath, "in the way"), "x");
            Log.ClearRecent();
            double start = rig.Host.Runtime.Time.RealNow;

            rig.Show(1);
            rig.Garage.CarUNLockWatch(); // the free-car video's reward, kept in the save file alone
            rig.Host.RunFrames(1);
            Assert.Equal("Progress can't be saved: SaveFile.json is a folder, not a file", Notice(rig));

            rig.Host.Advance((float)clearedAt);
            Directory.Delete(FilePath, recursive: true);
            rig.Host.Advance((float)(writtenAt - 0.1 - (rig.Host.Runtime.Time.RealNow - start)));
            Assert.False(File.Exists(FilePath), "tried again before its pause was over");
            Assert.NotNull(Notice(rig));

            rig.Host.Advance(0.2f);
            Assert.True(File.Exists(FilePath), "not tried again after the pause");
            Assert.Null(Notice(rig));
            Assert.Single(Log.Recent(), l => l.Contains("Save file: cannot write"));
            Assert.Single(Log.Recent(), l => l.Contains("is written again"));
        }

        var expected = (bool[])OnlyCar0.Clone();
        expected[1] = true;
        AssertFileHoldsAValidRecord(expected);
        using var next = GarageRig.Start(dataFolder: _folder);
        Assert.Equal(expected, Owned(next));
    }

    [Fact]
    public void A_save_still_failing_when_the_game_ends_is_written_on_the_way_out()
    {
        using (var rig = GarageRig.Start(dataFolder: _folder))
        {
            File.Delete(FilePath);
            Directory.CreateDirectory(FilePath); // in the way of the write, as a full disk would be
            rig.Show(1);
            rig.Garage.CarUNLockWatch(); // the free-car video's reward: the save file alone records it
            rig.Host.RunFrames(1);
            Assert.NotNull(Notice(rig));
            Directory.Delete(FilePath);
        }

        var expected = (bool[])OnlyCar0.Clone();
        expected[1] = true;
        AssertFileHoldsAValidRecord(expected);
    }

    [Theory]
    [InlineData("folder", false)]
    [InlineData("folder", true)]
    [InlineData("not JSON", false)]
    public void A_damaged_save_is_set_aside_under_its_write_time_and_a_good_file_takes_its_place(string kind, bool nameTaken)
    {
        Directory.CreateDirectory(_folder);
        if (kind == "folder")
        {
            Directory.CreateDirectory(FilePath);
            File.WriteAllText(Path.Combine(FilePath, "keep me"), "x");
            Directory.SetLastWriteTimeUtc(FilePath, Written);
        }
        else
        {
            File.WriteAllText(FilePath, "{ not a save record");
            File.SetLastWriteTimeUtc(FilePath, Written);
        }

        string aside = FilePath + ".damaged-20240102-030405";
        if (nameTaken)
        {
            File.WriteAllText(aside, "an older damaged file");
        }

        using (var rig = GarageRig.Start(dataFolder: _folder))
        {
            Assert.Equal(OnlyCar0, Owned(rig));
            Assert.Null(Notice(rig));
        }

        if (nameTaken)
        {
            Assert.Equal("an older damaged file", File.ReadAllText(aside));
            aside += "-2";
        }

        if (kind == "folder")
        {
            Assert.Equal("x", File.ReadAllText(Path.Combine(aside, "keep me")));
        }
        else
        {
            Assert.Equal("{ not a save record", File.ReadAllText(aside));
        }

        Assert.Equal(nameTaken ? 2 : 1, Directory.GetFileSystemEntries(_folder, "SaveFile.json.damaged-*").Length);
        AssertFileHoldsAValidRecord(OnlyCar0);
    }

    [Theory]
    [InlineData("not JSON")]
    [InlineData("hand-edited")]
    public void A_save_spoilt_while_the_game_runs_starts_the_garage_over_with_car_0_on_the_next_visit(string spoilt)
    {
        using var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, 4000), _folder);
        rig.Show(1);
        rig.Garage.CarBuy_fun();
        if (spoilt == "not JSON")
        {
            File.WriteAllText(FilePath, "{ not a save record");
        }
        else
        {
            var json = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
            json["UserCoins"] = 999999;
            File.WriteAllText(FilePath, json.ToJsonString());
        }

        var before = rig.Garage;
        rig.Host.Runtime.Scenes.LoadAsync(GameScenes.MainMenu); // back to the menu from a lesson, say
        Assert.True(rig.Host.RunUntil(() => GarageManager.Instance != before, 5f), "no new garage");
        rig.Host.RunFrames(2);

        Assert.Equal(OnlyCar0, Owned(rig));
        Assert.Null(Notice(rig));
        Assert.Single(Directory.GetFileSystemEntries(_folder, "SaveFile.json.damaged-*")); // kept, whichever way it was spoilt
        AssertFileHoldsAValidRecord(OnlyCar0);
    }

    private static bool[] Owned(GarageRig rig) => [.. Enumerable.Range(0, 7).Select(k => rig.Garage.Record(k)!.carUnlock)];

    private static string? Notice(GarageRig rig) => rig.Host.Runtime.FindComponents<SaveNotice>().Single().Showing;

    // The file is a save record with these cars owned, and loading it again keeps it byte for byte (a file whose
    // digest failed would be rewritten as a fresh record).
    private void AssertFileHoldsAValidRecord(bool[] owned)
    {
        Assert.True(File.Exists(FilePath));
        byte[] before = File.ReadAllBytes(FilePath);
        var cars = JsonNode.Parse(before)!["carData"]!.AsArray();
        Assert.Equal(owned, cars.Select(c => c!["carUnlock"]!.GetValue<bool>()));

        SaveData.Instance = new SaveData();
        new SaveLoadManager(_folder).LoadGame();
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(owned, SaveData.Instance.carData.Select(c => c.carUnlock));
        SaveData.Instance = new SaveData();
    }
}
