using System.Numerics;
using Lanewise.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Devices;

/// <summary>
/// Fills the runtime's <see cref="InputState"/> before each frame from the keyboard, the mouse and
/// the first connected game controller (<see cref="Pads"/>, read by <see cref="PadReader"/>). The mouse is the pointer (window pixels, left button). Presses and releases come from
/// <see cref="GlfwEventTap"/> in the order they happened, so a click or tap shorter than a frame is
/// seen; without it, raylib's key queue still catches quick key taps. The device state at the end of
/// the poll is applied last, so nothing is left held by mistake. Losing focus releases everything held.
/// </summary>
public sealed class InputMapper
{
    private static readonly Dictionary<int, Key> KeysByCode = KeyMap.Keys.ToDictionary(k => (int)k.Device, k => k.Key);
    private readonly List<DeviceEvent> _events = new();
    private readonly PadReader _pads = new();
    private bool _focused = true;

    /// <summary>The game controllers: raylib's, or a recorded feed in their place (<c>--pad-feed</c>).</summary>
    public IPadSource Pads { get; set; } = new RaylibPads();

    /// <summary>Call once after the window opened.</summary>
    public void Start() => GlfwEventTap.Install();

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

        _events.Clear();
        GlfwEventTap.Drain(_events);
        if (GlfwEventTap.Installed)
        {
            Replay(input, _events);
        }
        else
        {
            ReplayKeyQueue(input);
        }

        foreach (var (key, device) in KeyMap.Keys)
        {
            input.SetDeviceKey(key, IsKeyDown(device));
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

        _pads.Update(Pads, input);
    }

    /// <summary>Applies recorded events in order: keys the game knows, and the left button as the pointer.</summary>
    public static void Replay(InputState input, IReadOnlyList<DeviceEvent> events)
    {
        foreach (var e in events)
        {
            if (e.IsMouse)
            {
                if (e.Code == (int)MouseButton.Left)
                {
                    input.SetPointer(e.Position, e.Down);
                }
            }
            else if (KeysByCode.TryGetValue(e.Code, out var key))
            {
                input.SetDeviceKey(key, e.Down);
            }
        }
    }

    // raylib queues every key press of the poll; a queued key that is up again was tapped in between.
    private static void ReplayKeyQueue(InputState input)
    {
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            if (KeysByCode.TryGetValue(code, out var key))
            {
                input.SetDeviceKey(key, false);
                input.SetDeviceKey(key, true);
            }
        }
    }
}
