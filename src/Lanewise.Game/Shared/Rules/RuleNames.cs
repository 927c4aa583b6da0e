namespace Lanewise.Game.Shared.Rules;

/// <summary>The names of the broken rules in the reports, shared by the school's referee and the traffic's.</summary>
public static class RuleNames
{
    public const string LightRun = "traffic-light-red";
    public const string OverSpeed = "over-speed";
    public const string GiveWayMissed = "give-way-missed";
    public const string StopLineMissed = "stop-line-missed";
    public const string DoubleLine = "double-line";
    public const string CarHit = "car-hit";

    /// <summary>Driving onto a zebra crossing while a walker is on it.</summary>
    public const string ZebraWalker = "zebra-walker";
}
