namespace Lanewise.Game.School.Demo;

/// <summary>The tags of the intro scene's demonstration zones, as the intro's scenes spell them.</summary>
public static class IntroTags
{
    public const string CutScene = "CutScene";
    public const string GiveWay = "GiveWay";
    public const string Sensor = "Sensor";
    public const string DoubleCross = "DoubleCross";
    public const string Speedlimit = "Speedlimit";
    public const string CheckStop = "CheckStop";
    public const string TrafficLight = "TrafficLight";
    public const string LightBrake = "LightBrake";
    public const string Stop = "Stop";
    public const string Traffic = "Traffic";
}
