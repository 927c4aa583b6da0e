using Lanewise.Game.School.Lesson;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The tags of the lesson's rule zones and of the objects the referee reacts to, as the game's scenes spell
/// them. Layouts, the referee, the content check and the instructor all use these.
/// </summary>
public static class ZoneTags
{
    // Guidance and the end of the route.
    public const string CheckPoint = "CheckPoint";
    public const string FinishLine = "FinishLine";
    public const string Finish = "Finish";

    // Notices and spoken directions.
    public const string Turn = "Turn";
    public const string Voice = "Voice";
    public const string VoiceRight = "VoiceRight";
    public const string VoiceUTurn = "VoiceUTurn";
    public const string Rain = "Rain";

    // Turns and indicators.
    public const string CheckTurn = "CheckTurn";
    public const string ExitTurn = "ExitTurn";
    public const string RightTurn = "RightTurn";

    // Lines and lanes.
    public const string InLine = "InLine";
    public const string DoubleCross = "DoubleCross";

    // Stopping, giving way and speed.
    public const string Stop = "Stop";
    public const string CheckStop = "CheckStop";
    public const string NotStop = "NotStop";
    public const string NotStopPoint = "NotStopPoint";
    public const string GiveWay = "GiveWay";

    /// <summary>A hill's climb: rolling back after a stop on it is judged.</summary>
    public const string HillStart = "HillStart";
    public const string Speedlimit = "Speedlimit";

    // Traffic lights.
    public const string TrafficLight = "trafficLightAICheck";
    public const string LightBrake = "LightBrake";
    public const string SignalOn = "signalOn";

    // Props and scenery.
    public const string Sensor = "Sensor";
    public const string BoomBarrier = "BoomBarrier";
    public const string Cross = "cross";
    public const string Cargo = "Cargo";
    public const string Inspection = "Inspection";
    public const string InspectionCheck = "InspectionCheck";
    public const string Coin = "Coin";

    /// <summary>The parking slot the car must come to rest in.</summary>
    public const string ParkingFinish = "ParkingFinish";

    /// <summary>Solid obstacles: a knock plays the hit sound and costs nothing.</summary>
    public const string Obstacle = "Obstacle";
}
