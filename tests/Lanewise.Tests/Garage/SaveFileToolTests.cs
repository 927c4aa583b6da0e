using Lanewise.Desktop.Cli;
using Lanewise.Game.Garage;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Garage;

public class SaveFileToolTests
{
    [Fact]
    public void The_developer_commands_load_save_and_delete_the_save_file()
    {
        string folder = TestHost.NewDataFolder();
        SaveData.Instance = new SaveData();
        var output = new StringWriter();
        Assert.Equal(0, SaveFileTool.Run("load", folder, output));
        Assert.Contains("New Save Game File Created", output.ToString());
        string file = Path.Combine(folder, SaveLoadManager.FileName);
        Assert.True(File.Exists(file));

        SaveData.Instance = new SaveData { PrivacyPolicy = true };
        SaveData.Instance.carData.Add(new CarData([true], 11, true, [false], 11, 0, 0, 0, 0));
        new SaveLoadManager(folder).SaveGame();
        output = new StringWriter();
        SaveData.Instance = new SaveData();
        SaveFileTool.Run("save", folder, output);
        Assert.Contains("cars: 1, owned: 0", output.ToString());

        output = new StringWriter();
        SaveFileTool.Run("delete", folder, output);
        Assert.Contains("Save File Is Set To Default Values", output.ToString());
        Assert.Contains("cars: 0, owned: ", output.ToString());
        Directory.Delete(folder, true);
        SaveData.Instance = new SaveData();
    }
}
