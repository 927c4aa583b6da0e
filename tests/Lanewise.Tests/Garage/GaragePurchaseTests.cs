using System.Text.Json.Nodes;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Garage;

/// <summary>A garage purchase lands in both of its files (the coins, the save record) or in neither.</summary>
public sealed class GaragePurchaseTests : IDisposable
{
    private const int Start = 4000;
    private const int CarPrice = 1500;

    private readonly string _folder = TestHost.NewDataFolder();

    private string SaveFile => Path.Combine(_folder, SaveLoadManager.FileName);

    private string Prefs => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("SaveFile.json")]
    [InlineData("preferences.json")]
    public void A_purchase_whose_file_can_t_be_written_is_not_made_and_the_next_start_agrees(string blocked)
    {
        using (var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, Start), _folder))
        {
            rig.Host.RunFrames(1);
            string path = Path.Combine(_folder, blocked);
            File.Delete(path);
            Directory.CreateDirectory(path); // a full disk fails the write the same way

            rig.Show(1);
            rig.Garage.CarBuy_fun();

            Assert.Equal(Start, rig.Coins);
            Assert.False(rig.Garage.Record(1)!.carUnlock);
            Directory.Delete(path); // the disk is freed; the player plays on and quits
            rig.Host.RunFrames(3);
        }

        using var next = GarageRig.Start(dataFolder: _folder);
        Assert.Equal(Start, next.Coins);
        Assert.False(next.Garage.Record(1)!.carUnlock);
    }

    [Fact]
    public void A_purchase_is_on_disk_in_both_files_at_once()
    {
        using var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, Start), _folder);
        rig.Show(1);
        rig.Garage.CarBuy_fun();

        // No frame has passed: both files already hold it, and no note of a purchase under way is left.
        Assert.True(JsonNode.Parse(File.ReadAllText(SaveFile))!["carData"]![1]!["carUnlock"]!.GetValue<bool>());
        var prefs = new Lanewise.Engine.Preferences.PreferenceStore(Prefs);
        Assert.Equal(Start - CarPrice, prefs.GetInt(PrefKeys.totalCoins));
        Assert.False(prefs.HasKey(GaragePurchase.PendingKey));
    }

    [Theory]
    [InlineData(true, Start - CarPrice)] // killed after the save file was written: the purchase stands
    [InlineData(false, Start)] // killed before: the coins come back
    public void A_purchase_cut_short_by_a_kill_is_settled_by_the_save_file_on_the_next_start(bool carSaved, int coins)
    {
        using (var first = GarageRig.Start(dataFolder: _folder))
        {
        }

        // The disk as a kill between the steps leaves it: coins taken and the purchase noted, the car saved or not.
        var prefs = new Lanewise.Engine.Preferences.PreferenceStore(Prefs);
        prefs.SetInt(PrefKeys.totalCoins, Start - CarPrice);
        prefs.SetString(GaragePurchase.PendingKey, $"1:Car:0:{CarPrice}");
        prefs.SaveNow();
        if (carSaved)
        {
            SaveData.Instance = new SaveData();
            var saves = new SaveLoadManager(_folder);
            saves.LoadGame();
            SaveData.Instance.carData[1].carUnlock = true;
            saves.SaveGame();
            SaveData.Instance = new SaveData();
        }

        using (var next = GarageRig.Start(dataFolder: _folder))
        {
            Assert.Equal(coins, next.Coins);
            Assert.Equal(carSaved, next.Garage.Record(1)!.carUnlock);
        }

        var after = new Lanewise.Engine.Preferences.PreferenceStore(Prefs);
        Assert.Equal(coins, after.GetInt(PrefKeys.totalCoins));
        Assert.False(after.HasKey(GaragePurchase.PendingKey));
    }
}
