using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Cameras;

/// <summary>
/// A camera shot: a pose (this object's position and rotation) and a field of view that a
/// <see cref="ShotSwitch"/> shows while the shot is active. Among the active shots the one with the highest
/// <see cref="Priority"/> wins; on a tie the one enabled last.
/// </summary>
public sealed class ShotCamera : Component
{
    public int Priority { get; set; }

    public float FieldOfView { get; set; } = 55f;

    internal long EnabledOrder { get; private set; }

    protected override void OnEnabled()
    {
        // The order is kept per runtime, so runtimes side by side never share a counter.
        var counter = Runtime.Services.Get<EnableCounter>();
        if (counter == null)
        {
            counter = new EnableCounter();
            Runtime.Services.Set(counter);
        }

        EnabledOrder = ++counter.Last;
    }

    private sealed class EnableCounter
    {
        public long Last;
    }
}
