using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.FreeRoam.Drive;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>The stunt offer spot: driving in shows the offer (unless held back); it goes again, always, once the car has left the spot well behind.</summary>
public sealed class startstuntabove : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Object.Tag == "Player" && AbovecityStuntmanager.LiveIn(Runtime) is { stoptrgeragain: false, OnCourse: false } sm)
        {
            sm.popupstutnm?.SetActive(true);
        }
    }

    protected override void OnFrame()
    {
        if (AbovecityStuntmanager.LiveIn(Runtime) is { OnCourse: false, popupstutnm.ActiveSelf: true } sm && Offers.LeftBehind(Object, Runtime))
        {
            sm.popupstutnm.SetActive(false);
        }
    }
}
