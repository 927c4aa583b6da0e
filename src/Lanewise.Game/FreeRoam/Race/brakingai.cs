using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>Past the finish: once a computer car reaches it, all computer cars brake.</summary>
public sealed class brakingai : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Object.Tag == "AIcar" && Runtime.Wiring.Need<racemanager>(nameof(brakingai)) is { } rm)
        {
            rm.aibraking = true;
        }
    }
}
