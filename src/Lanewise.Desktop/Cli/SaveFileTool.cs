using System.Globalization;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.Garage;

namespace Lanewise.Desktop.Cli;

/// <summary>
/// The save file's developer commands, outside the game: load it (checking its digest, as the garage does),
/// save the record it holds again, or delete it back to a default record. Prints the save file's log lines
/// and what the record holds.
/// </summary>
public static class SaveFileTool
{
    public static int Run(string what, string dataFolder, TextWriter output)
    {
        var saves = new SaveLoadManager(dataFolder);
        Log.ClearRecent();
        switch (what)
        {
            case "load":
                LoadGameData(saves);
                break;
            case "save":
                SaveGameData(saves);
                break;
            default:
                DeleteGameData(saves);
                break;
        }

        foreach (string line in Log.Recent())
        {
            output.WriteLine(line);
        }

        var record = SaveData.Instance;
        output.WriteLine("file: " + saves.GetFilePath());
        output.WriteLine("cars: " + record.carData.Count.ToString(CultureInfo.InvariantCulture) + ", owned: "
            + string.Join(" ", record.carData.Select((c, i) => (c, i)).Where(p => p.c.carUnlock).Select(p => p.i.ToString(CultureInfo.InvariantCulture))));
        return saves.Problem == null ? 0 : 1;
    }

    public static void LoadGameData(SaveLoadManager saves) => saves.LoadGame();

    /// <summary>Writes the record the file holds again (a file that fails its check is reset while loading).</summary>
    public static void SaveGameData(SaveLoadManager saves)
    {
        saves.LoadGame();
        saves.SaveGame();
    }

    public static void DeleteGameData(SaveLoadManager saves) => saves.ResetSavedGame();
}
