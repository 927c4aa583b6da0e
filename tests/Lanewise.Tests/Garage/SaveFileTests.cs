/*
 * Exercises SaveLoadManager against real files in a temporary folder: how the digest is formed,
 * what the JSON holds, and what a load does with a file that is missing, edited, damaged or
 * unreadable. A typical test fills the static SaveData.Instance with Seed, saves it, changes the
 * bytes on disk, puts a new record in place and loads. It then inspects the record, the recent log
 * lines and the copies set aside as SaveFile.json.damaged-*. AssertFileLoadsClean closes many
 * tests by loading once more, and it replaces the record, so the record has to be checked before
 * it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.Garage;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Storage;

namespace Lanewise.Tests.Garage;

/// <summary>
/// The record and the recent log are static, so tests that touch them must not overlap; xUnit runs
/// the tests of one collection one after another.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SaveFileTests : IDisposable
{
    private readonly string _folder = TestHost.NewDataFolder();
    private readonly SaveLoadManager _saves;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one begins with its own manager, a
    /// default record and an empty log.
    /// </summary>
    public SaveFileTests()
    {
        _saves = new SaveLoadManager(_folder);
        SaveData.Instance = new SaveData();
        Log.ClearRecent();
    }

    private string FilePath => _saves.GetFilePath();

    /// <summary>
    /// The record is replaced so that cars added by one test do not reach the next. The folder is
    /// looked for first because Directory.Delete throws when it is missing, as it may be when a
    /// test saved nothing.
    /// </summary>
    public void Dispose()
    {
        SaveData.Instance = new SaveData();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// Each byte becomes uppercase hex without padding and the pieces are joined: 255, 1, 0, 32
    /// give FF, 1, 0 and 20. A digest therefore has no fixed length; the "abc" one below has 61
    /// characters instead of 64, as three of its bytes are under 16.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0 }, "0")]
    [InlineData(new byte[] { 10 }, "A")]
    [InlineData(new byte[] { 15 }, "F")]
    [InlineData(new byte[] { 16 }, "10")]
    [InlineData(new byte[] { 171 }, "AB")]
    [InlineData(new byte[] { 255, 1, 0, 32 }, "FF1020")]
    public void Digest_bytes_render_without_leading_zeros(byte[] bytes, string expected) =>
        Assert.Equal(expected, SaveLoadManager.RenderDigest(bytes));

    [Fact]
    public void The_digest_is_sha256_of_text_and_salt()
    {
        // FIPS 180-2's "abc" vector: its bytes 01, 03 and 00 come out as single characters.
        SaveData.Instance.Password = "";
        Assert.Equal("BA7816BF8F1CFEA414140DE5DAE2223B0361A396177A9CB410FF61F2015AD", SaveLoadManager.GetHashedData("abc"));

        // A new record carries SaveSalt.Value as its Password again, and GetHashedData takes the
        // salt from the current record. The expected value is built here without RenderDigest, so
        // the two renderings check each other.
        SaveData.Instance = new SaveData();
        string text = SaveLoadManager.JsonConvertor();
        byte[] expected = SHA256.HashData(Encoding.UTF8.GetBytes(text + SaveSalt.Value));
        string rendered = string.Concat(expected.Select(b => b < 16 ? "0123456789ABCDEF"[b].ToString() : b.ToString("X2")));
        Assert.Equal(rendered, SaveLoadManager.GetHashedData(text));
        Assert.True(SaveSalt.IsValid(SaveSalt.Value));
    }

    [Fact]
    public void The_file_holds_every_member_but_the_salt_in_order_and_the_digest_covers_the_salt()
    {
        Seed();
        _saves.SaveGame();
        string file = File.ReadAllText(FilePath);
        Assert.DoesNotContain("Password", file);
        Assert.DoesNotContain(SaveSalt.Value, file);
        // JsonObject keeps its keys in document order, so this comparison fails on a reordered
        // member as well as on a missing or extra one.
        string[] keys = JsonNode.Parse(file)!.AsObject().Select(p => p.Key).ToArray();
        Assert.Equal(["removeAds", "UserCoins", "LevelUnlocked", "isPlayerUnlocked", "PrivacyPolicy", "CurrentLevel", "SelectedCar", "carData", "hashedSaveData"], keys);
        string[] carKeys = JsonNode.Parse(file)!["carData"]![0]!.AsObject().Select(p => p.Key).ToArray();
        Assert.Equal(["paintUnlocked", "rimsUnlocked", "carUnlock", "currentPaint", "currentrim", "engineValue", "brakeValue", "accelerationValue", "handlingValue"], carKeys);
        Assert.Contains("\n  \"UserCoins\": 1500", file.Replace("\r\n", "\n"));

        // The text that is hashed differs from the file: it includes the salt, shows carData as an
        // empty list although seven cars were seeded, and leaves its own digest blank, since a
        // digest cannot cover itself. Car data thus stays outside the check, which is why the car
        // edits in FileEdits are Kept.
        string digestText = SaveLoadManager.JsonConvertor();
        Assert.Contains("\"Password\": \"" + SaveSalt.Value + "\"", digestText);
        Assert.Contains("\"carData\": []", digestText);
        Assert.Contains("\"hashedSaveData\": \"\"", digestText);
    }

    /// <summary>
    /// What LoadGame makes of an edited file. Reset and Damaged both end in a default record and
    /// one copy set aside; the log tells them apart, with "Changes Detected" for the first and "is
    /// damaged" for the second.
    /// </summary>
    public enum Outcome
    {
        /// <summary>The file is read as it is.</summary>
        Kept,

        /// <summary>The file fails the digest check: it is kept aside whole and a default record is written.</summary>
        Reset,

        /// <summary>The file is not a save record: it is kept aside and a default record is written.</summary>
        Damaged,
    }

    /// <summary>
    /// Each name must match a case in Edit, which throws on a name it does not know. A new row
    /// therefore needs a new case there.
    /// </summary>
    public static TheoryData<string, Outcome> FileEdits => new()
    {
        { "UserCoins changed", Outcome.Reset },
        { "PrivacyPolicy changed", Outcome.Reset },
        { "carUnlock changed", Outcome.Kept },
        { "paint flag changed", Outcome.Kept },
        { "removeAds changed", Outcome.Kept },
        { "Password added", Outcome.Kept },
        { "unknown key added", Outcome.Kept },
        { "hashedSaveData removed", Outcome.Reset },
        { "digest in two-digit hex", Outcome.Reset },
        { "truncated", Outcome.Damaged },
        { "empty", Outcome.Damaged },
        { "binary", Outcome.Damaged },
        { "huge", Outcome.Damaged },
        { "array at the top", Outcome.Damaged },
        { "carData not a list", Outcome.Damaged },
        { "carData null", Outcome.Damaged },
        { "carData key damaged", Outcome.Damaged },
        { "car entry null", Outcome.Damaged },
        { "UserCoins a text", Outcome.Damaged },
        { "UserCoins too large", Outcome.Damaged },
    };

    [Theory]
    [MemberData(nameof(FileEdits))]
    public void A_file_edit_is_kept_reset_or_set_aside(string edit, Outcome outcome)
    {
        Seed();
        _saves.SaveGame();
        // Edit has to run before the record is replaced, because the two-digit-hex case computes
        // its digest from SaveData.Instance and changes SelectedCar in it.
        byte[] edited = Edit(edit, File.ReadAllBytes(FilePath));
        File.WriteAllBytes(FilePath, edited);
        SaveData.Instance = new SaveData(); // a new run of the game
        Log.ClearRecent();

        _saves.LoadGame();

        var record = SaveData.Instance;
        var damaged = Directory.GetFiles(_folder, "SaveFile.json.damaged-*");
        switch (outcome)
        {
            case Outcome.Kept:
                // The policy flag and the seven cars come from Seed, while a default record has
                // false and no cars, so these two lines prove that the file was read and not
                // replaced.
                Assert.True(record.PrivacyPolicy);
                Assert.Equal(7, record.carData.Count);
                Assert.DoesNotContain(Log.Recent(), l => l.Contains("Changes Detected"));
                // The salt does not come from the file: the "Password added" edit writes 12345678
                // there, and the record still ends up with SaveSalt.Value.
                Assert.Equal(SaveSalt.Value, record.Password);
                if (edit == "carUnlock changed")
                {
                    Assert.True(record.carData[3].carUnlock);
                }

                if (edit == "paint flag changed")
                {
                    Assert.True(record.carData[1].paintUnlocked![4]);
                }

                break;
            case Outcome.Reset:
                AssertDefault(record);
                Assert.Contains("[WARNING] <color=Red>Changes Detected</color>", Log.Recent());
                Assert.Contains("[INFO] <color=Yellow>Creating New File</color>", Log.Recent());
                Assert.Equal(edited, File.ReadAllBytes(Assert.Single(damaged))); // the player's file is never destroyed
                break;
            case Outcome.Damaged:
                AssertDefault(record);
                // Only the number of copies is checked here; the byte-level damage test compares
                // their contents.
                Assert.Single(damaged);
                Assert.Single(Log.Recent(), l => l.Contains("is damaged"));
                break;
        }

        AssertFileLoadsClean();
    }

    [Fact]
    public void No_file_is_created_and_matches_on_the_next_load()
    {
        _saves.LoadGame();

        Assert.Contains("[INFO] <color=Green>New Save Game File Created</color>" + FilePath, Log.Recent());
        Assert.Contains("[INFO] Saving Contents: <color=Green>Successful</color>" + FilePath, Log.Recent());
        Assert.True(File.Exists(FilePath));
        AssertDefault(SaveData.Instance);
        AssertFileLoadsClean();
    }

    [Fact]
    public void Reset_deletes_and_rewrites_only_when_a_file_exists()
    {
        // With no file on disk a reset does nothing, so the 7 coins stay in the record and no file
        // appears. The second half of the test repeats the call with a file present.
        SaveData.Instance.UserCoins = 7;
        _saves.ResetSavedGame();
        Assert.Equal(7, SaveData.Instance.UserCoins);
        Assert.False(File.Exists(FilePath));

        Seed();
        _saves.SaveGame();
        _saves.ResetSavedGame();
        AssertDefault(SaveData.Instance);
        Assert.Contains("[INFO] <color=Green>Save File Is Set To Default Values, Saving New Default Contents </color>" + FilePath, Log.Recent());
        AssertFileLoadsClean();
    }

    [Fact]
    public void A_failed_save_keeps_the_record_reports_why_and_is_tried_again_later()
    {
        // The manager reads its clock through a lambda that captures this variable, so assigning
        // now moves time forward without a real wait.
        double now = 0;
        string blocked = Path.Combine(_folder, "blocked");
        Directory.CreateDirectory(_folder);
        File.WriteAllText(blocked, "a file where the data folder should be");
        var saves = new SaveLoadManager(blocked, () => now);
        Seed();

        // The data folder's path is taken by an ordinary file, so the folder cannot be created.
        // The failure shows up in Problem, not as an exception, and the seven cars stay in memory
        // for a later try.
        saves.SaveGame();
        Assert.NotNull(saves.Problem);
        Assert.Equal(7, SaveData.Instance.carData.Count);

        // With the obstacle gone, only the pause still holds the save back: at time 0 the retry is
        // skipped, and at 1.5 it is past the 1 s limit and succeeds, which clears Problem.
        File.Delete(blocked);
        saves.RetryIfDue(); // too soon: the pause is 1 s
        Assert.NotNull(saves.Problem);
        now = 1.5;
        saves.RetryIfDue();
        Assert.Null(saves.Problem);
        Assert.True(File.Exists(saves.GetFilePath()));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_file_that_cannot_be_read_is_left_alone_and_the_record_kept_in_memory_with_the_reason()
    {
        Seed();
        _saves.SaveGame();
        byte[] before = File.ReadAllBytes(FilePath);
        SaveData.Instance = new SaveData();

        // Load and save both happen while the file cannot be read. The load must not treat it as
        // damaged and set it aside, and the save must not write over it.
        using (PermissionBits.Unreadable(FilePath))
        {
            _saves.LoadGame();
            Seed(); // the garage builds its cars and the player buys one
            _saves.SaveGame();
        }

        // Owner read and write are set so that the comparison below can open the file.
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "SaveFile.json.damaged-*"));
        Assert.Equal("no permission to read SaveFile.json", _saves.Problem);
        Assert.Single(Log.Recent(), l => l.Contains("left alone"));
    }

    [Fact]
    public void Floats_round_trip_exactly()
    {
        Seed();
        // Replaces the seeded value of about 0.15. The check below has no tolerance, so the JSON
        // text must parse back to exactly the same float.
        SaveData.Instance.carData[2].engineValue = 0.1f + 0.2f;
        _saves.SaveGame();
        SaveData.Instance = new SaveData();
        _saves.LoadGame();
        Assert.Equal(0.1f + 0.2f, SaveData.Instance.carData[2].engineValue);
    }

    [Fact]
    public void Thousands_of_mutated_files_load_without_an_exception_and_leave_a_valid_file()
    {
        Seed();
        _saves.SaveGame();
        byte[] original = File.ReadAllBytes(FilePath);
        // A fixed seed produces the same damaged files on each run, so a failure can be repeated.
        var random = new Random(20261223);
        var console = Log.ConsoleLevel;
        Log.ConsoleLevel = (Log.Level)int.MaxValue; // thousands of expected warnings
        try
        {
            for (int i = 0; i < 2500; i++)
            {
                File.WriteAllBytes(FilePath, Mutate(original, random));
                SaveData.Instance = new SaveData();
                _saves.LoadGame();
                Assert.NotNull(SaveData.Instance.carData);
                Assert.NotNull(SaveData.Instance.isPlayerUnlocked);

                // Copies set aside are removed each round; otherwise up to 2500 of them could pile
                // up in the folder.
                foreach (string aside in Directory.GetFiles(_folder, "SaveFile.json.damaged-*"))
                {
                    File.Delete(aside);
                }

                // The first load may have rewritten the file. Clearing the log means the second
                // load is judged alone, and it must find nothing to complain about.
                Log.ClearRecent();
                _saves.LoadGame();
                Assert.DoesNotContain(Log.Recent(), l => l.Contains("Changes Detected") || l.Contains("is damaged"));
            }
        }
        finally
        {
            // The console level is static, so it is put back even when an assertion fails;
            // otherwise later tests would stay silent.
            Log.ConsoleLevel = console;
        }
    }

    /// <summary>
    /// Applies one to four random edits to a copy of the bytes: flip a bit, cut off the tail,
    /// insert a byte, or overwrite one with a character common in JSON. A cut at index 0 empties
    /// the list, and the loop then stops because no byte is left to pick.
    /// </summary>
    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = original.ToList();
        int edits = 1 + random.Next(4);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    bytes[at] = (byte)"0123456789{}[]\":,tfn-. "[random.Next(23)];
                    break;
            }
        }

        return bytes.ToArray();
    }

    // A record as the garage leaves it: seven cars, car 0 owned, paint 0 of each owned.
    // Random byte damage to a saved file (bytes changed, dropped, added, the end cut off): loading never
    // throws, the game goes on with the saved record or a fresh one, and the player's bytes are never lost
    // (kept in place, or in the one copy set aside); what is left on disk then loads clean.
    [Fact]
    public void Byte_level_damage_never_throws_never_loses_the_file_and_leaves_a_file_that_loads_clean()
    {
        Seed();
        _saves.SaveGame();
        byte[] saved = File.ReadAllBytes(FilePath);
        var edit = ByteDamage.Edit(saved.Length);
        // CsCheck draws one to five edits for each of 300 samples. They must run on a single
        // thread, since all of them use the same file, the same static record and the same log.
        edit.Array[1, 5].Sample(edits =>
        {
            byte[] damaged = ByteDamage.Apply(saved, edits);
            foreach (var old in Directory.GetFiles(_folder, "SaveFile.json.damaged-*"))
            {
                File.Delete(old);
            }

            File.WriteAllBytes(FilePath, damaged);
            SaveData.Instance = new SaveData();
            Log.ClearRecent();

            _saves.LoadGame();

            var record = SaveData.Instance;
            string[] asides = Directory.GetFiles(_folder, "SaveFile.json.damaged-*");
            Assert.True(asides.Length <= 1, $"{asides.Length} copies set aside");
            // Either one copy holds the damaged bytes exactly and play starts from a default
            // record, or no copy exists and all seven cars were read. A shorter car list without a
            // copy would mean lost data.
            if (asides.Length == 1)
            {
                Assert.Equal(damaged, File.ReadAllBytes(asides[0]));
                AssertDefault(record);
            }
            else
            {
                Assert.Equal(7, record.carData.Count); // read as it stands
            }

            AssertFileLoadsClean();
        }, iter: 300, threads: 1);
    }

    /// <summary>
    /// Appends to the current record, so it needs one without cars: a second call on the same
    /// record would leave fourteen. The engine values run from 0.05 to 0.35, one per car.
    /// </summary>
    private static void Seed()
    {
        var record = SaveData.Instance;
        for (int i = 0; i < 7; i++)
        {
            record.carData.Add(new CarData([true, .. new bool[9]], 11, i == 0, [.. new bool[10]], 11, 0.05f * (i + 1), 0.02f, 0.03f, 0.04f));
        }

        record.PrivacyPolicy = true;
    }

    /// <summary>
    /// The policy flag and the car list are what separate a default record from a seeded one; Seed
    /// leaves UserCoins at 1500, so the coins alone would not show a reset.
    /// </summary>
    private static void AssertDefault(SaveData record)
    {
        Assert.False(record.PrivacyPolicy);
        Assert.Empty(record.carData);
        Assert.Equal(1500, record.UserCoins);
        Assert.Equal(SaveSalt.Value, record.Password);
    }

    private void AssertFileLoadsClean()
    {
        Assert.True(File.Exists(FilePath));
        string before = File.ReadAllText(FilePath);
        SaveData.Instance = new SaveData();
        Log.ClearRecent();
        _saves.LoadGame();
        // No "Saving" line and unchanged text together show that the load only read the file. A
        // load that repaired or rewrote it would fail here.
        Assert.DoesNotContain(Log.Recent(), l => l.Contains("Changes Detected") || l.Contains("is damaged") || l.Contains("Saving"));
        Assert.Equal(before, File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Turns the saved bytes into the named variant. Most cases change one member of the parsed
    /// JSON and write it out again, while the others return raw bytes that skip the parser.
    /// </summary>
    private static byte[] Edit(string edit, byte[] file)
    {
        JsonObject Json() => JsonNode.Parse(file)!.AsObject();
        byte[] Text(JsonNode node) => Encoding.UTF8.GetBytes(node.ToJsonString(new() { WriteIndented = true }));
        var json = Json();
        switch (edit)
        {
            case "UserCoins changed": json["UserCoins"] = 999999; return Text(json);
            case "PrivacyPolicy changed": json["PrivacyPolicy"] = false; return Text(json);
            case "carUnlock changed": json["carData"]![3]!["carUnlock"] = true; return Text(json);
            case "paint flag changed": json["carData"]![1]!["paintUnlocked"]![4] = true; return Text(json);
            case "removeAds changed": json["removeAds"] = true; return Text(json);
            // The clone is needed because a JsonNode can have only one parent; assigning the
            // attached list under a second key would throw.
            case "carData key damaged": json["carDrata"] = json["carData"]!.DeepClone(); json.Remove("carData"); return Text(json);
            case "Password added": json["Password"] = "12345678"; return Text(json);
            case "unknown key added": json["extra"] = new JsonArray(1, 2); return Text(json);
            case "hashedSaveData removed": json.Remove("hashedSaveData"); return Text(json);
            case "digest in two-digit hex":
                // A record whose digest has a byte below 16, stored with two digits per byte.
                byte[] digest;
                // Tries SelectedCar 0, 1, 2 and so on until the digest has a byte under 16, as
                // only such a digest looks different in two-digit hex. About 87 percent of digests
                // have one, so few tries are needed. car is already one ahead when the loop ends,
                // so the value is taken from the record.
                int car = 0;
                do
                {
                    SaveData.Instance.SelectedCar = car++;
                    digest = SHA256.HashData(Encoding.UTF8.GetBytes(SaveLoadManager.JsonConvertor() + SaveSalt.Value));
                }
                while (!digest.Any(b => b < 16));
                json["SelectedCar"] = SaveData.Instance.SelectedCar;
                // The hash is right and only its spelling differs: a byte of 10 is stored as 0A
                // where RenderDigest gives A, and the load has to reject it.
                json["hashedSaveData"] = Convert.ToHexString(digest);
                return Text(json);
            case "truncated": return file[..(file.Length / 2)];
            case "empty": return [];
            // 37 is odd, so the pattern passes through all 256 byte values before it repeats.
            case "binary": return [.. Enumerable.Range(0, 600).Select(i => (byte)(i * 37 % 256))];
            case "huge": return Encoding.UTF8.GetBytes("{\"UserCoins\": 1500, \"pad\": \"" + new string('x', 10 * 1024 * 1024) + "\"}");
            case "array at the top": return Encoding.UTF8.GetBytes("[1, 2, 3]");
            case "carData not a list": json["carData"] = 5; return Text(json);
            case "carData null": json["carData"] = null; return Text(json);
            case "car entry null": json["carData"]![2] = null; return Text(json);
            case "UserCoins a text": json["UserCoins"] = "lots"; return Text(json);
            // 99999999999 is beyond the largest 32-bit integer, 2147483647.
            case "UserCoins too large": json.Remove("UserCoins"); json["UserCoins"] = JsonValue.Create(99999999999L); return Text(json);
            default: throw new ArgumentException(edit);
        }
    }
}
