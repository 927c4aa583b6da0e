using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Game.FreeRoam.Drive;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>A race offer spot: driving in shows the offer panel; it goes again once the car has left the spot well behind.</summary>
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

    protected override void OnFrame()
    {
        if (racemanager.LiveIn(Runtime) is { stoptrgerbool: false, popuptorace.ActiveSelf: true } rm && Offers.LeftBehind(Object, Runtime))
        {
            rm.popuptorace.SetActive(false);
        }
    }
}
