using Lanewise.Engine.Diagnostics;

namespace Lanewise.Packages.analytics;

/// <summary>
/// Our analytics service: events are appended, one JSON line each, to a file in the data folder.
/// Nothing is sent anywhere. The dependency check only confirms that the folder can be written.
/// </summary>
public sealed class LocalAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const int Available = 0;
    public const int UnavailableOther = 1;

    private readonly string _folder;
    private readonly long _fileSizeLimit;
    private AnalyticsApp? _app;

    /// <param name="fileSizeLimit">Size at which the events file rolls over (smaller in tests).</param>
    public LocalAnalytics(string dataFolder, long fileSizeLimit = AnalyticsApp.FileSizeLimit)
    {
        _folder = dataFolder;
        _fileSizeLimit = fileSizeLimit;
    }

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>Asked before the folder is made: null when it may be, else why not (the data folder was moved away).</summary>
    public Func<string?>? WriteCheck { get; init; }

    /// <summary>The default application object, once the dependency check has succeeded.</summary>
    public AnalyticsApp? DefaultApp => _app;

    /// <summary>Checks that events can be written: 0 when they can, another status when not.</summary>
    public int CheckAndFixDependencies()
    {
        try
        {
            if (WriteCheck?.Invoke() is { } refused)
            {
                throw new IOException(refused);
            }

            Directory.CreateDirectory(_folder);
            _app ??= new AnalyticsApp(FilePath, _fileSizeLimit);
            return Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics: cannot write to {_folder}: {e.Message}");
            return UnavailableOther;
        }
    }
}
