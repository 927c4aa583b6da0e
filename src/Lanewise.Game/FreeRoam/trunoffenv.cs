/*
 * Ends the stunt course when a collider tagged "Player" enters the zone; with no
 * AbovecityStuntmanager instance, nothing happens.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.FreeRoam;

/// <summary>The end of the stunt course.</summary>
public sealed class trunoffenv : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Object.Tag == "Player")
        {
            AbovecityStuntmanager.Instance?.EndCourse();
        }
    }
}
