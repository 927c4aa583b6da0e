namespace Lanewise.Bench;

public static class Program
{
    public static int Main(string[] args) => args.FirstOrDefault() switch
    {
        "sounds" => SoundLibraryBench.Run(args.Length > 1 ? args[1] : Path.Combine(AppContext.BaseDirectory, "assets")),
        "pictures" => PictureSheet.Run(args[1..]),
        _ => 0,
    };
}
