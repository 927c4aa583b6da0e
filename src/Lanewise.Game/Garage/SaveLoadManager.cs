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

    /// <summary>Asked before each write: null when it may go ahead, else why not (another copy took the data folder over).</summary>
    public Func<string?>? WriteCheck { get; init; }

    /// <summary>Set when the file is never written (it exists but could not be read); the reason the player is shown.</summary>
    public string? NotSavedReason { get; private set; }

    /// <summary>Why the record is not on disk: the file is left alone, or the last save failed; null when it is written.</summary>
    public string? Problem => NotSavedReason ?? Retry.Problem;

    /// <summary>Set once the record was read (or made): from then on this keeper, not the file, holds the garage's record.</summary>
    public bool HoldsRecord { get; private set; }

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

    /// <summary>Stamps the digest into the record and writes the whole record (without the salt) to the file. True when it is written.</summary>
    public bool SaveGame()
    {
        string path = GetFilePath();
        if (NotSavedReason != null)
        {
            return false;
        }

        Log.Info("Saving Contents: <color=Green>Successful</color>" + path);
        var record = SaveData.Instance;
        record.hashedSaveData = GetHashedData(JsonConvertor());
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(record, SaveJson.File);
        try
        {
            if (WriteCheck?.Invoke() is { } refused)
            {
                throw new IOException(refused);
            }

            Directory.CreateDirectory(_dataFolder);
            AtomicFile.Write(path, bytes);
            if (Retry.Succeeded())
            {
                Log.Info($"Save file: {path} is written again.");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Retry.Failed(e.Message))
            {
                Log.Error($"Save file: cannot write {path}: {e.Message}; trying again in {Retry.Delay:0} s.");
            }

            return false;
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

    /// <summary>Writes the record it holds now, failed or not (the data folder is a new one, or came back).</summary>
    public void SaveAgain()
    {
        if (HoldsRecord)
        {
            SaveGame();
        }
    }

    /// <summary>Writes the record now if the last save failed, whatever the pause (at exit).</summary>
    public void SaveIfBehind()
    {
        if (Retry.Failures > 0)
        {
            SaveGame();
        }
    }

    /// <summary>
    /// Reads the file into the record and checks its digest. No file writes the record as a new one; a file that
    /// fails the digest check or is not a save record is set aside as "SaveFile.json.damaged-&lt;time&gt;" and a
    /// default record written; a file this user may not read is left alone and the record is kept in memory only.
    /// </summary>
    public void LoadGame()
    {
        HoldsRecord = true;
        string path = GetFilePath();
        var check = Check();
        switch (check.Verdict)
        {
            case SaveFileVerdict.Missing:
                Log.Info("<color=Green>New Save Game File Created</color>" + path);
                SaveGame();
                return;
            case SaveFileVerdict.Unreadable:
                // Never overwrite what we could not read: the player may mend its permissions.
                NotSavedReason = check.Reason;
                Log.Error($"Save file {path} is left alone ({check.Reason}); the garage keeps its record in memory only.");
                return;
            case SaveFileVerdict.Damaged:
                SetAsideDamaged(path, check.Reason);
                return;
            case SaveFileVerdict.Edited:
                Log.Warn("<color=Red>Changes Detected</color>");
                Log.Info("<color=Yellow>Creating New File</color>");
                SetAsideDamaged(path, check.Reason);
                return;
        }

        SaveJson.Apply(SaveData.Instance, check.Members);
    }

    /// <summary>
    /// Reads the file and checks its digest without changing the file or the record: what <see cref="LoadGame"/>
    /// would do with it, and why.
    /// </summary>
    public SaveFileCheck Check()
    {
        string path = GetFilePath();
        var read = AtomicFile.Read(path, MaxFileBytes);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return new SaveFileCheck(SaveFileVerdict.Missing, read.Reason, []);
            case FileReadStatus.Denied:
                return new SaveFileCheck(SaveFileVerdict.Unreadable, read.Reason, []);
            case FileReadStatus.Refused or FileReadStatus.Link:
                return new SaveFileCheck(SaveFileVerdict.Damaged, read.Reason, []);
        }

        List<(System.Text.Json.Serialization.Metadata.JsonPropertyInfo, object?)> members;
        try
        {
            members = SaveJson.ReadMembers(read.Bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            return new SaveFileCheck(SaveFileVerdict.Damaged, e.Message, []);
        }

        // The digest is computed on a record built from the file alone, so the check leaves the live record untouched.
        var live = SaveData.Instance;
        var fromFile = new SaveFileCheck(SaveFileVerdict.Valid, "", members).Record();
        SaveData.Instance = fromFile;
        try
        {
            return GetHashedData(JsonConvertor()) == fromFile.hashedSaveData
                ? new SaveFileCheck(SaveFileVerdict.Valid, "", members)
                : new SaveFileCheck(SaveFileVerdict.Edited, "its digest does not match its contents", members);
        }
        finally
        {
            SaveData.Instance = live;
        }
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

    // A file that is not a save record, or fails its check, is kept for a look later, and the garage goes on with a
    // default record.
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
