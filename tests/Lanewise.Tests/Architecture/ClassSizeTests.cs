namespace Lanewise.Tests.Architecture;

/// <summary>
/// No class of the game project grows past 600 lines: a type's files (<c>Name.cs</c> and its partial files
/// <c>Name.Part.cs</c> in the same folder) are counted together, so splitting a hub into partial files does
/// not hide its size.
/// </summary>
public class ClassSizeTests
{
    private const int MaxLines = 600;

    [Fact]
    public void No_class_of_the_game_is_over_six_hundred_lines()
    {
        var source = Path.Combine(RepositoryRoot(), "src", "Lanewise.Game");
        var sizes = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .GroupBy(f => Path.Combine(Path.GetDirectoryName(f)!, Path.GetFileName(f).Split('.')[0]))
            .Select(g => (Type: Path.GetRelativePath(source, g.Key), Lines: g.Sum(f => File.ReadLines(f).Count())))
            .ToList();
        Assert.NotEmpty(sizes);
        Assert.Empty(sizes.Where(s => s.Lines > MaxLines).Select(s => $"{s.Type}: {s.Lines} lines"));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Lanewise.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The repository's Lanewise.slnx was not found above the test run.");
    }
}
