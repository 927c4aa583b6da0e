namespace Lanewise.Engine.Storage;

/// <summary>Which file a name or a handle leads to: its device and inode. Two names with one identity are the same file.</summary>
public readonly record struct FileIdentity(ulong Device, ulong Inode);
