using Lanewise.Packages.device;

namespace Lanewise.Desktop.Devices;

/// <summary>The machine's clock, for the daily reward.</summary>
public sealed class SystemClock : IWallClock
{
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
}
