/*
 * Pairs the game's input values with raylib's device codes, as two tables fixed when the type is
 * first used. The key table is computed from the Key enum, while the pad table is written out by
 * hand. InputMapper walks the key pairs each frame to poll held keys, and also indexes them by
 * device code to translate recorded events, so two keys must not share a device code.
 */
using Lanewise.Engine.Input;
using Raylib_cs;

namespace Lanewise.Desktop.Devices;

/// <summary>The device keys and pad buttons behind the game's <see cref="Key"/> and <see cref="PadButton"/> values.</summary>
public static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Device)[] Keys = BuildKeys();

    /// <summary>
    /// raylib calls the shoulder buttons Trigger1 and the triggers below them Trigger2. A new
    /// PadButton needs its own row, since nothing here notices a missing one.
    /// </summary>
    public static readonly (PadButton Button, GamepadButton Device)[] PadButtons =
    [
        (PadButton.FaceDown, GamepadButton.RightFaceDown),
        (PadButton.FaceRight, GamepadButton.RightFaceRight),
        (PadButton.FaceLeft, GamepadButton.RightFaceLeft),
        (PadButton.FaceUp, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2),
        (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.LeftStickPress, GamepadButton.LeftThumb),
        (PadButton.RightStickPress, GamepadButton.RightThumb),
    ];

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        foreach (Key k in Enum.GetValues<Key>())
        {
            // Digits and function keys map by offset, so both enums must number them
            // consecutively: Digit3 gives Zero + 3, which is Three. Any other Key must match a
            // KeyboardKey name exactly, or Enum.Parse throws and the class fails to initialise.
            var device = k switch
            {
                Key.None => KeyboardKey.Null,
                Key.Up => KeyboardKey.Up,
                Key.Down => KeyboardKey.Down,
                Key.Left => KeyboardKey.Left,
                Key.Right => KeyboardKey.Right,
                Key.Space => KeyboardKey.Space,
                Key.Enter => KeyboardKey.Enter,
                Key.Escape => KeyboardKey.Escape,
                Key.Tab => KeyboardKey.Tab,
                Key.Backspace => KeyboardKey.Backspace,
                Key.LeftShift => KeyboardKey.LeftShift,
                Key.RightShift => KeyboardKey.RightShift,
                Key.LeftControl => KeyboardKey.LeftControl,
                >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (k - Key.Digit0),
                >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (k - Key.F1),

                // Letters share their names.
                _ => Enum.Parse<KeyboardKey>(k.ToString()),
            };
            // Drops Key.None, which has no physical key to poll.
            if (device != KeyboardKey.Null)
            {
                list.Add((k, device));
            }
        }

        return list.ToArray();
    }
}
