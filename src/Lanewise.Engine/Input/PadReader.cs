using System.Numerics;

namespace Lanewise.Engine.Input;

/// <summary>
/// Reads the first connected slot of an <see cref="IPadSource"/> into the frame's <see cref="InputState"/>:
/// its buttons (a trigger pulled past half way also counts as its button), the sticks with a small dead
/// zone, and the triggers as 0 … 1. A slot that goes away releases everything it held.
/// <para>A device whose name says it is a wheel, or that has a calibration in <see cref="InputState.Wheels"/>,
/// is a wheel: its axes are not a pad's sticks and triggers, and with a calibration they are turned into
/// the wheel's steering and pedals in the same frame they arrive.</para>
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
        input.WheelSteer = input.WheelThrottle = input.WheelBrake = 0f;
        if (Slot < 0)
        {
            input.ControllerName = "";
            input.WheelConnected = false;
            input.RawAxes = [];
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
        var raw = new float[axes];
        for (int a = 0; a < axes; a++)
        {
            raw[a] = source.Axis(Slot, a);
        }

        string name = source.NameOf(Slot);
        input.ControllerName = name;
        input.RawAxes = raw;
        input.Wheels.TryGetValue(name, out var wheel);
        input.WheelConnected = wheel != null || name.Contains("wheel", StringComparison.OrdinalIgnoreCase);
        if (input.WheelConnected)
        {
            if (wheel != null)
            {
                (input.WheelSteer, input.WheelThrottle, input.WheelBrake) = wheel.Read(a => a < raw.Length ? raw[a] : null);
            }

            input.LeftStick = input.RightStick = Vector2.Zero;
            input.LeftTrigger = input.RightTrigger = 0;
            foreach (var b in Buttons)
            {
                input.SetPad(b, source.IsDown(Slot, b));
            }

            return;
        }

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
