using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.City;

/// <summary>On each of the free city's cars: hands the hits on traffic cars to the practice drive's referee.</summary>
public sealed class PracticeHits : Component
{
    protected override void OnHit(Hit hit)
    {
        var c = hit.Other;
        bool traffic = c.Object.Tag == TrafficFlow.CarTag || c.AttachedBody?.Object.Tag == TrafficFlow.CarTag;
        if (traffic && PracticeDrive.LiveIn(Runtime) is { On: true } practice)
        {
            var car = c.AttachedBody?.Object ?? c.Object;
            practice.HitTraffic(car, Object.GetComponent<CarController>()?.SpeedKmh ?? 0f);
        }
    }
}
