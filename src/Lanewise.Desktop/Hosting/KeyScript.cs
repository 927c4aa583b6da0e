using System.Globalization;
using Lanewise.Engine;
using Lanewise.Engine.Input;

namespace Lanewise.Desktop.Hosting;

/// <summary>
/// Key presses scheduled from the command line (<c>--press C@4.5</c>): each key goes down on the first
/// frame at or after its time (real seconds since start) and up on the next. Used to stage screenshots.
/// </summary>
public sealed class KeyScript
{
    private readonly List<(Key Key, float At)> _pending;
    private readonly List<Key> _held = new();

    public KeyScript(IEnumerable<(Key Key, float At)> presses) => _pending = presses.OrderBy(p => p.At).ToList();

    public static KeyScript None { get; } = new([]);

    public int PendingCount => _pending.Count;

    /// <summary>Parses "KEY@SECONDS", e.g. "C@4.5", "Enter@10" or "Return@30" (see <see cref="KeyNames"/>); returns false when it is not of that form.</summary>
    public static bool TryParse(string text, out (Key Key, float At) press)
    {
        press = default;
        int at = text.LastIndexOf('@');
        if (at <= 0 || !KeyNames.TryParse(text[..at], out var key))
        {
            return false;
        }

        if (!float.TryParse(text[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || seconds < 0 || !float.IsFinite(seconds))
        {
            return false;
        }

        press = (key, seconds);
        return true;
    }

    /// <summary>Releases last frame's keys and presses those now due; call after the devices filled the input.</summary>
    public void Apply(Runtime runtime)
    {
        foreach (var k in _held)
        {
            runtime.Input.SetKey(k, false);
        }

        _held.Clear();
        double now = runtime.Time.RealNow;
        while (_pending.Count > 0 && _pending[0].At <= now)
        {
            runtime.Input.SetKey(_pending[0].Key, true);
            _held.Add(_pending[0].Key);
            _pending.RemoveAt(0);
        }
    }
}
