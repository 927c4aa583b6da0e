/*
 * Searches the source text under src line by line for direct writes of a balance, and fails with
 * the path, line number and text of each one outside Coins.cs.
 */
using System.Text.RegularExpressions;

namespace Lanewise.Tests.Architecture;

/// <summary>Every change of the coin and cash balances goes through <c>Coins.AddTo</c>, which holds sums at the ends of the range.</summary>
public class CoinPathTests
{
    /// <summary>
    /// Matches the key as a constant or as a literal, such as SetInt(PrefKeys.cash or
    /// SetInt("totalCoins; the closing word boundary leaves longer names alone.
    /// </summary>
    private static readonly Regex DirectWrite = new(@"SetInt\(\s*(PrefKeys\.|"")(totalCoins|cash)\b", RegexOptions.Compiled);

    [Fact]
    public void No_code_but_the_saturating_sum_writes_a_balance()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output to the folder with Lanewise.slnx; running out of parents
        // leaves null, which fails below.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Lanewise.slnx")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        string src = Path.Combine(dir.FullName, "src");
        string allowed = Path.Combine(src, "Lanewise.Game", "Shared", "Coins.cs");
        var writes = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => f != allowed && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, line, i)))
            .Where(x => DirectWrite.IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(src, x.f)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();

        Assert.Empty(writes);
    }
}
