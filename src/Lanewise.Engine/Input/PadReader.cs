using System.Numerics;

namespace Lanewise.Engine.Input;

/// <summary>
/// Reads the first connected slot of an <see cref="IPadSource"/> into the frame's <see cref="InputState"/>:
/// its buttons (a trigger pulled past half way also counts as its button), the sticks with a small dead
/// zone, and the triggers as 0 … 1. A slot that goes away releases everything it held.
/// </summary>
public sealed class PadReader
{
    private const float StickDeadZone = 0.12f;
    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();
    private bool _wasConnected;

    /// <summary>The slot read last, or -1 when none is connected.</summary>
    public int Slot { get; private set; } = -1;

    public void Update(IPadSource source, InputState input)
    {
        Slot = FirstConnected(source);
        input.GamepadConnected = Slot >= 0;
        if (Slot < 0)
        {
            if (_wasConnected)
            {
                foreach (var b in Buttons)
                {
                    input.SetPad(b, false);
                }
            }

            _wasConnected = false;
            input.LeftStick = input.RightStick = Vector2.Zero;
            input.LeftTrigger = input.RightTrigger = 0;
            return;
        }

        _wasConnected = true;
        int axes = source.AxisCount(Slot);
        float Axis(int a) => a < axes ? source.Axis(Slot, a) : 0f;

        input.LeftStick = Stick(Axis(PadAxis.LeftX), Axis(PadAxis.LeftY));
        input.RightStick = Stick(Axis(PadAxis.RightX), Axis(PadAxis.RightY));
        input.LeftTrigger = axes > PadAxis.LeftTrigger ? Math.Clamp((Axis(PadAxis.LeftTrigger) + 1) / 2, 0, 1) : 0f;
        input.RightTrigger = axes > PadAxis.RightTrigger ? Math.Clamp((Axis(PadAxis.RightTrigger) + 1) / 2, 0, 1) : 0f;

        foreach (var b in Buttons)
        {
            bool down = b switch
            {
                PadButton.LeftTrigger => source.IsDown(Slot, b) || input.LeftTrigger > 0.5f,
                PadButton.RightTrigger => source.IsDown(Slot, b) || input.RightTrigger > 0.5f,
                _ => source.IsDown(Slot, b),
            };
            input.SetPad(b, down);
        }
    }

    private static int FirstConnected(IPadSource source)
    {
        for (int i = 0; i < source.SlotCount; i++)
        {
            if (source.IsConnected(i))
            {
                return i;
            }
        }

        return -1;
    }

    private static Vector2 Stick(float x, float y)
    {
        var v = new Vector2(x, y);
        return v.Length() < StickDeadZone ? Vector2.Zero : Vector2.Clamp(v, -Vector2.One, Vector2.One);
    }
}
