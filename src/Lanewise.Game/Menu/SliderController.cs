using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game.Menu;

/// <summary>The driving lesson list's scroll to "drivingID".</summary>
public sealed class SliderController : ListScroller
{
    protected override string ProgressKey => PrefKeys.drivingID;
}
