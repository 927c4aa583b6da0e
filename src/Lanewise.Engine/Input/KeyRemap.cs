namespace Lanewise.Engine.Input;

/// <summary>
/// Which game key each keyboard key stands for. The game reads its keys by their default names (W is
/// the accelerator); when the player moves an action to another key, that key is mapped onto the
/// action's default name and the old key onto nothing. Keys without an entry stand for themselves.
/// </summary>
public sealed class KeyRemap
{
    private readonly Dictionary<Key, Key> _map = new();

    /// <summary>The game key the keyboard key <paramref name="device"/> stands for (<see cref="Key.None"/> for none).</summary>
    public Key Resolve(Key device) => _map.TryGetValue(device, out var k) ? k : device;

    /// <summary>Replaces the whole map; pairs are (keyboard key, game key).</summary>
    public void Set(IEnumerable<(Key Device, Key Game)> pairs)
    {
        _map.Clear();
        foreach (var (device, game) in pairs)
        {
            _map[device] = game;
        }
    }

    public void Clear() => _map.Clear();
}
