namespace Lanewise.Engine.Storage;

/// <summary>What a file of the data folder is opened for.</summary>
public enum DataFileAccess
{
    /// <summary>Reading an existing file.</summary>
    Read,

    /// <summary>Adding to the end of a file, which is made when missing (the log, analytics).</summary>
    Append,

    /// <summary>Reading and writing a file, which is made when missing (the folder's lock).</summary>
    ReadWrite,
}
