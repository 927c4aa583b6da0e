namespace Lanewise.Packages.device;

/// <summary>
/// The date and time of day, for the few things that follow the calendar rather than game time (the
/// daily reward). The desktop backend supplies the system clock; tests supply their own.
/// </summary>
public interface IWallClock
{
    DateTimeOffset UtcNow { get; }
}
