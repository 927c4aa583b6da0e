/*
 * Answers controller queries by asking raylib on each call; buttons go through a lookup table,
 * while slot and axis numbers pass through unchanged.
 */
using Lanewise.Engine.Input;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Devices;

/// <summary>The window's game controllers through raylib (the four slots it offers).</summary>
public sealed class RaylibPads : IPadSource
{
    /// <summary>
    /// A button listed twice in the map would make ToDictionary throw here.
    /// </summary>
    private static readonly Dictionary<PadButton, Raylib_cs.GamepadButton> Codes = KeyMap.PadButtons.ToDictionary(p => p.Button, p => p.Device);

    public int SlotCount => 4;

    public bool IsConnected(int slot) => IsGamepadAvailable(slot);

    public string NameOf(int slot) => GetGamepadName_(slot) ?? "";

    /// <summary>
    /// A button with no entry in the table reads as up.
    /// </summary>
    public bool IsDown(int slot, PadButton button) => Codes.TryGetValue(button, out var code) && IsGamepadButtonDown(slot, code);

    public int AxisCount(int slot) => GetGamepadAxisCount(slot);

    public float Axis(int slot, int axis) => GetGamepadAxisMovement(slot, (Raylib_cs.GamepadAxis)axis);
}
