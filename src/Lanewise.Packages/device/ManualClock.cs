namespace Lanewise.Packages.device;

/// <summary>A wall clock that only moves when told to (headless runs and tests).</summary>
public sealed class ManualClock : IWallClock
{
    public ManualClock(DateTimeOffset start) => UtcNow = start;

    public DateTimeOffset UtcNow { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}
