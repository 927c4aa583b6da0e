using Lanewise.Game.shell;

namespace Lanewise.Game.Menu;

/// <summary>The parking lesson list's scroll to "parkingID".</summary>
public sealed class ParkingSlider : ListScroller
{
    protected override string ProgressKey => PrefKeys.parkingID;
}
