namespace Lanewise.Engine.Storage;

/// <summary>How reading a file of ours went.</summary>
public enum FileReadStatus
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>Nothing exists at the path: a first start.</summary>
    Missing,

    /// <summary>Something exists at the path but was not read: not a regular file, too large, or it could not be opened.</summary>
    Refused,

    /// <summary>The file exists but this user may not read it: it may be the player's whole progress, so it is left alone.</summary>
    Denied,

    /// <summary>A symbolic link stands where the file should be. It was not followed; it counts as a damaged file.</summary>
    Link,
}
