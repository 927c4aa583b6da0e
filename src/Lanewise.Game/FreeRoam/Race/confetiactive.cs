using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>At the finish line: the player's car arriving starts the confetti.</summary>
public sealed class confetiactive : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Object.Tag == "Player")
        {
            Runtime.Wiring.Need<racemanager>(nameof(confetiactive))?.confwetiescontrol();
        }
    }
}
