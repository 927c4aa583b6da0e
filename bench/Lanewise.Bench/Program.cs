using Lanewise.Desktop.Bench;

namespace Lanewise.Bench;

/// <summary>
/// Runs the named benchmarks (default: all of them) and prints their figures. Two content tools live
/// here too: "sounds [assets]" times the sound library, "pictures OUT.png" draws the picture sheet; and
/// "purchases …" drives the garage for tools/kill-test.sh.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "sounds":
                return SoundLibraryBench.Run(args.Length > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "assets"));
            case "pictures":
                return PictureSheet.Run(args[1..]);
            case "purchases":
                return PurchaseLoop.Run(args[1..]);
        }

        var names = args.Length > 0 ? args : BenchmarkRegistry.All.Select(e => e.Name).ToArray();
        foreach (var name in names)
        {
            int code = BenchmarkRegistry.Run(name, Console.Out);
            if (code != 0)
            {
                return code;
            }
        }

        return 0;
    }
}
