using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// Tyre smoke: with the sporty or loose driving behaviour (1 or 2), pressing hard (throttle over one
/// half) at 20 km/h or more smokes; letting the throttle to one half or less stops it.
/// </summary>
public sealed class smokeemit : Component
{
    public ParticleEmitter[] newparticle = [];

    public CarController? car;

    protected override void OnFrame()
    {
        int behaviour = VehicleSettings.Of(Runtime).BehaviourIndex;
        if (car == null || (behaviour != 1 && behaviour != 2))
        {
            return;
        }

        if (car.ThrottleInput > 0.5f && car.SpeedKmh >= 20f)
        {
            foreach (var p in newparticle)
            {
                p.Emitting = true;
            }
        }
        else if (car.ThrottleInput <= 0.5f)
        {
            foreach (var p in newparticle)
            {
                p.Emitting = false;
            }
        }
    }
}
