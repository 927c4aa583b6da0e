using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;

namespace Lanewise.Engine.Preferences;

/// <summary>
/// The file format of the preference store: <c>{"version":1,"values":[{"key":…,"int"|"float"|"text":…}]}</c>.
/// Reading recovers entry by entry: an entry that does not parse is dropped with one log line naming it,
/// and every other entry keeps its value.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>Deepest nesting kept inside one entry; a deeper entry is dropped, the rest of the file is kept.</summary>
    public const int MaxEntryDepth = 14;

    public static byte[] Serialize(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartArray("values");
            foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject();
                w.WriteString("key", key);
                switch (v.Kind)
                {
                    case PreferenceKind.Int:
                        w.WriteNumber("int", v.Int);
                        break;
                    case PreferenceKind.Float:
                        // Round-trip text keeps every bit of the single-precision value.
                        w.WriteString("float", v.Float.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("text", v.Text);
                        break;
                }

                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return ms.ToArray();
    }

    /// <summary>
    /// Reads the entries of <paramref name="bytes"/> into <paramref name="into"/>. Null when they were
    /// read (bad entries dropped and logged), else why the file as a whole is unusable.
    /// </summary>
    public static string? Parse(byte[] bytes, string path, Dictionary<string, PreferenceValue> into)
    {
        JsonDocument doc;
        try
        {
            // The parser walks nesting without recursion, so any depth the file's size allows is read; only the
            // entry that is too deep is dropped below. A byte-order mark, as some editors write, is skipped.
            doc = JsonDocument.Parse(Utf8Text.WithoutByteOrderMark(bytes), new JsonDocumentOptions { MaxDepth = Math.Max(64, bytes.Length) });
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return bytes.Length == 0 ? "it is empty" : $"it is not JSON ({e.Message})";
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("values", out var values)
                || values.ValueKind != JsonValueKind.Array)
            {
                return "it has no list of values";
            }

            int index = 0;
            int dropped = 0;
            foreach (var entry in values.EnumerateArray())
            {
                if (TryEntrySafely(entry, out string key, out var value, out string problem))
                {
                    into[key] = value;
                }
                else
                {
                    // Each in the log file; standard error gets one line for them all (a file may hold thousands).
                    Log.FileOnly(Log.Level.Warning, $"Preferences: {path} entry {index}{(key.Length > 0 ? $" '{key}'" : "")} dropped ({problem}): {Clip(entry)}");
                    dropped++;
                }

                index++;
            }

            if (dropped > 0 && Log.ConsoleLevel <= Log.Level.Warning)
            {
                Log.WriteStandardError($"[WARNING] Preferences: {dropped} {(dropped == 1 ? "entry" : "entries")} of {Path.GetFileName(path)} dropped; each is named in the log.");
            }
        }

        return null;
    }

    // The parser checks the structure but not the text inside strings: bytes that are not UTF-8 surface
    // only when a string is read, and then cost only their entry.
    private static bool TryEntrySafely(JsonElement e, out string key, out PreferenceValue value, out string problem)
    {
        key = "";
        try
        {
            return TryEntry(e, out key, out value, out problem);
        }
        catch (InvalidOperationException)
        {
            value = default;
            problem = "text is not valid UTF-8";
            return false;
        }
    }

    private static bool TryEntry(JsonElement e, out string key, out PreferenceValue value, out string problem)
    {
        key = "";
        value = default;
        if (e.ValueKind != JsonValueKind.Object)
        {
            problem = "not an object";
            return false;
        }

        if (DepthOf(e) > MaxEntryDepth)
        {
            problem = $"nested more than {MaxEntryDepth} levels deep";
            return false;
        }

        if (!e.TryGetProperty("key", out var k) || k.ValueKind != JsonValueKind.String || k.GetString() is not { Length: > 0 } name)
        {
            problem = "no key";
            return false;
        }

        key = name;
        bool hasInt = e.TryGetProperty("int", out var i);
        bool hasFloat = e.TryGetProperty("float", out var f);
        bool hasText = e.TryGetProperty("text", out var t);
        if ((hasInt ? 1 : 0) + (hasFloat ? 1 : 0) + (hasText ? 1 : 0) != 1)
        {
            problem = "needs exactly one of int, float, text";
            return false;
        }

        if (hasInt)
        {
            if (i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out int n))
            {
                value = PreferenceValue.Of(n);
                problem = "";
                return true;
            }

            problem = "int is not a 32-bit whole number";
            return false;
        }

        if (hasFloat)
        {
            if (f.ValueKind == JsonValueKind.String
                && float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                && float.IsFinite(x))
            {
                value = PreferenceValue.Of(x);
                problem = "";
                return true;
            }

            problem = "float is not a finite number";
            return false;
        }

        if (t.ValueKind == JsonValueKind.String)
        {
            value = PreferenceValue.Of(t.GetString()!);
            problem = "";
            return true;
        }

        problem = "text is not a string";
        return false;
    }

    // How many objects and arrays nest in the entry, itself included (a plain entry is 1), counted without recursion
    // over its raw text. 14 is what a whole file nested at most 16 deep left an entry.
    private static int DepthOf(JsonElement entry)
    {
        var reader = new Utf8JsonReader(JsonMarshal.GetRawUtf8Value(entry), new JsonReaderOptions { MaxDepth = int.MaxValue });
        int deepest = 0;
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                deepest = Math.Max(deepest, reader.CurrentDepth + 1);
            }
        }

        return deepest;
    }

    // The entry as written, with bytes that are not UTF-8 shown as replacement characters.
    private static string Clip(JsonElement entry)
    {
        string raw = Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8Value(entry));
        return raw.Length <= 160 ? raw : raw[..160] + "…";
    }
}
