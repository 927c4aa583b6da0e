using Lanewise.Engine.Core;

namespace Lanewise.Engine.Ui;

/// <summary>
/// Keeps the keyboard and pad focus off every button below this object: the driving controls, which
/// have keys of their own and would otherwise take the arrows and Enter from the car.
/// </summary>
public sealed class UiNoFocus : Component
{
}
