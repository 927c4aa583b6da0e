/*
 * Runs PreferenceStore over generated files in two ways: one test mixes sound and bad entries into
 * valid JSON and expects exactly the sound ones back, the other damages the bytes of a saved file
 * and expects its content to remain on disk. Both open a sample through Load, which writes the
 * bytes under a new name, and delete it through Remove. The samples of a test share one folder, so
 * they run on one thread and clean up as they go.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CsCheck;
using Lanewise.Engine.Preferences;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

/// <summary>Mutated preference files: loading never throws, and never loses an entry that is still well formed.</summary>
public sealed class PreferenceFuzzTests : IDisposable
{
    // LANEWISE_FUZZ_FILES=50000 for a longer run than the suite's.
    private static readonly int Files = int.TryParse(Environment.GetEnvironmentVariable("LANEWISE_FUZZ_FILES"), out int n) && n > 0 ? n : 1000;

    /// <summary>
    /// Each triple is the entry's property name, its value as JSON text and the value expected
    /// back. Floats are written as JSON strings, 0.4 as "0.4", because a bare number under "float"
    /// counts as a bad entry; non-finite ones are filtered out for the same reason.
    /// </summary>
    private static readonly Gen<(string Kind, string Json, object Value)> GoodValue = Gen.OneOf(
        Gen.Int.Select(i => ("int", i.ToString(CultureInfo.InvariantCulture), (object)i)),
        Gen.Float.Where(float.IsFinite).Select(f => ("float", JsonSerializer.Serialize(f.ToString("R", CultureInfo.InvariantCulture)), (object)f)),
        Gen.String.Select(s => ("text", JsonSerializer.Serialize(s), (object)s)));

    // Entries that must be dropped one by one: wrong types, missing parts, two values, not objects.
    private static readonly string[] BadEntries =
    [
        """{"key":"K","int":0.5}""", """{"key":"K","int":"7"}""", """{"key":"K","int":99999999999}""", """{"key":"K"}""",
        """{"key":"K","float":1.5}""", """{"key":"K","float":"abc"}""", """{"key":"K","float":"Infinity"}""",
        """{"key":"K","text":{}}""", """{"key":"K","text":null}""", """{"key":"K","int":1,"text":"x"}""",
        """{"key":7,"int":1}""", """{"int":1}""", "5", "null", "[]", "\"K\"", """{"key":"","int":1}""",
    ];

    private readonly string _folder = TestHost.NewDataFolder();

    public PreferenceFuzzTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Bad_entries_among_good_ones_cost_only_themselves()
    {
        // Each element carries both a good value and an index into BadEntries, whose upper bound
        // is inclusive; the flag decides which of the two is used.
        var entry = Gen.Select(Gen.Bool, GoodValue, Gen.Int[0, BadEntries.Length - 1]);
        Gen.Select(entry.Array[0, 30], Gen.Bool).Sample((entries, extraFields) =>
        {
            var good = new Dictionary<string, object>();
            var json = new StringBuilder(extraFields ? """{"version":9,"other":[1,{"a":2}],"values":[""" : """{"values":[""");
            for (int i = 0; i < entries.Length; i++)
            {
                var (isGood, value, bad) = entries[i];
                // Keys are unique by position, so the number of good entries must equal the
                // store's count.
                string key = $"key{i}";
                json.Append(i > 0 ? "," : "");
                if (isGood)
                {
                    good[key] = value.Value;
                    json.Append($$"""{"key":"{{key}}","{{value.Kind}}":{{value.Json}}}""");
                }
                else
                {
                    // The quotes are part of the pattern, so the bare string entry "K" becomes
                    // "key3" at index 3, while entries without "K" go in unchanged.
                    json.Append(BadEntries[bad].Replace("\"K\"", $"\"{key}\""));
                }
            }

            json.Append("]}");
            var store = Load(Encoding.UTF8.GetBytes(json.ToString()), out string file);

            Assert.Null(store.Problem);
            Assert.Equal(good.Count, store.Count);
            Remove(file, []);
            foreach (var (key, value) in good)
            {
                switch (value)
                {
                    case int n:
                        Assert.Equal(n, store.GetInt(key));
                        break;
                    case float f:
                        // Comparing bits also tells -0 from 0, which an ordinary float comparison
                        // takes as equal.
                        Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(store.GetFloat(key)));
                        break;
                    default:
                        Assert.Equal((string)value, store.GetString(key));
                        break;
                }
            }
        }, iter: Files, threads: 1);
    }

    [Fact]
    public void Byte_level_damage_never_throws_and_never_destroys_the_file()
    {
        string path = Path.Combine(_folder, "seed.json");
        var seed = new PreferenceStore(path);
        seed.SetInt("drivingID", 7);
        seed.SetInt("totalCoins", 4210);
        seed.SetFloat("BGValue", 0.4f);
        seed.SetString("PRIVACY", "Yes");
        seed.SaveNow();
        byte[] bytes = File.ReadAllBytes(path);

        var edit = ByteDamage.Edit(bytes.Length);
        edit.Array[1, 6].Sample(edits =>
        {
            byte[] damaged = ByteDamage.Apply(bytes, edits);
            var store = Load(damaged, out string file);

            // The bytes are kept: in place, or in the copy set aside.
            string[] asides = Directory.GetFiles(_folder, Path.GetFileName(file) + ".damaged-*");
            // With one copy set aside the original name may be gone, so the copy is compared;
            // otherwise the file must still hold the damaged bytes itself.
            byte[] kept = asides.Length == 1 ? File.ReadAllBytes(asides[0]) : File.ReadAllBytes(file);
            Assert.Equal(damaged, kept);
            // Four seeded entries plus one for each edit: six edits allow at most ten.
            Assert.True(store.Count <= 4 + edits.Length);
            Remove(file, asides);
        }, iter: Files, threads: 1);
    }

    private static void Remove(string file, string[] asides)
    {
        // File.Delete does nothing when the file is missing, as it is after being set aside.
        File.Delete(file);
        foreach (string aside in asides)
        {
            File.Delete(aside);
        }
    }

    private PreferenceStore Load(byte[] content, out string file)
    {
        // A fresh name for each sample keeps the search for ".damaged-*" copies from finding those
        // of another sample.
        file = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllBytes(file, content);
        return new PreferenceStore(file);
    }
}
