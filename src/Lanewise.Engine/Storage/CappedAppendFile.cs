using Microsoft.Win32.SafeHandles;

namespace Lanewise.Engine.Storage;

/// <summary>
/// A file of the data folder that only grows at its end (the log, analytics), held to a size cap: a write that
/// would pass the cap first renames the full file to <see cref="RolledPath"/> (replacing the copy before it)
/// and starts a new one, so at most two files are kept. The file is opened like every data file: never
/// through a link (a link in its place is set aside as damaged), never anything but a regular file, never
/// waiting on a FIFO. When the data folder is replaced while the game runs (deleted and made again, or moved away
/// and a folder put in its place), the next write opens the name again, in the folder now at the path.
/// </summary>
public sealed class CappedAppendFile : IDisposable
{
    private readonly long _sizeLimit;
    private readonly Action<string> _note;
    private SafeFileHandle? _handle;
    private long _length;
    private int _openedAt;

    /// <param name="note">Receives one line for each thing worth telling (a link set aside).</param>
    public CappedAppendFile(string path, long sizeLimit, Action<string> note)
    {
        FilePath = path;
        RolledPath = RolledName(path);
        _sizeLimit = sizeLimit;
        _note = note;
    }

    public string FilePath { get; }

    /// <summary>Where a full file goes: "lanewise.log" rolls to "lanewise_001.log".</summary>
    public string RolledPath { get; }

    public static string RolledName(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "_001" + Path.GetExtension(path));

    /// <summary>Opens the file now, if it is not open yet. Throws <see cref="IOException"/> saying why it can't be.</summary>
    public void Open()
    {
        if (_handle != null)
        {
            return;
        }

        var opened = DataFile.Open(FilePath, DataFileAccess.Append);
        if (opened.Problem == OpenProblem.Link)
        {
            string aside = DamagedFile.SetAside(FilePath);
            _note($"{Path.GetFileName(FilePath)} was a link; set aside as {Path.GetFileName(aside)} (never followed).");
            opened = DataFile.Open(FilePath, DataFileAccess.Append);
        }

        _handle = opened.Handle ?? throw new IOException(opened.Reason, opened.Error);
        _openedAt = DataFolderLock.Replacements;
        _length = RandomAccess.GetLength(_handle);
    }

    /// <summary>Adds <paramref name="bytes"/> at the end, rolling the file first when they would pass the cap.</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (_handle != null && _openedAt != DataFolderLock.Replacements)
        {
            Dispose();
        }

        Open();
        if (_length > 0 && _length + bytes.Length > _sizeLimit)
        {
            Roll();
        }

        RandomAccess.Write(_handle!, bytes, _length);
        _length += bytes.Length;
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _handle = null;
    }

    private void Roll()
    {
        Dispose();
        try
        {
            File.Move(FilePath, RolledPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The older copy can't be replaced (a folder in its way, say): the file keeps growing rather than losing lines.
            _note($"{Path.GetFileName(FilePath)} can't roll over to {Path.GetFileName(RolledPath)} ({e.Message}).");
        }

        Open();
    }
}
