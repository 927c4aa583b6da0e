using System.Numerics;
using Lanewise.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Devices;

/// <summary>
/// Samples raylib's keyboard, mouse and gamepad 0 once per frame into the runtime's <see cref="InputState"/>.
/// The mouse is the pointer (window pixels, left button). Losing focus releases everything held.
/// </summary>
public sealed class InputMapper
{
    private const float StickDeadZone = 0.12f;
    private bool _focused = true;

    public void Update(InputState input)
    {
        input.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());

        bool focused = IsWindowFocused();
        if (focused && !_focused)
        {
            input.FocusRegained = true;
        }
        else if (!focused && _focused)
        {
            input.ReleaseAll();
        }

        _focused = focused;

        foreach (var (key, device) in KeyMap.Keys)
        {
            bool down = IsKeyDown(device);

            // A tap shorter than a frame still gives the game both edges.
            if (!down && IsKeyPressed(device))
            {
                input.SetDeviceKey(key, true);
            }

            input.SetDeviceKey(key, down);
        }

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
        {
            if (c <= char.MaxValue)
            {
                input.TypeChar((char)c);
            }
        }

        input.SetPointer(GetMousePosition(), IsMouseButtonDown(MouseButton.Left));
        input.Wheel += GetMouseWheelMove();

        UpdatePad(input);
    }

    private static void UpdatePad(InputState input)
    {
        bool connected = IsGamepadAvailable(0);
        input.GamepadConnected = connected;
        if (!connected)
        {
            foreach (var (button, _) in KeyMap.PadButtons)
            {
                input.SetPad(button, false);
            }

            input.LeftStick = input.RightStick = Vector2.Zero;
            input.LeftTrigger = input.RightTrigger = 0;
            return;
        }

        foreach (var (button, device) in KeyMap.PadButtons)
        {
            input.SetPad(button, IsGamepadButtonDown(0, device));
        }

        input.LeftStick = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
        input.RightStick = Stick(GamepadAxis.RightX, GamepadAxis.RightY);

        // Triggers report -1 at rest and 1 fully pressed.
        input.LeftTrigger = Math.Clamp((GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1) / 2, 0, 1);
        input.RightTrigger = Math.Clamp((GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1) / 2, 0, 1);
    }

    private static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var v = new Vector2(GetGamepadAxisMovement(0, x), GetGamepadAxisMovement(0, y));
        return v.Length() < StickDeadZone ? Vector2.Zero : Vector2.Clamp(v, -Vector2.One, Vector2.One);
    }
}
