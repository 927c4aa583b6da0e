using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game.Menu;

/// <summary>The parking lesson list's scroll to "parkingID".</summary>
public sealed class ParkingSlider : ListScroller
{
    protected override string ProgressKey => PrefKeys.parkingID;
}
