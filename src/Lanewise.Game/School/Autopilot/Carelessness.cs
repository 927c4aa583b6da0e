namespace Lanewise.Game.School.Autopilot;

/// <summary>Rules the instructor can be told to set aside, to show what breaking each costs.</summary>
[Flags]
public enum Carelessness
{
    None = 0,

    /// <summary>Drives on through red lights.</summary>
    RunRedLights = 1,

    /// <summary>Rolls over stop and give-way lines without stopping.</summary>
    SkipStops = 2,

    /// <summary>Drives 10 km/h over every limit.</summary>
    Speeding = 4,

    /// <summary>Keeps over to the left, on the centre line.</summary>
    CrossLine = 8,

    /// <summary>Never signals.</summary>
    NoIndicator = 16,

    /// <summary>Signals every turn with the other side's indicator.</summary>
    WrongIndicator = 32,

    /// <summary>Leaves the seat belt open.</summary>
    NoSeatBelt = 64,

    /// <summary>Leaves the head-lights off at night.</summary>
    NoHeadLights = 128,

    /// <summary>Leaves the wipers off in rain.</summary>
    NoWipers = 256,

    /// <summary>Stops in each no-stopping zone and stands there a while.</summary>
    StandInNoStopping = 512,

    /// <summary>Sets the other rules aside only until the referee has judged one broken; careful from then on.</summary>
    Once = 1024,
}
