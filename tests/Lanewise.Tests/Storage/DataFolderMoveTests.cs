/*
 * Runs the game on a real folder with its lock held, moves that folder away and reads the results
 * back from disk. The first test takes four kinds of move through play and exit; the second brings
 * in other copies, one on the moved folder and one at the old path. Console.Error is shared by the
 * whole process, so the constructor swaps it for a writer and Dispose puts it back. Each wait of
 * 1.5 seconds gives the running game time to notice the change and act on it.
 */
using System.Text.Json.Nodes;
using Lanewise.Desktop;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Storage;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Saving;
using Lanewise.Tests.Garage;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

/// <summary>
/// The data folder moved, renamed or deleted while the game runs (a car bought before, coins won after): nothing is
/// written into a folder that is not the game's, the player is told, and every coin, and the car, end up in the
/// folder at the path.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class DataFolderMoveTests : IDisposable
{
    /// <summary>
    /// The sums expected below come from these two: 4000 less the car's price before the move, and
    /// 250 more after it.
    /// </summary>
    private const int StartCoins = 4000;
    private const int Won = 250;

    private readonly string _folder = TestHost.NewDataFolder();
    private readonly StringWriter _stderr = new();
    private readonly TextWriter _realStderr = Console.Error;

    public DataFolderMoveTests()
    {
        Directory.CreateDirectory(_folder);
        Console.SetError(_stderr);
    }

    private string Moved => _folder + ".old";

    private string Notice => $"Progress can't be saved: the data folder {_folder} was moved or renamed";

    public void Dispose()
    {
        Console.SetError(_realStderr);
        // The log file is closed before the folders are deleted, so the static log does not hold
        // on to a file in them.
        Log.CloseFile();
        foreach (string folder in new[] { _folder, Moved })
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// In "renamed" the folder stays away until exit, while in "moved back" it returns during play.
    /// "deleted" is a move followed by deleting the moved folder.
    /// </summary>
    public static TheoryData<string> Moves => new() { "renamed", "replaced by a new folder", "moved back", "deleted" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_folder_moved_while_the_game_runs_is_never_written_and_every_coin_ends_up_at_its_path(string move)
    {
        int price;
        // The usings close in reverse order: the rig shuts down first and can still save on exit
        // while the lock is held.
        using (var folderLock = DataFolderLock.TryTake(_folder, out _))
        using (var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, StartCoins), _folder, folderLock))
        {
            rig.Show(1);
            rig.Garage.CarBuy_fun();
            // The price is measured from the balance, so the test does not depend on the price
            // table. The sale comes before the move, so the folder that goes away already holds
            // it.
            price = StartCoins - rig.Coins;
            Assert.True(price > 0);

            Directory.Move(_folder, Moved);
            if (move == "replaced by a new folder")
            {
                Directory.CreateDirectory(_folder);
            }
            else if (move == "deleted")
            {
                Directory.Delete(Moved, recursive: true);
            }

            // Won while the folder is away, so these coins exist only in memory until a save
            // succeeds.
            Coins.AddTo(rig.Prefs, PrefKeys.totalCoins, Won);
            rig.Host.Advance(1.5f);
            if (move is "renamed" or "moved back")
            {
                // With nothing at the path, the player gets the notice and the game must not
                // create a folder there while it runs.
                Assert.Equal(Notice, NoticeOf(rig));
                Assert.False(Directory.Exists(_folder));
            }

            if (move == "moved back")
            {
                Directory.Move(Moved, _folder);
                rig.Host.Advance(1.5f);
            }

            // In the other three cases saving works again during play: no notice is left, and
            // coins and car are at the path before exit.
            if (move != "renamed")
            {
                Assert.Null(NoticeOf(rig));
                Assert.Equal(StartCoins - price + Won, CoinsIn(_folder));
                Assert.True(Car1Owned(_folder));
            }
        }

        // At exit a folder still moved away is made again; the moved one keeps what it held when it went, untouched.
        Assert.Equal(StartCoins - price + Won, CoinsIn(_folder));
        Assert.True(Car1Owned(_folder));
        if (move is "renamed" or "replaced by a new folder")
        {
            // The moved folder lacks the 250, which shows that nothing was written into it after
            // it left.
            Assert.Equal(StartCoins - price, CoinsIn(Moved));
            Assert.True(Car1Owned(Moved));
        }
    }

    [Fact]
    public void While_the_folder_is_away_a_copy_on_it_is_turned_away_and_one_that_holds_the_path_is_never_written_over()
    {
        using var folderLock = DataFolderLock.TryTake(_folder, out _);
        using var host = TestHost.Game(GameScenes.MainMenu, dataFolder: _folder, folderLock: folderLock);
        host.RunFrames(2);
        Directory.Move(_folder, Moved);
        host.Advance(1.5f);

        // The lock goes with the folder to its new name, so a second start on it is refused with
        // exit code 3.
        Assert.Equal(3, Launcher.Run(["--headless", "--frames", "3", "--data-dir", Moved]));
        Assert.Contains("another copy of Lanewise is already using", _stderr.ToString());

        // Another copy takes the path meanwhile: this one stops saving rather than write over it.
        Directory.CreateDirectory(_folder);
        // The folder at the old path is a new one without a lock, so another copy can take it
        // while the first still runs.
        using var second = DataFolderLock.TryTake(_folder, out _);
        Assert.NotNull(second);
        File.WriteAllText(Path.Combine(_folder, "preferences.json"), """{"values":[{"key":"totalCoins","int":900}]}""");
        host.Runtime.Preferences.SetInt(PrefKeys.totalCoins, 777);
        host.Advance(1.5f);
        // The 777 set in memory must not reach the file that now belongs to the second copy.
        Assert.Equal(900, CoinsIn(_folder));
        // A result other than null means that the lock no longer covers the path.
        Assert.NotNull(folderLock!.Confirm());
    }

    /// <summary>
    /// Single also checks that the scene has exactly one notice component. Null means that it shows
    /// nothing.
    /// </summary>
    private static string? NoticeOf(GarageRig rig) => rig.Host.Runtime.FindComponents<SaveNotice>().Single().Showing;

    private static int CoinsIn(string folder) => new PreferenceStore(Path.Combine(folder, "preferences.json")).GetInt(PrefKeys.totalCoins);

    /// <summary>
    /// Reads the save file as plain JSON, past the game's own loading code, so it sees only what is
    /// on disk. Index 1 is the car that the test buys.
    /// </summary>
    private static bool Car1Owned(string folder) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(folder, SaveLoadManager.FileName)))!["carData"]![1]!["carUnlock"]!.GetValue<bool>();
}
