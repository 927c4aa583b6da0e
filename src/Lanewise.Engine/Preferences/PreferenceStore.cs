using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;

namespace Lanewise.Engine.Preferences;

/// <summary>
/// The persistent map from text keys to integers, floats and texts. A read of an absent key, or of a
/// key stored with another type, returns 0, 0.0 or "". Writes are visible at once and are written to
/// disk at the end of the frame (and on <see cref="SaveNow"/>) through <see cref="AtomicFile"/>.
/// Loading keeps every entry that parses; a file that is not JSON at all is set aside and the store
/// starts empty; a file that exists but cannot be read is left alone and the store runs in memory.
/// A failed save keeps the old file and is tried again after a growing pause (<see cref="SaveRetry"/>).
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Largest preference file read; a real one is a few kilobytes.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly SaveRetry _retry;
    private Func<double> _clock = () => 0;
    private bool _dirty;

    /// <summary>An in-memory store that is never written anywhere.</summary>
    public PreferenceStore()
    {
        _retry = new SaveRetry(() => _clock());
    }

    /// <summary>A store kept in the file at <paramref name="path"/> (its folder is made when first saved).</summary>
    public PreferenceStore(string path)
        : this()
    {
        _path = path;
        Load();
    }

    /// <summary>A store that holds its values in memory only, because its file can't be used; <paramref name="reason"/> is shown to the player.</summary>
    public static PreferenceStore InMemory(string reason) => new() { NotSavedReason = reason };

    public string? FilePath => _path;

    public int Count => _values.Count;

    /// <summary>Number of successful writes to disk so far.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Set when the store never writes (its file could not be read, or there is no usable folder).</summary>
    public string? NotSavedReason { get; private set; }

    /// <summary>Why progress is not being kept right now, or null.</summary>
    public string? Problem => NotSavedReason ?? _retry.Problem;

    /// <summary>The clock that paces retries of a failed save (the runtime sets its real clock).</summary>
    public Func<double> Clock
    {
        get => _clock;
        set => _clock = value ?? (() => 0);
    }

    public SaveRetry Retry => _retry;

    /// <summary>Asked before each write: null when it may go ahead, else why not (another copy took the data folder over).</summary>
    public Func<string?>? WriteCheck { get; set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : 0;

    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : 0f;

    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text : "";

    /// <summary>True, with the value, only when <paramref name="key"/> holds an integer (not a float or a text).</summary>
    public bool TryGetInt(string key, out int value)
    {
        bool isInt = _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int;
        value = isInt ? v.Int : 0;
        return isInt;
    }

    public void SetInt(string key, int value) => Put(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Put(key, PreferenceValue.Of(value ?? ""));

    /// <summary>Removes a key (tests and tools only; the game never deletes keys).</summary>
    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            _dirty = true;
        }
    }

    private void Put(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        _values[key] = value;
        _dirty = true;
    }

    /// <summary>Writes the file if anything changed and a retry is due. A failure is logged once per reason and tried again later.</summary>
    public void SaveIfChanged()
    {
        if (_retry.IsDue)
        {
            SaveNow();
        }
    }

    /// <summary>Writes the whole file now, changed or not (the data folder is a new one, or came back), whatever the retry pause.</summary>
    public bool Resave()
    {
        _dirty = true;
        return SaveNow();
    }

    /// <summary>
    /// Writes the file now if anything changed, whatever the retry pause (used at exit, and by steps that must be on
    /// disk before the next one). True when the file holds every value; false for a store that is not kept in a file.
    /// </summary>
    public bool SaveNow()
    {
        if (_path == null || NotSavedReason != null)
        {
            return false;
        }

        if (!_dirty)
        {
            return true;
        }

        try
        {
            if (WriteCheck?.Invoke() is { } refused)
            {
                throw new IOException(refused);
            }

            CreateFolder();
            AtomicFile.Write(_path, PreferenceFile.Serialize(_values));
            _dirty = false;
            SaveCount++;
            if (_retry.Succeeded())
            {
                Log.Info($"Preferences: {_path} saved again.");
            }

            return true;
        }
        catch (IOException e)
        {
            if (_retry.Failed(e.Message))
            {
                Log.Error($"Preferences: cannot write {_path}: {e.Message}; trying again in {_retry.Delay:0} s and backing off to {SaveRetry.LongestDelay:0} s.");
            }

            return false;
        }
    }

    // The folder may have been removed while the game ran; making it again keeps the progress.
    private void CreateFolder()
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(_path!))!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException(SaveFailure.Describe(e, folder), e);
        }
    }

    private void Load()
    {
        var read = AtomicFile.Read(_path!, MaxFileBytes);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return;
            case FileReadStatus.Link:
                // A link is never followed, read or written through: it is set aside like a damaged file.
                SetAside(read.Reason);
                return;
            case FileReadStatus.Refused or FileReadStatus.Denied:
                // Never overwrite what we could not read: it may be the player's whole progress.
                NotSavedReason = read.Reason;
                Log.Error($"Preferences: {_path} is left alone ({read.Reason}); progress is kept in memory only.");
                return;
        }

        var loaded = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        string? unusable = PreferenceFile.Parse(read.Bytes, _path!, loaded);
        if (unusable != null)
        {
            SetAside(unusable);
            return;
        }

        foreach (var (k, v) in loaded)
        {
            _values[k] = v;
        }
    }

    private void SetAside(string reason)
    {
        try
        {
            string aside = DamagedFile.SetAside(_path!);
            Log.Error($"Preferences: {_path} is damaged ({reason}); set aside as {Path.GetFileName(aside)}, starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NotSavedReason = $"{Path.GetFileName(_path)} is damaged and can't be moved aside";
            Log.Error($"Preferences: {_path} is damaged ({reason}) and could not be set aside ({e.Message}); progress is kept in memory only.");
        }
    }
}
