/*
 * Runs the save-file commands "save", "load" and "delete" through SaveFileTool.Run on a temporary
 * folder, and checks the exit code, the printed report and the files left behind. The tests
 * prepare the folder with SaveLoadManager, which writes whatever record is in the static
 * SaveData.Instance, so that record is replaced before and after each test. Load reports without
 * touching the folder, while the writing commands give way to a game that holds the folder's lock.
 */
using Lanewise.Desktop.Cli;
using Lanewise.Engine.Storage;
using Lanewise.Game.Garage;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Garage;

[Collection(SceneCollection.Name)]
public sealed class SaveFileToolTests : IDisposable
{
    private readonly string _folder = TestHost.NewDataFolder();

    public SaveFileToolTests() => SaveData.Instance = new SaveData();

    private string FilePath => Path.Combine(_folder, SaveLoadManager.FileName);

    public void Dispose()
    {
        SaveData.Instance = new SaveData();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void The_developer_commands_load_save_and_delete_the_save_file()
    {
        var output = new StringWriter();
        Assert.Equal(0, SaveFileTool.Run("save", _folder, output));
        Assert.Contains("New Save Game File Created", output.ToString());
        Assert.True(File.Exists(FilePath));

        SaveData.Instance = new SaveData { PrivacyPolicy = true };
        SaveData.Instance.carData.Add(new CarData([true], 11, true, [false], 11, 0, 0, 0, 0));
        new SaveLoadManager(_folder).SaveGame();
        output = new StringWriter();
        // The record in memory is emptied first, so the car in the report can only come from the
        // file.
        SaveData.Instance = new SaveData();
        Assert.Equal(0, SaveFileTool.Run("load", _folder, output));
        Assert.Contains("check: the digest matches", output.ToString());
        // The 0 is the index of the owned car and not a count, since the one car here is owned.
        Assert.Contains("cars: 1, owned: 0", output.ToString());

        output = new StringWriter();
        // Saving over an existing file keeps its contents: the car is still reported afterwards.
        SaveFileTool.Run("save", _folder, output);
        Assert.Contains("cars: 1, owned: 0", output.ToString());

        output = new StringWriter();
        SaveFileTool.Run("delete", _folder, output);
        Assert.Contains("Save File Is Set To Default Values", output.ToString());
        Assert.Contains("cars: 0, owned: ", output.ToString());
    }

    [Theory]
    [InlineData("missing", 0, "check: there is no save file")]
    [InlineData("edited", 1, "check: the digest does not match")]
    [InlineData("not JSON", 1, "check: not a save record")]
    public void Load_only_reads_and_reports(string state, int exit, string report)
    {
        Directory.CreateDirectory(_folder);
        if (state != "missing")
        {
            SaveData.Instance = new SaveData { PrivacyPolicy = true };
            SaveData.Instance.carData.Add(new CarData([true], 11, true, [false], 11, 0, 0, 0, 0));
            new SaveLoadManager(_folder).SaveGame();
            string text = File.ReadAllText(FilePath);
            // Changing 1500 to 1501 leaves valid JSON whose digest no longer fits, while keeping
            // 40 characters cuts the object off before its end. These are the two ways to reach
            // exit code 1.
            File.WriteAllText(FilePath, state == "edited" ? text.Replace("\"UserCoins\": 1500", "\"UserCoins\": 1501") : text[..40]);
        }

        // Maps each path to its text, so the comparison after the run catches a file that was
        // added, removed or rewritten, including a copy set aside.
        var before = Directory.GetFileSystemEntries(_folder).ToDictionary(f => f, f => File.Exists(f) ? File.ReadAllText(f) : "");
        var output = new StringWriter();

        Assert.Equal(exit, SaveFileTool.Run("load", _folder, output));

        Assert.Contains(report, output.ToString());
        Assert.Equal(before, Directory.GetFileSystemEntries(_folder).ToDictionary(f => f, f => File.Exists(f) ? File.ReadAllText(f) : ""));
    }

    [Theory]
    [InlineData("save")]
    [InlineData("delete")]
    public void Writing_commands_leave_a_folder_that_a_running_game_holds_alone(string what)
    {
        Directory.CreateDirectory(_folder);
        new SaveLoadManager(_folder).SaveGame();
        byte[] before = File.ReadAllBytes(FilePath);
        // Taken after the file is written and held until the test ends, this lock plays the
        // running game. The command must then return 3 and leave the save file's bytes as they
        // were.
        using var game = DataFolderLock.TryTake(_folder, out _);
        var output = new StringWriter();

        Assert.Equal(3, SaveFileTool.Run(what, _folder, output));

        Assert.Contains("another copy of Lanewise is already using", output.ToString());
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }
}
