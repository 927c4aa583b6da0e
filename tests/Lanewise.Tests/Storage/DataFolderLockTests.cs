/*
 * Joins a DataFolderLock to a PreferenceStore through WriteCheck, so that a save first confirms
 * that the folder still belongs to this copy. Both tests delete the folder under a held lock and
 * then save. In the first nobody else has taken the path, in the second another lock holds it.
 */
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Storage;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

/// <summary>The data folder deleted while the game runs: the lock is taken again, or saving stops with the notice.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = TestHost.NewDataFolder();

    public DataFolderLockTests() => Directory.CreateDirectory(_folder);

    private string Prefs => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        // A test may end with the folder gone, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_deleted_folder_is_made_and_locked_again_by_the_next_save_so_a_second_copy_is_still_refused()
    {
        using var game = DataFolderLock.TryTake(_folder, out _);
        var store = new PreferenceStore(Prefs) { WriteCheck = game!.Confirm };
        Directory.Delete(_folder, recursive: true);

        store.SetInt("totalCoins", 7);
        store.SaveNow();

        Assert.Null(store.Problem);
        // A new store reads from disk, so this proves the value was written and not just kept in
        // memory.
        Assert.Equal(7, new PreferenceStore(Prefs).GetInt("totalCoins"));
        // The refusal shows that the save took the lock again as well as making the folder.
        Assert.Null(DataFolderLock.TryTake(_folder, out string reason));
        Assert.StartsWith("another copy of Lanewise is already using", reason);
    }

    [Fact]
    public void A_folder_another_copy_took_over_meanwhile_is_never_written_and_the_player_is_told()
    {
        using var first = DataFolderLock.TryTake(_folder, out _);
        var store = new PreferenceStore(Prefs) { WriteCheck = first!.Confirm };
        Directory.Delete(_folder, recursive: true);
        Directory.CreateDirectory(_folder);
        // The first lock went with the deleted folder, so a second one can be taken at the same
        // path.
        using var second = DataFolderLock.TryTake(_folder, out _);
        Assert.NotNull(second);
        // 900 stands for the other copy's progress, which the 7 set below must not replace.
        File.WriteAllText(Prefs, """{"values":[{"key":"totalCoins","int":900}]}""");

        store.SetInt("totalCoins", 7);
        store.SaveNow();

        Assert.Equal(900, new PreferenceStore(Prefs).GetInt("totalCoins"));
        Assert.Equal($"another copy of Lanewise took over {_folder}", store.Problem);
    }
}
