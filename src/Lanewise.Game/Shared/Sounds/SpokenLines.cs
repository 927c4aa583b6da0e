namespace Lanewise.Game.Shared.Sounds;

/// <summary>
/// The words of every spoken line by clip name, read from the tables the voice files are made from
/// (tools/voices.txt and tools/showroom-voices.txt, built into the game): one "clipName TAB sentence" a line,
/// blank lines and lines starting with # skipped. Names are case-sensitive ("stopClip" and "stopclip" differ).
/// </summary>
public static class SpokenLines
{
    private static readonly Dictionary<string, string> Lines = Load("Lanewise.voices.txt", "Lanewise.showroom-voices.txt");

    public static IReadOnlyDictionary<string, string> All => Lines;

    /// <summary>The sentence spoken in the clip <paramref name="clipName"/>, or null when it is no spoken line.</summary>
    public static string? TextOf(string? clipName) => clipName != null && Lines.TryGetValue(clipName, out var text) ? text : null;

    /// <summary>Parses a table; a line without a sentence is left out.</summary>
    public static IEnumerable<(string Name, string Text)> Parse(TextReader reader)
    {
        for (string? line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            int tab = line.IndexOf('\t', StringComparison.Ordinal);
            if (tab > 0 && line[(tab + 1)..].Trim() is { Length: > 0 } text)
            {
                yield return (line[..tab].Trim(), text);
            }
        }
    }

    private static Dictionary<string, string> Load(params string[] resources)
    {
        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        var assembly = typeof(SpokenLines).Assembly;
        foreach (var resource in resources)
        {
            using var stream = assembly.GetManifestResourceStream(resource);
            if (stream == null)
            {
                continue;
            }

            using var reader = new StreamReader(stream);
            foreach (var (name, text) in Parse(reader))
            {
                lines[name] = text;
            }
        }

        return lines;
    }
}
