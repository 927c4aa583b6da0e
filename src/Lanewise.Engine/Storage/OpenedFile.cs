using Microsoft.Win32.SafeHandles;

namespace Lanewise.Engine.Storage;

/// <summary>The outcome of <see cref="DataFile.Open"/>: a handle on a regular file, or why there is none.</summary>
public readonly record struct OpenedFile(SafeFileHandle? Handle, OpenProblem Problem, string Reason)
{
    /// <summary>The exception behind a <see cref="OpenProblem.Failed"/> open outside Linux (a sharing violation, say).</summary>
    public IOException? Error { get; init; }
}
