namespace Lanewise.Desktop.Bench;

/// <summary>
/// Every scene on its drive (BenchDrives) through the scene benchmark, one after another in one process, so
/// their figures come from the same state of the machine: the median, the 99th percentile, the slowest 1 % and
/// the steady frame rate of each, at 1280×720 or at the size given.
/// </summary>
public static class ScenesBenchmark
{
    public static void Run(TextWriter output) => Run(output, 1280, 720);

    public static void Run(TextWriter output, int width, int height)
    {
        foreach (var (name, start) in BenchDrives.All)
        {
            SceneFrameBench.Run(output, name, start, width, height);
        }

        LessonBenchmark.EngineRatio(output);
    }
}
