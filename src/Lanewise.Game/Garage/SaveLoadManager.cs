using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;

namespace Lanewise.Game.Garage;

/// <summary>
/// Reads and writes "SaveFile.json" in the data folder. It keeps no record of its own: every operation acts on
/// <see cref="SaveData.Instance"/>. No operation throws: a file that cannot be read, or is not a save record, is
/// set aside and replaced by a default record; a failed write is logged, the record stays in memory, and
/// <see cref="RetryIfDue"/> tries again after a growing pause (its reason is <see cref="Problem"/>).
/// </summary>
public sealed class SaveLoadManager
{
    public const string FileName = "SaveFile.json";

    /// <summary>Largest file read back; the real file is a few kilobytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly string _dataFolder;

    /// <param name="clock">Seconds on the clock the retry pauses are measured on (real time in the game).</param>
    public SaveLoadManager(string dataFolder, Func<double>? clock = null)
    {
        _dataFolder = dataFolder;
        Retry = new SaveRetry(clock ?? (() => 0));
    }

    public SaveRetry Retry { get; }

    /// <summary>Why the last save failed, while the file is behind the record; null when it is written.</summary>
    public string? Problem => Retry.Problem;

    public string GetFilePath() => Path.Combine(_dataFolder, FileName);

    /// <summary>The indented JSON of the reduced copy of the record, the text the digest covers.</summary>
    public static string JsonConvertor() => JsonSerializer.Serialize(SaveData.Instance.ClassObject(), SaveJson.Digest);

    /// <summary>
    /// SHA-256 of <paramref name="data"/> followed by the salt, each byte in uppercase hexadecimal without a
    /// leading zero (so a byte below 16 is one character and the text is 32 to 64 characters long).
    /// </summary>
    public static string GetHashedData(string data)
    {
        return RenderDigest(SHA256.HashData(Encoding.UTF8.GetBytes(data + SaveData.Instance.Password)));
    }

    /// <summary>Each byte in uppercase hexadecimal without a leading zero: 10 gives "A", 0 gives "0", 171 "AB".</summary>
    public static string RenderDigest(ReadOnlySpan<byte> digest)
    {
        var text = new StringBuilder(digest.Length * 2);
        foreach (byte b in digest)
        {
            text.Append(b.ToString("X", CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    /// <summary>Stamps the digest into the record and writes the whole record (without the salt) to the file.</summary>
    public void SaveGame()
    {
        string path = GetFilePath();
        Log.Info("Saving Contents: <color=Green>Successful</color>" + path);
        var record = SaveData.Instance;
        record.hashedSaveData = GetHashedData(JsonConvertor());
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.File);
        try
        {
            Directory.CreateDirectory(_dataFolder);
            AtomicFile.Write(path, bytes);
            if (Retry.Succeeded())
            {
                Log.Info($"Save file: {path} is written again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Retry.Failed(e.Message))
            {
                Log.Error($"Save file: cannot write {path}: {e.Message}; trying again in {Retry.Delay:0} s.");
            }
        }
    }

    /// <summary>Writes the record again if the last save failed and its pause is over.</summary>
    public void RetryIfDue()
    {
        if (Retry.Failures > 0 && Retry.IsDue)
        {
            SaveGame();
        }
    }

    /// <summary>
    /// Reads the file into the record and checks its digest: a mismatch resets the record and the file; no file
    /// writes the record as a new one; a damaged file is set aside and a default record written.
    /// </summary>
    public void LoadGame()
    {
        string path = GetFilePath();
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            Log.Info("<color=Green>New Save Game File Created</color>" + path);
            SaveGame();
            return;
        }

        List<(System.Text.Json.Serialization.Metadata.JsonPropertyInfo, object?)> members;
        try
        {
            if (!AtomicFile.TryReadRegularFile(path, MaxFileBytes, out byte[] bytes, out string reason))
            {
                throw new InvalidDataException(reason);
            }

            members = SaveJson.ReadMembers(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            SetAsideDamaged(path, e.Message);
            return;
        }

        SaveJson.Apply(SaveData.Instance, members);
        string stored = SaveData.Instance.hashedSaveData;
        if (GetHashedData(JsonConvertor()) == stored)
        {
            return;
        }

        Log.Warn("<color=Red>Changes Detected</color>");
        Log.Info("<color=Yellow>Creating New File</color>");
        SaveData.Instance = new SaveData();
        ResetSavedGame();
        SaveGame();
    }

    /// <summary>Deletes the file and writes a default record; with no file, nothing changes.</summary>
    public void ResetSavedGame()
    {
        string path = GetFilePath();
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file: cannot delete {path}: {e.Message}");
        }

        SaveData.Instance = new SaveData();
        Log.Info("<color=Green>Save File Is Set To Default Values, Saving New Default Contents </color>" + path);
        SaveGame();
    }

    // A file that is not a save record is kept for a look later, and the garage goes on with a default record.
    private void SetAsideDamaged(string path, string reason)
    {
        string aside = AsideName(path);
        string outcome;
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            outcome = "set aside as " + Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = "could not be set aside (" + e.Message + ")";
        }

        Log.Error($"Save file {path} is damaged ({reason}); {outcome}; starting from a default record.");
        SaveData.Instance = new SaveData();
        SaveGame();
    }

    // "SaveFile.json.damaged-<time the damaged file was last written>", numbered when that name is taken.
    private static string AsideName(string path)
    {
        DateTime written;
        try
        {
            written = File.GetLastWriteTimeUtc(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            written = default;
        }

        string stem = path + ".damaged-" + written.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = stem;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++)
        {
            name = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return name;
    }
}
