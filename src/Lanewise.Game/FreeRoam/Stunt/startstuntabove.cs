using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>The stunt offer spot: driving in shows the offer (unless held back), driving out always hides it.</summary>
public sealed class startstuntabove : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Object.Tag == "Player" && AbovecityStuntmanager.LiveIn(Runtime) is { stoptrgeragain: false, OnCourse: false } sm)
        {
            sm.popupstutnm?.SetActive(true);
        }
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (other.Object.Tag == "Player")
        {
            AbovecityStuntmanager.LiveIn(Runtime)?.popupstutnm?.SetActive(false);
        }
    }
}
