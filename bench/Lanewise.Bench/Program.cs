namespace Lanewise.Bench;

public static class Program
{
    public static int Main(string[] args) => args.Length > 0 && args[0] == "sounds"
        ? SoundLibraryBench.Run(args.Length > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "assets"))
        : 0;
}
