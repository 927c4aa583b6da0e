using System.Globalization;
using System.Text;
using System.Text.Json;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Preferences;

/// <summary>
/// The persistent map from text keys to integers, floats and texts. A read of an absent key, or of a
/// key stored with another type, returns 0, 0.0 or "". Writes are visible at once and are written to
/// disk at the end of the frame (and on <see cref="SaveIfChanged"/>), atomically: a temporary file is
/// written and then renamed over the old one. A damaged file is set aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private bool _dirty;

    /// <summary>An in-memory store that is never written anywhere.</summary>
    public PreferenceStore()
    {
    }

    /// <summary>A store kept in the file at <paramref name="path"/> (its folder is created if missing).</summary>
    public PreferenceStore(string path)
    {
        _path = path;
        Load();
    }

    public string? FilePath => _path;

    public int Count => _values.Count;

    /// <summary>Number of successful writes to disk so far.</summary>
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.Int : 0;

    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.Float : 0f;

    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == Kind.Text ? v.Text : "";

    public void SetInt(string key, int value) => Put(key, new Value(Kind.Int, value, 0, ""));

    public void SetFloat(string key, float value) => Put(key, new Value(Kind.Float, 0, value, ""));

    public void SetString(string key, string value) => Put(key, new Value(Kind.Text, 0, 0, value ?? ""));

    /// <summary>Removes a key (tests and tools only; the game never deletes keys).</summary>
    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            _dirty = true;
        }
    }

    private void Put(string key, Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        _values[key] = value;
        _dirty = true;
    }

    /// <summary>Writes the file if anything changed since the last write. A failed write is logged and retried next time.</summary>
    public void SaveIfChanged()
    {
        if (!_dirty || _path == null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            string tmp = _path + ".tmp";
            File.WriteAllText(tmp, Serialize(), new UTF8Encoding(false));
            File.Move(tmp, _path, overwrite: true);
            _dirty = false;
            SaveCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: cannot write {_path}: {e.Message}");
        }
    }

    private string Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartArray("values");
            foreach (var (key, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject();
                w.WriteString("key", key);
                switch (v.Kind)
                {
                    case Kind.Int:
                        w.WriteNumber("int", v.Int);
                        break;
                    case Kind.Float:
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

        return Encoding.UTF8.GetString(ms.ToArray());
    }

    private void Load()
    {
        if (_path == null || !File.Exists(_path))
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_path));
            var values = doc.RootElement.GetProperty("values");
            var loaded = new Dictionary<string, Value>(StringComparer.Ordinal);
            foreach (var e in values.EnumerateArray())
            {
                string key = e.GetProperty("key").GetString() ?? throw new FormatException("key");
                if (e.TryGetProperty("int", out var i))
                {
                    loaded[key] = new Value(Kind.Int, i.GetInt32(), 0, "");
                }
                else if (e.TryGetProperty("float", out var f))
                {
                    loaded[key] = new Value(Kind.Float, 0, float.Parse(f.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), "");
                }
                else if (e.TryGetProperty("text", out var t))
                {
                    loaded[key] = new Value(Kind.Text, 0, 0, t.GetString() ?? "");
                }
                else
                {
                    throw new FormatException($"entry '{key}' has no value");
                }
            }

            foreach (var (k, v) in loaded)
            {
                _values[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or OverflowException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            SetAside(e);
        }
    }

    private void SetAside(Exception reason)
    {
        string aside = $"{_path}.damaged-{Guid.NewGuid():N}"[..(_path!.Length + 17)];
        try
        {
            File.Move(_path, aside);
            Log.Error($"Preferences: {_path} is damaged ({reason.Message}); set aside as {Path.GetFileName(aside)}, starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: {_path} is damaged ({reason.Message}) and could not be set aside ({e.Message}); starting empty.");
        }

        _values.Clear();
    }

    private enum Kind : byte
    {
        Int,
        Float,
        Text,
    }

    private readonly record struct Value(Kind Kind, int Int, float Float, string Text);
}
