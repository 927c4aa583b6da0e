namespace Lanewise.Engine.Storage;

/// <summary>Sets a damaged file aside under a new name beside it, so that nothing the player had is ever deleted.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames whatever stands at <paramref name="path"/> (a file, a folder, or a link itself, never what a link
    /// points to) to "<c>&lt;path&gt;.damaged-&lt;8 hex digits&gt;</c>" and returns that name. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it can't.
    /// </summary>
    public static string SetAside(string path)
    {
        string aside = $"{path}.damaged-{Guid.NewGuid():N}"[..(path.Length + 17)];
        if (Directory.Exists(path) && !DataFile.IsLink(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }
}
