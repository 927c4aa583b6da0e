using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>A race offer spot: driving in shows the offer panel, driving out hides it.</summary>
public sealed class triggertorace : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Object.Tag == "Player" && Runtime.Wiring.Need<racemanager>(nameof(triggertorace)) is { stoptrgerbool: false } rm)
        {
            Log.Info(other.Object.Name);
            rm.popuptorace?.SetActive(true);
        }
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (other.Object.Tag == "Player" && Runtime.Wiring.Need<racemanager>(nameof(triggertorace)) is { stoptrgerbool: false } rm)
        {
            rm.popuptorace?.SetActive(false);
        }
    }
}
