using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Storage;
using Lanewise.Game.Garage;
using Lanewise.Packages.ads;
using Lanewise.Packages.analytics;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

/// <summary>
/// Every file the game reads or writes in its data folder, with a link, a FIFO or a socket in its place: nothing
/// outside the folder is written, nothing blocks, and what stood there is left alone or set aside, never opened
/// for good. (The log's file and size cap are process-wide, hence the serial collection.)
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class OddDataFileTests : IDisposable
{
    private const string Victim = "important\n";

    private readonly string _root = TestHost.NewDataFolder();
    private readonly string _folder;
    private readonly string _victim;

    public OddDataFileTests()
    {
        _folder = Path.Combine(_root, "data");
        _victim = Path.Combine(_root, "outside", "victim");
        Directory.CreateDirectory(_folder);
        Directory.CreateDirectory(Path.GetDirectoryName(_victim)!);
        File.WriteAllText(_victim, Victim);
    }

    public void Dispose()
    {
        Log.CloseFile();
        Log.FileSizeLimit = Log.DefaultFileSizeLimit;
        SaveData.Instance = new SaveData();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>What becomes of the odd thing in the file's place.</summary>
    public enum Fate
    {
        LeftAlone,
        SetAside,

        /// <summary>A rolled copy of the log or analytics: the full file is renamed over it, so it is never opened at all.</summary>
        RenamedOver,
    }

    public static TheoryData<string, string, Fate> Cases()
    {
        var cases = new TheoryData<string, string, Fate>();
        (string File, Fate NotRegular)[] files =
        [
            ("preferences.json", Fate.LeftAlone),
            ("SaveFile.json", Fate.SetAside),
            ("house-ads.json", Fate.LeftAlone),
            ("lanewise.log", Fate.LeftAlone),
            ("lanewise_001.log", Fate.RenamedOver),
            ("analytics.jsonl", Fate.LeftAlone),
            ("analytics_001.jsonl", Fate.RenamedOver),
            ("lanewise.lock", Fate.LeftAlone),
        ];
        foreach (var (file, notRegular) in files)
        {
            bool rolled = notRegular == Fate.RenamedOver;
            cases.Add(file, "link to a file outside", rolled ? Fate.RenamedOver : Fate.SetAside);
            cases.Add(file, "dangling link", rolled ? Fate.RenamedOver : Fate.SetAside);
            cases.Add(file, "fifo", notRegular);
            cases.Add(file, "socket", notRegular);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task An_odd_thing_in_a_data_file_s_place_is_never_written_through_and_never_blocks(string file, string kind, Fate fate)
    {
        string path = Path.Combine(_folder, file);
        string nowhere = Path.Combine(_root, "outside", "nothing");
        switch (kind)
        {
            case "link to a file outside":
                File.CreateSymbolicLink(path, _victim);
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, nowhere);
                break;
            default:
                AtomicFileTests.Make(kind, path);
                break;
        }

        // A watchdog, not a timing: an open that waits on a FIFO would otherwise hang the whole run.
        var use = Task.Run(() => Use(file));
        Assert.True(await Task.WhenAny(use, Task.Delay(TimeSpan.FromSeconds(30))) == use, $"{file}: the game blocked on the {kind}");
        await use;

        Assert.Equal(Victim, File.ReadAllText(_victim));
        Assert.False(Path.Exists(nowhere), $"{file}: a file was made through the dangling link");
        string[] asides = Directory.GetFileSystemEntries(_folder, file + ".damaged-*");
        switch (fate)
        {
            case Fate.LeftAlone:
                Assert.Equal(kind, Kind(path));
                Assert.Empty(asides);
                break;
            case Fate.SetAside:
                Assert.Equal(kind, Kind(Assert.Single(asides)));
                break;
            case Fate.RenamedOver:
                Assert.Empty(asides);
                break;
        }
    }

    // Does with the file what the game does with it.
    private void Use(string file)
    {
        string path = Path.Combine(_folder, file);
        switch (file)
        {
            case "preferences.json":
                var store = new PreferenceStore(path);
                store.SetInt("totalCoins", 5);
                store.SaveNow();
                break;
            case "SaveFile.json":
                var saves = new SaveLoadManager(_folder);
                saves.LoadGame();
                saves.SaveGame();
                break;
            case "house-ads.json":
                HouseAdSettings.LoadOrCreate(path);
                break;
            case "lanewise.log" or "lanewise_001.log":
                Log.FileSizeLimit = 256; // small, so that the log rolls over onto its rolled copy
                Log.OpenFile(Path.Combine(_folder, "lanewise.log"));
                for (int i = 0; i < 20; i++)
                {
                    Log.Info($"line {i} of the odd-file check");
                }

                Log.CloseFile();
                break;
            case "analytics.jsonl" or "analytics_001.jsonl":
                var analytics = new LocalAnalytics(_folder, fileSizeLimit: 256);
                analytics.CheckAndFixDependencies();
                for (int i = 0; i < 20; i++)
                {
                    analytics.DefaultApp!.LogEvent("odd_file_check", i);
                }

                break;
            default:
                DataFolderLock.TryTake(_folder, out _)?.Dispose();
                break;
        }
    }

    private static string Kind(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
        {
            return target.EndsWith("victim", StringComparison.Ordinal) ? "link to a file outside" : "dangling link";
        }

        return (info.Attributes & FileAttributes.Directory) != 0 ? "folder" : IsFifo(path) ? "fifo" : "socket";
    }

    private static bool IsFifo(string path)
    {
        var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("test", ["-p", path]))!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
