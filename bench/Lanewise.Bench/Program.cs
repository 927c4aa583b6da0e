using Lanewise.Desktop.Bench;

namespace Lanewise.Bench;

/// <summary>Runs the named benchmarks (default: all of them) and prints their figures.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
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
