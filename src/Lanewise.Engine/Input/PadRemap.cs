namespace Lanewise.Engine.Input;

/// <summary>Which game key each pad button works (none for buttons without an entry).</summary>
public sealed class PadRemap
{
    private readonly Dictionary<PadButton, Key> _map = new();

    /// <summary>The game key <paramref name="button"/> works (<see cref="Key.None"/> for none).</summary>
    public Key Resolve(PadButton button) => _map.TryGetValue(button, out var k) ? k : Key.None;

    /// <summary>Replaces the whole map; pairs are (pad button, game key).</summary>
    public void Set(IEnumerable<(PadButton Button, Key Game)> pairs)
    {
        _map.Clear();
        foreach (var (button, game) in pairs)
        {
            _map[button] = game;
        }
    }

    public void Clear() => _map.Clear();
}
