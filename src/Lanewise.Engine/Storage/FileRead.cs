namespace Lanewise.Engine.Storage;

/// <summary>The outcome of <see cref="AtomicFile.Read"/>: the bytes, or why there are none.</summary>
public readonly record struct FileRead(FileReadStatus Status, byte[] Bytes, string Reason)
{
    public static FileRead Missing(string path) => new(FileReadStatus.Missing, [], $"{Path.GetFileName(path)} does not exist");

    public static FileRead Refused(string reason) => new(FileReadStatus.Refused, [], reason);
}
