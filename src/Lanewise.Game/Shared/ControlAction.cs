using Lanewise.Engine.Input;

namespace Lanewise.Game.Shared;

/// <summary>
/// One action the keyboard can work: its name on the controls page, the game key the code reads for it
/// (<see cref="GameKey"/>, also its default key), the preference key its binding is stored under, and a
/// fixed second key shown beside it (the arrows), if any.
/// </summary>
public sealed record ControlAction(string Name, Key GameKey, Key FixedSecond = Key.None)
{
    /// <summary>"Bind_" + the game key's name: the text of the keyboard key chosen for this action.</summary>
    public string PrefKey => "Bind_" + GameKey;
}
