using Lanewise.Engine.Core;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>Calls <see cref="Handler"/> each time its object is shown (a hook content binds to a public handler).</summary>
public sealed class CallOnShow : Component
{
    public Action? Handler { get; init; }

    protected override void OnEnabled() => Handler?.Invoke();
}
