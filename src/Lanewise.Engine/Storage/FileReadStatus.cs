namespace Lanewise.Engine.Storage;

/// <summary>How reading a file of ours went.</summary>
public enum FileReadStatus
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>Nothing exists at the path: a first start.</summary>
    Missing,

    /// <summary>Something exists at the path but was not read: not a regular file, too large, or no permission.</summary>
    Refused,
}
