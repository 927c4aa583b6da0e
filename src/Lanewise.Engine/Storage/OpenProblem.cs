namespace Lanewise.Engine.Storage;

/// <summary>Why <see cref="DataFile.Open"/> gave no handle.</summary>
public enum OpenProblem
{
    /// <summary>The file is open.</summary>
    None,

    /// <summary>Nothing is at the path (only when reading).</summary>
    Missing,

    /// <summary>A symbolic link stands where the file should be; it was not followed.</summary>
    Link,

    /// <summary>A folder, pipe, socket or device stands where the file should be; it was not opened for good.</summary>
    NotRegular,

    /// <summary>The file exists but this user may not open it.</summary>
    Denied,

    /// <summary>Any other failure of the system.</summary>
    Failed,
}
