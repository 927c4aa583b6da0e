using Lanewise.Engine.Input;

namespace Lanewise.Desktop.Hosting;

/// <summary>
/// Reads a key name as people and tools write it: the game's own names (Enter, C, F12, Digit1) and the
/// usual other spellings (Return, Esc, Spacebar, ArrowUp, 1, Shift_L, Ctrl…), ignoring case.
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Return"] = Key.Enter,
        ["KP_Enter"] = Key.Enter,
        ["Esc"] = Key.Escape,
        ["Spacebar"] = Key.Space,
        ["ArrowUp"] = Key.Up,
        ["ArrowDown"] = Key.Down,
        ["ArrowLeft"] = Key.Left,
        ["ArrowRight"] = Key.Right,
        ["Shift"] = Key.LeftShift,
        ["Shift_L"] = Key.LeftShift,
        ["Shift_R"] = Key.RightShift,
        ["Ctrl"] = Key.LeftControl,
        ["Control"] = Key.LeftControl,
        ["Control_L"] = Key.LeftControl,
        ["BackSpace"] = Key.Backspace,
    };

    public static bool TryParse(string text, out Key key)
    {
        key = Key.None;
        text = text.Trim();
        if (text.Length == 0)
        {
            return false;
        }

        if (Aliases.TryGetValue(text, out key))
        {
            return true;
        }

        if (text.Length == 1 && char.IsAsciiDigit(text[0]))
        {
            key = Key.Digit0 + (text[0] - '0');
            return true;
        }

        // Enum.TryParse also takes numbers and lists of names ("W,S"); only one name counts.
        if (!char.IsAsciiDigit(text[0]) && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') && Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key))
        {
            return true;
        }

        key = Key.None;
        return false;
    }
}
