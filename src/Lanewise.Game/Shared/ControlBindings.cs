using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Input;
using Lanewise.Engine.Preferences;

namespace Lanewise.Game.Shared;

/// <summary>
/// The player's keyboard assignments. Each action is stored as the name of its key under
/// <see cref="ControlAction.PrefKey"/>; <see cref="Apply"/> turns them into the input's key map, so every
/// scene reads the actions by their usual names whatever keys the player chose. Escape, F11, F12, the
/// arrow keys and the gear numbers 0 … 5 are fixed; a key can serve one action only.
/// </summary>
public static class ControlBindings
{
    public static readonly IReadOnlyList<ControlAction> Actions =
    [
        new("Accelerate", Key.W, Key.Up),
        new("Brake", Key.S, Key.Down),
        new("Steer left", Key.A, Key.Left),
        new("Steer right", Key.D, Key.Right),
        new("Handbrake", Key.Space),
        new("Left indicator", Key.Q),
        new("Right indicator", Key.E),
        new("Head-lights", Key.L),
        new("Wipers", Key.V),
        new("Horn", Key.H),
        new("Reverse gear", Key.R),
        new("Camera", Key.C),
        new("Seat belt", Key.B),
        new("Engine", Key.Enter),
        new("Clutch", Key.LeftShift),
        new("Gear up", Key.U),
        new("Gear down", Key.J),
    ];

    /// <summary>The number keys that pick a manual car's gear: 0 neutral, 1 … 5 the gears (reverse is the reverse-gear key).</summary>
    public static readonly IReadOnlyList<Key> GearKeys = [Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    /// <summary>Keys that are never rebound: back, full screen, screenshot, the arrows and the gear numbers.</summary>
    public static readonly IReadOnlySet<Key> Fixed = new HashSet<Key>(GearKeys) { Key.Escape, Key.F11, Key.F12, Key.Up, Key.Down, Key.Left, Key.Right, Key.None };

    /// <summary>The key the player chose for <paramref name="action"/> (its default when none or when the stored text is bad).</summary>
    public static Key KeyOf(PreferenceStore prefs, ControlAction action)
    {
        string text = prefs.GetString(action.PrefKey);
        return text.Length > 0 && Enum.TryParse<Key>(text, out var k) && Enum.IsDefined(k) && !Fixed.Contains(k) ? k : action.GameKey;
    }

    /// <summary>
    /// Moves <paramref name="action"/> to <paramref name="key"/>. Returns null when done, or the message to
    /// show when refused (a fixed key, or a key another action uses).
    /// </summary>
    public static string? TryBind(PreferenceStore prefs, ControlAction action, Key key)
    {
        if (Fixed.Contains(key))
        {
            return $"{KeyName(key)} is fixed and cannot be assigned.";
        }

        foreach (var other in Actions)
        {
            if (other != action && KeyOf(prefs, other) == key)
            {
                return $"{KeyName(key)} is already used for {other.Name}.";
            }
        }

        prefs.SetString(action.PrefKey, key.ToString());
        return null;
    }

    /// <summary>Every action back on its default key.</summary>
    public static void ResetAll(PreferenceStore prefs)
    {
        foreach (var a in Actions)
        {
            prefs.SetString(a.PrefKey, a.GameKey.ToString());
        }
    }

    /// <summary>
    /// Builds the key map from the stored bindings. A binding that clashes with another (two actions on one key,
    /// from a hand-edited file) is dropped: that action goes back to its usual key, with one log line, and every
    /// other binding stays. An action on its usual key keeps it; of two moved onto one key, the first keeps it.
    /// </summary>
    public static void Apply(PreferenceStore prefs, KeyRemap remap)
    {
        var chosen = WithoutClashes(prefs);
        if (chosen.Select(c => c.Key).Distinct().Count() != chosen.Count)
        {
            // A dropped binding's usual key was itself taken by another moved action: start over from the defaults.
            Log.Warn("Controls: the stored keys could not be sorted out; every action is back on its usual key.");
            ResetAll(prefs);
            chosen = Actions.Select(a => (Action: a, Key: a.GameKey)).ToList();
        }

        var taken = chosen.Select(c => c.Key).ToHashSet();
        var pairs = new List<(Key, Key)>();
        foreach (var (a, k) in chosen)
        {
            if (k != a.GameKey)
            {
                pairs.Add((k, a.GameKey));
                if (!taken.Contains(a.GameKey))
                {
                    pairs.Add((a.GameKey, Key.None)); // the old key no longer works the action
                }
            }
        }

        remap.Set(pairs);
    }

    private static List<(ControlAction Action, Key Key)> WithoutClashes(PreferenceStore prefs)
    {
        var chosen = Actions.Select(a => (Action: a, Key: KeyOf(prefs, a))).ToList();
        var taken = chosen.Where(c => c.Key == c.Action.GameKey).Select(c => c.Key).ToHashSet();
        for (int i = 0; i < chosen.Count; i++)
        {
            var (action, key) = chosen[i];
            if (key == action.GameKey)
            {
                continue;
            }

            if (taken.Add(key))
            {
                continue;
            }

            string holder = chosen.First(c => c.Key == key && c.Action != action).Action.Name;
            Log.Warn($"Controls: {action.Name} was stored on {KeyName(key)}, which {holder} uses; {action.Name} is back on {KeyName(action.GameKey)}.");
            prefs.SetString(action.PrefKey, action.GameKey.ToString());
            chosen[i] = (action, action.GameKey);
            taken.Add(action.GameKey);
        }

        return chosen;
    }

    /// <summary>A key's name as the controls page shows it.</summary>
    public static string KeyName(Key k) => k switch
    {
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.Escape => "Esc",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(k - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        _ => k.ToString(),
    };
}
