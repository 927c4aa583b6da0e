using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>The end of the stunt course: the course goes and the finish celebrates.</summary>
public sealed class trunoffenv : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.Object.Tag == "Player")
        {
            AbovecityStuntmanager.LiveIn(Runtime)?.EndCourse();
            AbovecityStuntmanager.LiveIn(Runtime)?.celebration?.StartCelebration();
        }
    }
}
