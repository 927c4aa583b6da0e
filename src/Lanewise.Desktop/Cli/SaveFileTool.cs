using System.Globalization;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;
using Lanewise.Game.Garage;

namespace Lanewise.Desktop.Cli;

/// <summary>
/// The save file's developer commands, outside the game: load it (reading it and checking its digest as the
/// garage does, without changing anything), save the record it holds again, or delete it back to a default
/// record. Saving and deleting take the data folder's lock, so they never write under a running game. Prints the
/// save file's log lines and what the record holds.
/// </summary>
public static class SaveFileTool
{
    /// <summary>Exit code when the file is not a valid record, or could not be written.</summary>
    public const int ProblemExit = 1;

    public static int Run(string what, string dataFolder, TextWriter output)
    {
        Log.ClearRecent();
        if (what == "load")
        {
            return Report(new SaveLoadManager(dataFolder), output);
        }

        // A folder that does not exist yet has no game running on it; saving makes it.
        DataFolderLock? folderLock = null;
        if (Directory.Exists(dataFolder) && (folderLock = DataFolderLock.TryTake(dataFolder, out string reason)) == null)
        {
            output.WriteLine($"lanewise: {reason}; the save file is left as it is.");
            return reason.StartsWith("another copy", StringComparison.Ordinal) ? 3 : 2;
        }

        using var held = folderLock;

        var saves = new SaveLoadManager(dataFolder);
        if (what == "save")
        {
            saves.LoadGame();
            saves.SaveGame();
        }
        else
        {
            saves.ResetSavedGame();
        }

        Print(saves, output);
        return saves.Problem == null ? 0 : ProblemExit;
    }

    // Reads and reports only: a file that fails its check is named, not replaced.
    private static int Report(SaveLoadManager saves, TextWriter output)
    {
        var check = saves.Check();
        var record = check.Record();

        output.WriteLine(check.Verdict switch
        {
            SaveFileVerdict.Valid => "check: the digest matches",
            SaveFileVerdict.Missing => "check: there is no save file",
            SaveFileVerdict.Edited => "check: the digest does not match; the game would set this file aside and start from a default record",
            SaveFileVerdict.Damaged => $"check: not a save record ({check.Reason}); the game would set it aside",
            _ => $"check: it can't be read ({check.Reason}); the game would leave it alone and keep the garage in memory",
        });
        Print(saves, record, output);
        return check.Verdict is SaveFileVerdict.Valid or SaveFileVerdict.Missing ? 0 : ProblemExit;
    }

    private static void Print(SaveLoadManager saves, TextWriter output) => Print(saves, SaveData.Instance, output);

    private static void Print(SaveLoadManager saves, SaveData record, TextWriter output)
    {
        foreach (string line in Log.Recent())
        {
            output.WriteLine(line);
        }

        output.WriteLine("file: " + saves.GetFilePath());
        output.WriteLine("cars: " + record.carData.Count.ToString(CultureInfo.InvariantCulture) + ", owned: "
            + string.Join(" ", record.carData.Select((c, i) => (c, i)).Where(p => p.c.carUnlock).Select(p => p.i.ToString(CultureInfo.InvariantCulture))));
    }
}
