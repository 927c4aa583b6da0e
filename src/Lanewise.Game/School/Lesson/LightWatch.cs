using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Rules;
using static Lanewise.Game.School.Lesson.ZoneParts;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The referee's watched traffic lights: while the car waits in a light's zone the display copies its lamps,
/// with the seconds left in the lamp's phase; leaving the zone forwards past the light has it judged.
/// </summary>
public sealed class LightWatch
{
    /// <summary>Both dot products of the traffic-light exit test must exceed this for a crossing to be judged.</summary>
    public const float LightExitDot = RoadRules.LightExitDot;

    /// <summary>The last traffic-light check zone the car left.</summary>
    public SceneObject? LastZone { get; private set; }

    public static void Entered(DrivingManager? dm)
    {
        SetActive(dm?.SignalView?.Countdown, true);
        SetActive(dm?.signal, true);
    }

    // The display's copy of the light the car is waiting at, with the countdown while it is red.
    public static void Waiting(DrivingManager dm, TrafficLightHolder? light)
    {
        if (light == null)
        {
            return;
        }

        var countdown = dm.SignalView?.Countdown;
        if (light.red is { ActiveInHierarchy: true })
        {
            // A red held for good has no countdown to show.
            float left = light.SecondsLeft;
            SetActive(countdown, float.IsFinite(left));
            if (dm.SignalView?.CountdownText is { } text)
            {
                text.Text = left.ToString("F0", CultureInfo.InvariantCulture);
            }

            Lamps(dm, red: true, yellow: false, green: false);
        }
        else if (light.yellow is { ActiveInHierarchy: true })
        {
            Lamps(dm, red: false, yellow: true, green: false);
        }
        else if (light.green is { ActiveInHierarchy: true })
        {
            SetActive(countdown, false);
            Lamps(dm, red: false, yellow: false, green: true);
        }
    }

    private static void Lamps(DrivingManager dm, bool red, bool yellow, bool green)
    {
        SetActive(dm.red, red);
        SetActive(dm.yellow, yellow);
        SetActive(dm.green, green);
    }

    public void Left(DrivingManager dm, SceneObject zone, SceneObject car)
    {
        LastZone = zone;
        var light = zone.GetComponent<TrafficLightHolder>();
        if (light == null)
        {
            Broken(zone, "traffic-light check without its TrafficLightHolder");
        }
        else if (LeavesPastLight(car.Position, car.Forward, zone.Position, zone.Forward))
        {
            light.SignalsOFF_fun();
        }

        light?.SignalOFF();
        if (dm.SignalView?.CountdownText is { } countdown)
        {
            countdown.Text = "";
        }

        SetActive(dm.signal, false);
        light?.SignalsON_fun();
    }

    /// <inheritdoc cref="RoadRules.LeavesPastLight"/>
    public static bool LeavesPastLight(Vector3 car, Vector3 carForward, Vector3 zone, Vector3 zoneForward) =>
        RoadRules.LeavesPastLight(car, carForward, zone, zoneForward);
}
