using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Rules;
using static Lanewise.Game.School.Lesson.ZoneParts;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The referee's judging of standing still: the stop line (a stop once 7 steps are counted in its zone and
/// the car is under 1 km/h), the no-stopping zone (201 steps standing still cost a penalty) and each give-way
/// junction (under 1 km/h gives way, over 10 km/h does not; judged once). It owns the step counter the stop
/// line and the no-stopping zone share (they never overlap).
/// </summary>
public sealed class StopLineWatch
{
    /// <summary>Physics steps a car must have spent in a stop-line zone before standing still counts as a stop.</summary>
    public const int StopSteps = RoadRules.StopSteps;

    /// <summary>Physics steps of standing still in a no-stopping zone that earn one penalty.</summary>
    public const int NoStoppingSteps = RoadRules.NoStoppingSteps;

    /// <summary>Under this a car stands still, km/h.</summary>
    public const float StillBelow = RoadRules.StillBelow;

    /// <summary>Over this a car in a give-way zone has not given way, km/h.</summary>
    public const float GiveWayAbove = RoadRules.GiveWayAbove;

    public const string StopThreshold = RoadRules.StopThreshold;
    public const string GiveWayThreshold = RoadRules.GiveWayThreshold;

    /// <summary>The step counter of the stop-line and no-stopping zones.</summary>
    public int Count { get; private set; }

    public void AtStopLine(DrivingManager dm, SceneObject zone, float speed)
    {
        // Counts while moving too: the reward comes on the first step below 1 km/h once 7 are counted.
        Count++;
        if (RoadRules.StoppedAtLine(Count, speed))
        {
            SetActive(zone.Child(0), false);
            DisableBox(zone);
            dm.tmpSign = zone.GetComponent<messageHolder>()?.signImage ?? "";
            dm.Judge.StopSign(new Evidence($"{Kmh(speed)} after {Count} steps at the stop line", StopThreshold, zone.Name));
            Count = 0;
        }
    }

    /// <summary>The zone past a stop line: reaching it means the stop line's zone saw no stop.</summary>
    public static void PastStopLine(DrivingManager dm, SceneObject zone, float speed)
    {
        DisableBox(zone);
        dm.tmpSign = zone.GetComponent<messageHolder>()?.signImage ?? "";
        dm.Judge.NonStopSign(new Evidence($"{Kmh(speed)} past the stop line, no stop seen", StopThreshold, zone.Name));
    }

    public void InNoStopping(DrivingManager dm, SceneObject zone, float speed)
    {
        if (RoadRules.IsStill(speed))
        {
            Count++;
            if (RoadRules.StoodTooLong(Count))
            {
                dm.Judge.NonStopSign(new Evidence($"standing {Count} steps in the no-stopping zone", $"no more than {NoStoppingSteps - 1} steps under 1 km/h", zone.Name), SchoolRules.NoStopping);
                Count = 0;
                dm.cheknonStop = false;
            }
        }
        else
        {
            Count = 0;
        }
    }

    /// <summary>A give-way zone judges its junction once: the first step under 1 km/h or over 10 km/h decides.</summary>
    public static void AtGiveWay(DrivingManager dm, SceneObject zone, float speed)
    {
        var why = new Evidence($"{Kmh(speed)} in the give-way zone", GiveWayThreshold, zone.Name);
        var verdict = RoadRules.GiveWay(speed);
        if (verdict == GiveWayVerdict.GaveWay)
        {
            SetActive(zone.Child(0), false);
            DisableBox(zone);
            dm.Judge.GiveWay(why);
        }
        else if (verdict == GiveWayVerdict.DidNotGiveWay)
        {
            DisableBox(zone);
            dm.Judge.GiveWayNot(why);
        }
    }
}
