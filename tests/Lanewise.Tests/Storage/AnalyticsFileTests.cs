/*
 * Logs far more events than the size limit can hold and checks what stays on disk: the current
 * file and one older copy, both within the limit.
 */
using Lanewise.Packages.analytics;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly string _folder = TestHost.NewDataFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_events_file_is_capped_with_one_rolled_copy_like_the_log()
    {
        var analytics = new LocalAnalytics(_folder, fileSizeLimit: 1024);
        Assert.Equal(LocalAnalytics.Available, analytics.CheckAndFixDependencies());
        for (int i = 0; i < 500; i++)
        {
            analytics.DefaultApp!.LogEvent("lesson_end", i, ("lesson", "3"));
        }

        // Sorted, because the order of GetFiles is not guaranteed.
        string[] files = [.. Directory.GetFiles(_folder).Select(f => Path.GetFileName(f)).Order()];
        Assert.Equal(["analytics.jsonl", "analytics_001.jsonl"], files);
        Assert.All(Directory.GetFiles(_folder), f => Assert.InRange(new FileInfo(f).Length, 1, 1024));
        // The newest event, number 499, must end the current file.
        Assert.EndsWith("\"frame\":\"499\",\"lesson\":\"3\"}", File.ReadAllLines(Path.Combine(_folder, "analytics.jsonl"))[^1]);
        // The count includes events whose lines were already rolled off the disk.
        Assert.Equal(500, analytics.DefaultApp!.EventCount);
    }
}
