/*
 * Opens a PreferenceStore on damaged files and on odd things such as folders, FIFOs and links, and
 * checks which of three outcomes follows. Each row of Files names the content, the outcome and the
 * surviving keys; the test builds the file, loads it, then checks the entries, the log and the
 * folder. It ends with a save, which must reach a new or kept file but leave one that was left
 * alone as it was.
 */
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PreferenceRecoveryTests : IDisposable
{
    /// <summary>
    /// The float is stored as a string, the form the store accepts; a bare number there would cost
    /// the entry.
    /// </summary>
    private const string Good = """{"version":1,"values":[{"key":"drivingID","int":7},{"key":"totalCoins","int":4210},{"key":"BGValue","float":"0.4"}]}""";

    private readonly string _folder = TestHost.NewDataFolder();
    private readonly string _file;

    public PreferenceRecoveryTests()
    {
        Directory.CreateDirectory(_folder);
        _file = Path.Combine(_folder, "preferences.json");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public enum After
    {
        /// <summary>The file is read; later saves go to it.</summary>
        Kept,

        /// <summary>The file is renamed aside whole; the store starts empty and saves a new one.</summary>
        SetAside,

        /// <summary>The file is left untouched and the store runs in memory, with a reason for the player.</summary>
        LeftAlone,
    }

    /// <summary>
    /// The truncated row ends just after the first entry's closing brace, yet drivingID is not
    /// rescued, because the document as a whole no longer parses. In "odd entries" seven of the
    /// eight entries are bad and only the last is kept. The link to a good file is set aside too,
    /// so none of the target's entries are loaded.
    /// </summary>
    public static TheoryData<string, string, After, string> Files => new()
    {
        // name, content (or "@kind" for an odd file), what happens, keys that survive ("" = none) ; log fragment follows in the test
        { "empty", "", After.SetAside, "" },
        { "bytes", "\u0000\u00ff\u0013PK\u0003\u0004", After.SetAside, "" },
        { "truncated", Good[..50], After.SetAside, "" },
        { "array", "[1,2,3]", After.SetAside, "" },
        { "values not a list", """{"version":1,"values":{"drivingID":7}}""", After.SetAside, "" },
        { "one bad entry", """{"version":1,"values":[{"key":"drivingID","int":7},{"key":"totalCoins","int":4210},{"key":"BGValue","int":0.5}]}""", After.Kept, "drivingID totalCoins" },
        {
            "odd entries",
            """{"values":[5,{"key":"a"},{"key":"b","int":1,"text":"x"},{"key":"c","float":"NaN"},{"key":"d","int":99999999999},{"int":3},{"key":"e","text":7},{"key":"drivingID","int":7}]}""",
            After.Kept,
            "drivingID"
        },
        { "no version", """{"values":[{"key":"drivingID","int":7}]}""", After.Kept, "drivingID" },
        { "byte-order mark", "\uFEFF" + Good, After.Kept, "drivingID totalCoins BGValue" },
        {
            "one entry nested too deep",
            """{"values":[{"key":"drivingID","int":7},{"key":"totalCoins","int":4210,"extra":[[[[[[[[[[[[[[]]]]]]]]]]]]]]},{"key":"BGValue","float":"0.4","extra":[[[[[[[[[[[[[]]]]]]]]]]]]]}]}""",
            After.Kept,
            "drivingID BGValue"
        },
        { "folder", "@folder", After.LeftAlone, "" },
        { "fifo", "@fifo", After.LeftAlone, "" },
        { "link to /dev/zero", "@link-to-device", After.SetAside, "" },
        { "link to a good file", "@link-to-file", After.SetAside, "" },
        { "socket", "@socket", After.LeftAlone, "" },
        { "huge", "@huge", After.LeftAlone, "" },
        { "unreadable", "@unreadable", After.LeftAlone, "" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Damaged_and_odd_files_keep_what_parses_and_never_lose_what_cannot_be_read(string name, string content, After after, string survivors)
    {
        if (content.StartsWith('@'))
        {
            MakeOdd(content[1..]);
        }
        else
        {
            File.WriteAllText(_file, content);
        }

        // Taken before the store opens the file, so that a change made by loading shows up as well
        // as one made by saving.
        string before = Fingerprint();
        Log.ClearRecent();

        PreferenceStore store;
        // A using over null does nothing, so the other rows load normally. The store has to be
        // built on this same thread, because the switch of user for root applies to one thread
        // only.
        using (name == "unreadable" ? PermissionBits.Unreadable(_file) : null)
        {
            store = new PreferenceStore(_file);
        }

        var expected = survivors.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected.Length, store.Count);
        foreach (string key in expected)
        {
            Assert.True(store.HasKey(key), $"{name}: {key} lost");
        }

        // Rows without drivingID compare 7 with 7 and pass; the check matters only where the key
        // should survive.
        Assert.Equal(7, expected.Contains("drivingID") ? store.GetInt("drivingID") : 7);
        var lines = Log.Recent().Where(l => l.Contains(_file)).ToList();
        string asides = string.Join(",", Directory.GetFileSystemEntries(_folder, "preferences.json.damaged-*").Select(Path.GetFileName));
        switch (after)
        {
            case After.Kept:
                Assert.Null(store.Problem);
                Assert.Equal("", asides);
                // One line for each dropped entry: seven for "odd entries", one for a single bad
                // entry, none for a file that is wholly sound.
                Assert.Equal(name == "odd entries" ? 7 : name is "one bad entry" or "one entry nested too deep" ? 1 : 0, lines.Count);
                // The quoted key is optional, since an entry such as 5 has no key to name.
                Assert.All(lines, l => Assert.Matches("entry \\d+( '\\w+')? dropped", l));
                if (name == "one bad entry")
                {
                    Assert.Contains("'BGValue'", lines[0]);
                }

                break;
            case After.SetAside:
                // Setting a file aside leaves no Problem, because the store can go on saving under
                // the old name.
                Assert.Null(store.Problem);
                Assert.NotEqual("", asides);
                Assert.Single(lines);
                Assert.Contains("set aside", lines[0]);
                break;
            case After.LeftAlone:
                Assert.NotNull(store.Problem);
                Assert.Equal("", asides);
                Assert.Single(lines);
                Assert.Contains("left alone", lines[0]);
                break;
        }

        store.SetInt("levelID", 3);
        store.SaveNow();
        if (after == After.LeftAlone)
        {
            Assert.Equal(before, Fingerprint());
            Assert.Equal(0, store.SaveCount);
        }
        else
        {
            // A second store reads the value back from disk, so the first one's memory cannot hide
            // a failed save.
            Assert.Equal(3, new PreferenceStore(_file).GetInt("levelID"));
        }
    }

    private void MakeOdd(string kind)
    {
        if (kind != "unreadable")
        {
            AtomicFileTests.Make(kind, _file);
            return;
        }

        File.WriteAllText(_file, Good); // its bits are taken away while the store reads it
    }

    /// <summary>
    /// Uses the link target, a marker for a folder, or length and write time. It does not read the
    /// content, since reading a FIFO could block and an unreadable file would refuse.
    /// </summary>
    private string Fingerprint()
    {
        var info = new FileInfo(_file);
        return info.LinkTarget ?? (Directory.Exists(_file) ? "dir" : $"{info.Length}:{info.LastWriteTimeUtc.Ticks}");
    }
}
