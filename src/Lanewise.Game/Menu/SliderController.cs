using Lanewise.Game.shell;

namespace Lanewise.Game.Menu;

/// <summary>The driving lesson list's scroll to "drivingID".</summary>
public sealed class SliderController : ListScroller
{
    protected override string ProgressKey => PrefKeys.drivingID;
}
