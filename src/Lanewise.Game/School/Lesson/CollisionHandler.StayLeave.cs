using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Lesson;

// What staying in (once per physics step) and leaving the rule zones does.
public sealed partial class CollisionHandler
{
    /// <summary>Both dot products of the traffic-light exit test must exceed this for a crossing to be judged.</summary>
    public const float LightExitDot = 0.1f;

    protected override void OnZoneStay(Collider other) => Rules.Stay(this, other.Object);

    private void StayAtStopLine(DrivingManager dm, SceneObject zone)
    {
        // Counts while moving too: the reward comes on the first step below 1 km/h once 7 are counted.
        count++;
        if (count >= StopSteps && Speed < 1f)
        {
            SetActive(zone.Child(0), false);
            DisableBox(zone);
            dm.tmpSign = zone.GetComponent<messageHolder>()?.signImage ?? "";
            dm.StopSign_fun();
            count = 0;
        }
    }

    private void StayInNoStopping(DrivingManager dm)
    {
        if (Speed < 1f)
        {
            count++;
            if (count >= NoStoppingSteps)
            {
                dm.NonStopSign_fun();
                count = 0;
                dm.cheknonStop = false;
            }
        }
        else
        {
            count = 0;
        }
    }

    private void StayAtGiveWay(DrivingManager dm, SceneObject zone)
    {
        float speed = Speed;
        if (speed < 1f)
        {
            SetActive(zone.Child(0), false);
            dm.GiveWay_fun();
        }
        else if (speed > 10f)
        {
            dm.GiveWayNot_fun();
        }
    }

    // The display's copy of the light the car is waiting at, with the red phase's countdown.
    private static void ShowLightPanel(DrivingManager dm, TrafficLightHolder? light)
    {
        if (light == null)
        {
            return;
        }

        var countdown = dm.SignalView?.Countdown;
        if (light.red is { ActiveInHierarchy: true })
        {
            if (dm.SignalView?.CountdownText is { } text)
            {
                text.Text = light.timeRemaining.ToString("F0", CultureInfo.InvariantCulture);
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

    protected override void OnZoneLeave(Collider other) => Rules.Leave(this, other.Object);

    private void LeaveLight(DrivingManager dm, SceneObject zone)
    {
        tempObj = zone;
        var light = zone.GetComponent<TrafficLightHolder>();
        if (light == null)
        {
            Broken(zone, "traffic-light check without its TrafficLightHolder");
        }
        else if (LeavesPastLight(Object.Position, Object.Forward, zone.Position, zone.Forward))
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
