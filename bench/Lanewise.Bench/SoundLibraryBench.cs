using System.Diagnostics;
using Lanewise.Game.Shared.Sounds;

namespace Lanewise.Bench;

/// <summary>Times the first build of the sound library (synthesis plus reading the spoken lines), as the game pays it at start-up.</summary>
public static class SoundLibraryBench
{
    public static int Run(string assetsFolder)
    {
        var watch = Stopwatch.StartNew();
        var library = SoundLibrary.ForAssets(assetsFolder);
        watch.Stop();
        double seconds = library.Names.Sum(n => library[n].Length);
        Console.WriteLine($"sound library: {library.Names.Count} clips, {seconds:0.0} s of audio, built in {watch.Elapsed.TotalMilliseconds:0} ms");
        return 0;
    }
}
