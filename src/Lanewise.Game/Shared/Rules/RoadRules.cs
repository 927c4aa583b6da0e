using System.Numerics;

namespace Lanewise.Game.Shared.Rules;

/// <summary>
/// The rules of the road as measured values against thresholds: one place that says what a stop, giving
/// way, a red light crossed, a speed over the limit or a hit that counts is. The school's referee judges
/// the learner with them, and the town's traffic is judged with the same checks.
/// </summary>
public static class RoadRules
{
    /// <summary>Under this a car stands still, km/h.</summary>
    public const float StillBelow = 1f;

    /// <summary>Physics steps a car must have spent in a stop-line zone before standing still counts as a stop.</summary>
    public const int StopSteps = 7;

    /// <summary>Physics steps of standing still in a no-stopping zone that earn one penalty.</summary>
    public const int NoStoppingSteps = 201;

    /// <summary>Over this a car that must give way has not given way, km/h.</summary>
    public const float GiveWayAbove = 10f;

    /// <summary>A car hit faster than this is a hit that counts, km/h.</summary>
    public const float CarHitAbove = 10f;

    /// <summary>Seconds in a row over the limit that cost the penalty between signs.</summary>
    public const float OverForSeconds = 2f;

    /// <summary>Both dot products of the traffic-light exit test must exceed this for a crossing to be judged.</summary>
    public const float LightExitDot = 0.1f;

    /// <summary>The limit the town is signed for where no sign says otherwise, km/h.</summary>
    public const float TownLimit = 40f;

    public const string StopThreshold = "a stop is under 1 km/h after 7 steps in the zone";
    public const string GiveWayThreshold = "giving way is under 1 km/h; over 10 km/h is not";
    public const string LightThreshold = "cross on green or yellow; red is a stop";

    public static bool IsStill(float kmh) => kmh < StillBelow;

    /// <summary>A stop at a stop line: standing still once <see cref="StopSteps"/> steps are counted in its zone.</summary>
    public static bool StoppedAtLine(int stepsInZone, float kmh) => stepsInZone >= StopSteps && IsStill(kmh);

    /// <summary>Whether <paramref name="stillSteps"/> steps of standing in a no-stopping zone earn the penalty.</summary>
    public static bool StoodTooLong(int stillSteps) => stillSteps >= NoStoppingSteps;

    /// <summary>What a car's speed says where it must give way.</summary>
    public static GiveWayVerdict GiveWay(float kmh) =>
        IsStill(kmh) ? GiveWayVerdict.GaveWay : kmh > GiveWayAbove ? GiveWayVerdict.DidNotGiveWay : GiveWayVerdict.Undecided;

    /// <summary>Over the limit is strictly above it.</summary>
    public static bool IsOver(float kmh, float limit) => kmh > limit;

    /// <summary>Whether hitting something at <paramref name="kmh"/> counts.</summary>
    public static bool HitCounts(float kmh) => kmh > CarHitAbove;

    /// <summary>What crossing a light's line says, by the lamp showing: red is a light run, green a light followed, yellow nothing.</summary>
    public static LightVerdict Light(bool red, bool green) =>
        red ? LightVerdict.Run : green ? LightVerdict.Followed : LightVerdict.None;

    /// <summary>
    /// The exit test of a traffic-light zone: the car leaves ahead of itself (zone → car along the car's
    /// heading) and on the side the zone faces away from (car → zone along the zone's heading). A zone
    /// therefore faces the drivers it judges.
    /// </summary>
    public static bool LeavesPastLight(Vector3 car, Vector3 carForward, Vector3 zone, Vector3 zoneForward)
    {
        var d1 = car - zone;
        if (d1.LengthSquared() < 1e-12f)
        {
            return false;
        }

        d1 = Vector3.Normalize(d1);
        var d2 = -d1;
        return Vector3.Dot(d1, carForward) > LightExitDot && Vector3.Dot(d2, zoneForward) > LightExitDot;
    }
}
